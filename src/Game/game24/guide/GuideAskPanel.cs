using TwentyFour.Engine.Core;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>The guide pages of the timer and endless modes, titled after the page shown. No
/// screen opens it yet.</summary>
public sealed class GuideAskPanel : GuideAskPanelAutoProduce
{
    public static string UIPath => "UI/guideaskpanel";

    public static GuideAskPanel inst => WindowInstance<GuideAskPanel>.Get(UIPath);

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
        if (list != null) list.OnGridCeneterEvent = i =>
        {
            if (points != null) points.SetValue(i);
            freshTitle();
        };
    }

    protected override void DoShow()
    {
        PopupTween.Open(tw);
        freshTitle();
    }

    public override void DoPauseKey() => hideToMove(DoContinue);

    /// <summary>Closes the pages, then runs <paramref name="hideEve"/>; the callback they were
    /// opened with is spent.</summary>
    public void hideToMove(Action? hideEve)
    {
        _closed = null;
        PopupTween.Close(tw, this, hideEve);
    }

    /// <summary>Pages 0 and 1 name their mode; any other page keeps the title it has.</summary>
    public void freshTitle()
    {
        var page = list != null ? list.CurIndex : 0;
        if (page == 0) SetText(title, LanguageManager.GetTxt("计时模式"));
        else if (page == 1) SetText(title, LanguageManager.GetTxt("无尽模式"));
    }

    public override void ReLoad() => AssetsManager.inst.Load<Node>(UIPath, false);
}
