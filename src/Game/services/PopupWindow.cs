using TwentyFour.Engine.Core;
using TwentyFour.Game.Anim;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>
/// A window that pops up over the screen: it fades in with its card scaling in when shown, and
/// scales and fades out before it hides; the back key closes it, and its buttons answer with a pop.
/// </summary>
public abstract class PopupWindow : Window
{
    /// <summary>The card that scales in and out.</summary>
    public QelTweenScale? tw;

    private bool _closing;

    protected override void DoShow()
    {
        _closing = false;
        Refresh();
        PopupFade.In(Node);
        if (tw == null) return;
        tw.OnEnd = null;
        tw.isRever = false;
        tw.Play();
    }

    /// <summary>Brings what the card shows up to date, just before it pops in.</summary>
    protected virtual void Refresh() { }

    /// <summary>Just before the card scales out.</summary>
    protected virtual void Closing() { }

    public override void DoPauseKey() => Close();

    /// <summary>Scales the card out, then hides the window; a second call meanwhile does nothing.</summary>
    public void Close()
    {
        if (_closing || !isShowing) return;
        _closing = true;
        Closing();
        PopupFade.Close(this, tw);
    }

    /// <summary>Runs <paramref name="action"/> on a press of <paramref name="button"/>, with a pop.</summary>
    protected static void Hook(QelButton? button, Action action)
    {
        if (button == null) return;
        button.OnClick = node =>
        {
            ClickPop.Play(node);
            action();
        };
    }
}
