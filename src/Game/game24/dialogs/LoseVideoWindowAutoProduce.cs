/*
 * Looks up the video lose dialog's controls by child path; the derived DoInit calls this one
 * first, because it attaches click handlers only to buttons already bound.
 */
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>Child bindings of <see cref="LoseVideoWindow"/>.</summary>
public abstract class LoseVideoWindowAutoProduce : Window
{
    public QelTweenScale? tw;
    public QelButton? btn_video;
    public Label? txtHeart2;
    public QelButton? btn_restart;
    public QelButton? btn_close;

    protected override void DoInit()
    {
        tw = Bind<QelTweenScale>("tw", nameof(tw));
        // Paths spell out the node nesting, so moving or renaming a node means changing its string
        // here.
        btn_video = Bind<QelButton>("tw/btn_video", nameof(btn_video));
        txtHeart2 = Bind<Label>("tw/btn_video/txtHeart2", nameof(txtHeart2));
        btn_restart = Bind<QelButton>("tw/btn_restart", nameof(btn_restart));
        btn_close = Bind<QelButton>("tw/btn_close", nameof(btn_close));
    }
}
