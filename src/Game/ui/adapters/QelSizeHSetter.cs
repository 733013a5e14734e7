using TwentyFour.Engine.Core;

namespace TwentyFour.Game.UI;

/// <summary>Sets only the height between its heights for the 16:9 and the tall design, when it starts.</summary>
public sealed class QelSizeHSetter : Component
{
    public float v2_1920;
    public float v2_2339;

    protected override void Start() => Node.SetHeight(float.Lerp(v2_1920, v2_2339, ScreenShape.TallFactorNow));
}
