using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.UI;

/// <summary>Moves a rectangle's upper edge further below its parent's on tall devices.</summary>
public sealed class UIPosAdapter : TallScreenAdapter
{
    public int normalTop;
    public int adpateTop = 80;

    protected override void Adapt(Node rect, bool tall) =>
        rect.OffsetMax = new Vector2(rect.OffsetMax.X, -(tall ? adpateTop : normalTop));
}
