using TwentyFour.Engine.Core;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>Sets a house-ad rectangle's height for normal or tall devices, once in the frame after
/// each enabling.</summary>
public sealed class InterNewUITopAdapter : TallScreenAdapter
{
    public int normalHeight;
    public int adpateHeight = 80;

    /// <summary>Not consulted: a device is tall at the fixed proportion of <see cref="ScreenShape"/>.</summary>
    public float needAdapteWHRate = 0.5f;

    protected override void Adapt(Node rect, bool tall) => rect.SetHeight(tall ? adpateHeight : normalHeight);
}
