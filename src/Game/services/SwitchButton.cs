using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>
/// A toggle button for one stored switch: a click on its button flips it, and the off mark shows
/// while it is off. The mark is re-checked on activation and every <see cref="checkTime"/> seconds,
/// so buttons on different screens agree without being told.
/// </summary>
public abstract class SwitchButton : Component
{
    public float checkTime = 2f;
    public float curTime;

    protected abstract bool Switch { get; set; }

    protected abstract Node? OffMark { get; }

    protected abstract QelClickComponent? Button { get; }

    /// <summary>Flips the switch and shows the mark for the new state; the button's click handler.</summary>
    public void OnClick()
    {
        Switch = !Switch;
        Fresh();
    }

    protected override void Awake()
    {
        var button = Button;
        if (button is null)
        {
            Log.Warning($"{GetType().Name} on '{Node.Path}' has no button; it cannot be switched.");
            return;
        }
        button.OnClick = _ => OnClick();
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
