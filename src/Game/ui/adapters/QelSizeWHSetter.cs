using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.UI;

/// <summary>Sizes the rectangle between its sizes for the 16:9 and the tall design, when created.</summary>
public sealed class QelSizeWHSetter : Component
{
    public Vector2 v2_1920;
    public Vector2 v2_2339;

    protected override void Awake()
    {
        var size = Vector2.Lerp(v2_1920, v2_2339, ScreenShape.TallFactorNow);
        Node.SetWidth(size.X);
        Node.SetHeight(size.Y);
    }
}
