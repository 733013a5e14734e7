using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The pause menu shared by the game windows. It knows nothing of the game beneath: the window
/// shown last sets the four hooks, read when a button is pressed; each runs after the menu has gone.
/// </summary>
public sealed class StopPanel : StopPanelAutoProduce
{
    private static State S => HostLocal<State>.Get(static () => new State());

    public static string UIPath => "UI/stoppanel";

    public static StopPanel inst => WindowInstance<StopPanel>.Get(UIPath);

    public static Action? DoShowEvent { get => S.DoShowEvent; set => S.DoShowEvent = value; }
    public static Action? DoContinue { get => S.DoContinue; set => S.DoContinue = value; }
    public static Action? DoReplay { get => S.DoReplay; set => S.DoReplay = value; }
    public static Action? DoBackHome { get => S.DoBackHome; set => S.DoBackHome = value; }

    /// <summary>Opens the settings over the menu, so the language or sound can change mid-game.</summary>
    public QelButton? btnSettings;

    protected override void DoInit()
    {
        base.DoInit();
        SetActive(btnClose, false);
        SetActive(btnClose2, false);
        if (btneContinue != null) btneContinue.OnClick = _ => hideToMove(DoContinue);
        if (btneMoreGame != null) btneMoreGame.OnClick = _ => MoreGameWindow.inst.Show();
        if (btnSettings != null) btnSettings.OnClick = _ => SettingPanel.inst.Show();
        if (btneReplay != null) btneReplay.OnClick = _ =>
        {
            AdsWrap.ShowIntersAds();
            hideToMove(DoReplay);
        };
        if (btneBack != null) btneBack.OnClick = _ =>
        {
            AdsWrap.ShowIntersAds();
            hideToMove(DoBackHome);
        };
    }

    protected override void DoShow()
    {
        UtilsEvent.Excute(DoShowEvent);
        PopupTween.Open(tw);
    }

    public override void DoPauseKey() => hideToMove(DoContinue);

    public void hideToMove(Action? hideEve) => PopupTween.Close(tw, this, hideEve);

    /// <summary>Closes the menu without running a hook.</summary>
    public void HideToMove() => hideToMove(null);

    /// <summary>The hooks the window shown last set on this host.</summary>
    private sealed class State
    {
        public Action? DoShowEvent;
        public Action? DoContinue;
        public Action? DoReplay;
        public Action? DoBackHome;
    }
}
