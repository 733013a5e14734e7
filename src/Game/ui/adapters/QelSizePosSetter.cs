using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.UI;

/// <summary>Places the object between its positions for the 16:9 and the tall design, by the
/// screen's proportions, when created.</summary>
public sealed class QelSizePosSetter : Component
{
    public Vector3 v3_1920;
    public Vector3 v3_2339;

    protected override void Awake()
    {
        var f = ScreenShape.TallFactorNow;
        Node.LocalPosition = new Vector3(float.Lerp(v3_1920.X, v3_2339.X, f), float.Lerp(v3_1920.Y, v3_2339.Y, f), 0f);
    }
}
