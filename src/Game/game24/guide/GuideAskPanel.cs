using TwentyFour.Engine.Core;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>The guide pages of the timer and endless modes, titled after the page shown. No
/// screen opens it yet.</summary>
public sealed class GuideAskPanel : GuideAskPanelAutoProduce
{
    private static State S => HostLocal<State>.Get(static () => new State());

    public static string UIPath => "UI/guideaskpanel";

    public static GuideAskPanel inst => WindowInstance<GuideAskPanel>.Get(UIPath);

    public static Action? DoShowEvent { get => S.DoShowEvent; set => S.DoShowEvent = value; }
    public static Action? DoContinue { get => S.DoContinue; set => S.DoContinue = value; }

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
        UtilsEvent.Excute(DoShowEvent);
        PopupTween.Open(tw);
        freshTitle();
    }

    public override void DoPauseKey() => hideToMove(DoContinue);

    public void hideToMove(Action? hideEve) => PopupTween.Close(tw, this, hideEve);

    /// <summary>Pages 0 and 1 name their mode; any other page keeps the title it has.</summary>
    public void freshTitle()
    {
        var page = list != null ? list.CurIndex : 0;
        if (page == 0) SetText(title, LanguageManager.GetTxt("计时模式"));
        else if (page == 1) SetText(title, LanguageManager.GetTxt("无尽模式"));
    }

    public override void ReLoad() => AssetsManager.inst.Load<Node>(UIPath, false);

    /// <summary>The hooks set on this host.</summary>
    private sealed class State
    {
        public Action? DoShowEvent;
        public Action? DoContinue;
    }
}
