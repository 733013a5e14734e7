using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>
/// A toggle button for one stored switch: a click on its button flips it, and the off mark shows
/// while it is off. The button binds to the switch's value, so buttons on different screens agree
/// at once; it looks again whenever it is shown.
/// </summary>
public abstract class SwitchButton : Component
{
    private Action<bool>? _follow;

    protected abstract bool Switch { get; set; }

    /// <summary>The value the switch's state lives in.</summary>
    protected abstract ObservableValue<bool> Follows { get; }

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
        _follow = _ => Fresh();
        Follows.Bind(this, _follow, now: false);
        var button = Button;
        if (button is null)
        {
            Log.Warning($"{GetType().Name} on '{Node.Path}' has no button; it cannot be switched.");
            return;
        }
        button.OnClick = _ => OnClick();
    }

    protected override void OnEnable() => Fresh();

    protected override void OnDestroy()
    {
        if (_follow != null) Follows.Unbind(_follow);
    }

    private void Fresh() => OffMark?.SetActive(!Switch);
}
