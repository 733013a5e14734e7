/*
 * Finds the parts of the win dialog with a bonus by path and keeps them for WinWindow, whose
 * DoInit calls this one before wiring clicks. The nesting matters to its layout code, which moves
 * or hides a parent and relies on the children following.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>Child bindings of <see cref="WinWindow"/>.</summary>
public abstract class WinWindowAutoProduce : Window
{
    public QelTweenScale? tw;
    public Label? txtReward;
    public QelButton? btn_video;
    public Label? txtReward2;
    public QelButton? btn_restart;
    public QelButton? btn_close;
    public QelButton? btn_next;
    public Node? reward;
    public Label? txtTitle;

    protected override void DoInit()
    {
        tw = Bind<QelTweenScale>("tw", nameof(tw));
        // Lies under the reward node, so moving reward in WinWindow.DoShow carries this label
        // along.
        txtReward = Bind<Label>("tw/reward/txtReward", nameof(txtReward));
        btn_video = Bind<QelButton>("tw/btn_video", nameof(btn_video));
        // Lies under the video button, so the factor disappears with it when no video is ready.
        txtReward2 = Bind<Label>("tw/btn_video/txtReward2", nameof(txtReward2));
        btn_restart = Bind<QelButton>("tw/btn_restart", nameof(btn_restart));
        btn_close = Bind<QelButton>("tw/btn_close", nameof(btn_close));
        btn_next = Bind<QelButton>("tw/btn_next", nameof(btn_next));
        reward = BindNode("tw/reward", nameof(reward));
        txtTitle = Bind<Label>("tw/title/txtTitle", nameof(txtTitle));
    }
}
