/*
 * Fills the inherited list with the main-page apps each time DoShow runs, and pops the rows in one
 * after another.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>The studio's other apps for the main page, one row each, or a notice when there are none.</summary>
public sealed class MoreGameWindow : MoreWindowAutoProduce
{
    public static string UIPath => "UI/morewindow";

    public static MoreGameWindow inst => WindowInstance<MoreGameWindow>.Get(UIPath);

    private const float RowDelay = 0.05f;

    public Node? noApps;

    protected override void DoInit()
    {
        // The base binds btnClose and sv, so it runs before btnClose gets its handler.
        base.DoInit();
        noApps = BindNode("noApps", nameof(noApps));
        SetOnClick(btnClose, Hide);
    }

    protected override void DoShow()
    {
        var apps = InterpolateNewMgr.inst.GetAppList((int)InterpolateNewMgr.PosType.MainPage);
        SetActive(noApps, apps.Count == 0);
        if (sv == null) return;
        sv.SetData(apps);
        // Delays grow by 0.05 s a row: row 0 starts at once, row 3 after 0.15 s.
        for (var i = 0; i < sv.items.Count; i++) InterpolateNewFace.Pop(sv.items[i].Node, 0.7f, RowDelay * i);
    }
}
