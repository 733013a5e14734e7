/*
 * Finds the controls of the win dialog without a bonus by their paths, all at or below the tw
 * panel that PopupTween scales. WinNoRewardWindow runs this DoInit first and skips the wiring of
 * any button left null.
 */
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>Child bindings of <see cref="WinNoRewardWindow"/>.</summary>
public abstract class WinNoRewardWindowAutoProduce : Window
{
    public QelTweenScale? tw;
    public QelButton? btn_restart;
    public QelButton? btn_close;
    public QelButton? btn_next;
    public Label? txtTitle;

    protected override void DoInit()
    {
        tw = Bind<QelTweenScale>("tw", nameof(tw));
        btn_restart = Bind<QelButton>("tw/btn_restart", nameof(btn_restart));
        btn_close = Bind<QelButton>("tw/btn_close", nameof(btn_close));
        btn_next = Bind<QelButton>("tw/btn_next", nameof(btn_next));
        txtTitle = Bind<Label>("tw/title/txtTitle", nameof(txtTitle));
    }
}
