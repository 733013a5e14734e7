/*
 * Finds the plain lose dialog's panel and two buttons by child path, before the derived DoInit
 * attaches their clicks.
 */
using TwentyFour.Game.Anim;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>Child bindings of <see cref="LoseWindow"/>.</summary>
public abstract class LoseWindowAutoProduce : Window
{
    public QelTweenScale? tw;
    public QelButton? btn_restart;
    public QelButton? btn_close;

    protected override void DoInit()
    {
        tw = Bind<QelTweenScale>("tw", nameof(tw));
        // Both buttons sit under the tw node, hence the prefix.
        btn_restart = Bind<QelButton>("tw/btn_restart", nameof(btn_restart));
        btn_close = Bind<QelButton>("tw/btn_close", nameof(btn_close));
    }
}
