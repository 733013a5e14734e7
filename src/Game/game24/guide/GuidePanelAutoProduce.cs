/*
 * Finds the rule guide's panel, close button, page list and dots. GuidePanel calls this DoInit
 * first and links list to points only when both are present.
 */
using TwentyFour.Game.Anim;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>Child bindings of <see cref="GuidePanel"/>.</summary>
public abstract class GuidePanelAutoProduce : Window
{
    public QelTweenScale? tw;
    public QelButton? btnClose2;
    public QelGridCenterOnChild? list;
    public PointBar? points;

    protected override void DoInit()
    {
        tw = Bind<QelTweenScale>("tw", nameof(tw));
        btnClose2 = Bind<QelButton>("tw/btnClose2", nameof(btnClose2));
        list = Bind<QelGridCenterOnChild>("tw/list", nameof(list));
        points = Bind<PointBar>("tw/points", nameof(points));
    }
}
