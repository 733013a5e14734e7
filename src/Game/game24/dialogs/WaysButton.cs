using TwentyFour.Engine.Core;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>The "all the ways" button of a result dialog: shown only when the caller offers the
/// ways of the hand just played, and opening them over the dialog.</summary>
public sealed class WaysButton : Component
{
    private Action? _open;

    protected override void Awake()
    {
        if (GetComponent<QelButton>() is { } button) button.OnClick = _ => _open?.Invoke();
    }

    /// <summary>Offers <paramref name="open"/> on the dialog's button, or hides it for null.</summary>
    public static void Offer(Window dialog, Action? open)
    {
        if (dialog.Node.GetComponentInChildren<WaysButton>(includeInactive: true) is not { } ways) return;
        ways._open = open;
        ways.Node.SetActive(open != null);
    }
}
