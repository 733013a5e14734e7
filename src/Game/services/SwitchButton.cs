using TwentyFour.Engine.Core;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Services;

/// <summary>
/// A toggle button for one stored switch: a click flips it, and the off mark shows while it is off.
/// The mark is re-checked on activation and every <see cref="checkTime"/> seconds, so buttons on
/// different screens agree without being told.
/// </summary>
public abstract class SwitchButton : Component
{
    public float checkTime = 2f;
    public float curTime;

    protected abstract bool Switch { get; set; }

    protected abstract Node? OffMark { get; }

    /// <summary>The click handler the button widget calls.</summary>
    public void OnClick()
    {
        Switch = !Switch;
        Fresh();
    }

    protected override void OnEnable() => Fresh();

    protected override void Update()
    {
        curTime += Time.DeltaTime;
        if (curTime <= checkTime) return;
        curTime = 0;
        Fresh();
    }

    private void Fresh() => OffMark?.SetActive(!Switch);
}
