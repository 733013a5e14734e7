using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>How every pop-up opens and closes: its panel's scale tween forward on showing, and
/// reversed on closing, hiding the window at the end and only then running the caller's action,
/// so the action finds the window beneath on top again.</summary>
public static class PopupTween
{
    public static void Open(QelTweenScale? tw)
    {
        if (tw == null) return;
        tw.isRever = false;
        tw.Enabled = true;
        tw.Play(tw.duration, null, 0f);
    }

    public static void Close(QelTweenScale? tw, Window win, Action? then)
    {
        if (tw == null)
        {
            HideThen(win, then);
            return;
        }
        tw.isRever = true;
        tw.Enabled = true;
        tw.Play(tw.duration, _ => HideThen(win, then), 0f);
    }

    private static void HideThen(Window win, Action? then)
    {
        win.Hide();
        UtilsEvent.Excute(then);
    }
}
