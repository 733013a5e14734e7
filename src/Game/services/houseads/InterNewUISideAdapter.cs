using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>Scales a house-ad rectangle and sets its height for normal or tall devices, once in
/// the frame after each enabling; the width stays.</summary>
public sealed class InterNewUISideAdapter : TallScreenAdapter
{
    public int normalHeight;
    public float normalRate = 1f;
    public int adpateHeight = 80;
    public float adpateRate = 0.9f;

    /// <summary>Not consulted: a device is tall at the fixed proportion of <see cref="ScreenShape"/>.</summary>
    public float needAdapteWHRate = 0.5f;

    protected override void Adapt(Node rect, bool tall)
    {
        var rate = tall ? adpateRate : normalRate;
        rect.LocalScale = new Vector3(rate, rate, rate);
        rect.SetHeight(tall ? adpateHeight : normalHeight);
    }
}
