/*
 * Finds the tween panel, close button, page list, dots and title of the mode guide. GuideAskPanel
 * calls this DoInit first, then makes the list's centring event drive both the dots and the title.
 */
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>Child bindings of <see cref="GuideAskPanel"/>.</summary>
public abstract class GuideAskPanelAutoProduce : Window
{
    public QelTweenScale? tw;
    public QelButton? btnClose2;
    public QelGridCenterOnChild? list;
    public PointBar? points;
    public Label? title;

    protected override void DoInit()
    {
        tw = Bind<QelTweenScale>("tw", nameof(tw));
        btnClose2 = Bind<QelButton>("tw/btnClose2", nameof(btnClose2));
        list = Bind<QelGridCenterOnChild>("tw/list", nameof(list));
        points = Bind<PointBar>("tw/points", nameof(points));
        title = Bind<Label>("tw/title", nameof(title));
    }
}
