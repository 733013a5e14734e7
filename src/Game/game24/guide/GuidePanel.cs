using TwentyFour.Engine.Core;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>The rule pages of the 24 game, swiped one page at a time with a dot per page. They
/// show no solution and cost nothing; closing returns to the game as it was.</summary>
public sealed class GuidePanel : GuidePanelAutoProduce
{
    private static State S => HostLocal<State>.Get(static () => new State());

    public static string UIPath => "UI/guidepanel";

    public static GuidePanel inst => WindowInstance<GuidePanel>.Get(UIPath);

    public static Action? DoShowEvent { get => S.DoShowEvent; set => S.DoShowEvent = value; }
    public static Action? DoContinue { get => S.DoContinue; set => S.DoContinue = value; }

    protected override void DoInit()
    {
        base.DoInit();
        if (btnClose2 != null) btnClose2.OnClick = _ => hideToMove(DoContinue);
        if (list != null && points != null) list.OnGridCeneterEvent = points.SetValue;
    }

    protected override void DoShow()
    {
        UtilsEvent.Excute(DoShowEvent);
        PopupTween.Open(tw);
    }

    public override void DoPauseKey() => hideToMove(DoContinue);

    public void hideToMove(Action? hideEve) => PopupTween.Close(tw, this, hideEve);

    public override void ReLoad() => AssetsManager.inst.Load<Node>(UIPath, false);

    /// <summary>The hooks set on this host.</summary>
    private sealed class State
    {
        public Action? DoShowEvent;
        public Action? DoContinue;
    }
}
