using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The pause menu shared by the game windows. It knows nothing of the game beneath: the window
/// that opens it passes its <see cref="PauseChoices"/> to <see cref="Show(PauseChoices)"/>; the
/// choice of a pressed button runs after the menu has gone.
/// </summary>
public sealed class StopPanel : StopPanelAutoProduce
{
    public static string UIPath => "UI/stoppanel";

    public static StopPanel inst => WindowInstance<StopPanel>.Get(UIPath);

    private PauseChoices _choices = PauseChoices.None;

    private Action? DoContinue => _choices.Continue;
    private Action? DoReplay => _choices.Replay;
    private Action? DoBackHome => _choices.BackHome;

    /// <summary>Opens the menu over the window that passes its <paramref name="choices"/>.</summary>
    public void Show(PauseChoices choices)
    {
        _choices = choices;
        Show();
    }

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
        // The game beneath is paused: whatever counts its play time holds still until the menu goes.
        GameHost.Current?.Clock.HoldPlay(this);
        UtilsEvent.Excute(_choices.Shown);
        PopupTween.Open(tw);
    }

    protected override void DoHide() => GameHost.Current?.Clock.ReleasePlay(this);

    public override void DoPauseKey() => hideToMove(DoContinue);

    /// <summary>Closes the menu, then runs <paramref name="hideEve"/>; the choices it was opened
    /// with are spent.</summary>
    public void hideToMove(Action? hideEve)
    {
        _choices = PauseChoices.None;
        PopupTween.Close(tw, this, hideEve);
    }

    /// <summary>Closes the menu without running a choice.</summary>
    public void HideToMove() => hideToMove(null);
}
