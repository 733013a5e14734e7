using TwentyFour.Engine.Core;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>The rule pages of the 24 game, swiped one page at a time with a dot per page. They
/// show no solution and cost nothing; closing returns to the game as it was.</summary>
public sealed class GuidePanel : GuidePanelAutoProduce
{
    public static string UIPath => "UI/guidepanel";

    public static GuidePanel inst => WindowInstance<GuidePanel>.Get(UIPath);

    private Action? _closed;

    private Action? DoContinue => _closed;

    /// <summary>Opens the pages; <paramref name="closed"/> runs once they have gone.</summary>
    public void Show(Action? closed)
    {
        _closed = closed;
        Show();
    }

    protected override void DoInit()
    {
        base.DoInit();
        if (btnClose2 != null) btnClose2.OnClick = _ => hideToMove(DoContinue);
        if (list != null && points != null) list.OnGridCeneterEvent = points.SetValue;
    }

    protected override void DoShow()
    {
        PopupTween.Open(tw);
    }

    public override void DoPauseKey() => hideToMove(DoContinue);

    /// <summary>Closes the pages, then runs <paramref name="hideEve"/>; the callback they were
    /// opened with is spent.</summary>
    public void hideToMove(Action? hideEve)
    {
        _closed = null;
        PopupTween.Close(tw, this, hideEve);
    }

    public override void ReLoad() => AssetsManager.inst.Load<Node>(UIPath, false);
}
