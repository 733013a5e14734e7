using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.UI;

/// <summary>Moves a rectangle's upper edge further below its parent's on tall devices.</summary>
public sealed class UIPosAdapter : TallScreenAdapter
{
    public int normalTop;
    public int adpateTop = 80;
    public Node? target;
    public bool isSeted;

    protected override Node? Target { get => target; set => target = value; }

    protected override bool IsSet { get => isSeted; set => isSeted = value; }

    protected override void Adapt(Node target, bool tall) =>
        target.OffsetMax = new Vector2(target.OffsetMax.X, -(tall ? adpateTop : normalTop));
}
