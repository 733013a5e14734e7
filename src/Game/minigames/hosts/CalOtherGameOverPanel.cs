using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Progress;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>The result of a mini-game: headline, mode and grade, score, stored best and play time,
/// with replay and the way home.</summary>
public sealed class CalOtherGameOverPanel : CalOtherGameOverPanelAutoProduce
{
    public static string UIPath => "UI/calothergameoverpanel";

    public static CalOtherGameOverPanel inst => WindowInstance<CalOtherGameOverPanel>.Get(UIPath);

    public Action? DoReplay;

    /// <summary>The host window the home button closes.</summary>
    public Window? gameWindow;

    public int rightCount;

    /// <summary>Both scores of a duel, each turned to its player, in place of the single score.</summary>
    public Node? duel;
    public Node? duelRed;
    public Node? duelBlue;
    public Label? scoreRed;
    public Label? scoreBlue;

    // Set from the first way out until the panel shows again: a second press while it scales out
    // would ask for another ad and replay or leave twice.
    private bool _leaving;

    /// <summary>The house ad shown with the result; it hides itself when the catalogue has none.</summary>
    public InterpolateNewInterAd? interAd;

    protected override void DoInit()
    {
        base.DoInit();
        if (interAdPar != null) interAd = InterpolateNewInterAd.Create(interAdPar);
        if (interAd != null) interAd.Hide();
        SetOnClick(btnHome, GoHome);
        SetOnClick(btnReplay, Replay);
    }

    /// <summary>Shows the result of board <paramref name="gameData"/>; <paramref name="isSame"/> is a
    /// two-player draw. The score is stored as the best when it beats it.</summary>
    public void SetDataAndShow(BaseGameUI gameData, Window? win, Action? doReplay, int useTime, bool isSame)
    {
        DoReplay = doReplay;
        gameWindow = win;
        CalGameExt.SetModeTitle(gameData.gameType, gameData.modeType, gameData.hardType, title, titleSub);
        SetText(score, gameData.rightCount);
        CalGameExt.SetBestScore(gameData.gameType, gameData.modeType, gameData.hardType, gameData.rightCount);
        ProgressRecords.inst.MiniGameRound(gameData.gameType, gameData.modeType, gameData.hardType, gameData.rightCount);
        rightCount = gameData.rightCount;
        SetText(txtTime, UtilsTime.GetMMSSString(useTime));
        var headline = isSame ? "不分胜负"
            : gameData.modeType != (int)CalGameModeType.Double ? "游戏结束"
            : gameData.playerId == 1 ? "红方胜" : "蓝方胜";
        SetText(titleBig, LanguageManager.GetTxt(headline));
        SetText(best, CalGameExt.GetBestScore(gameData.gameType, gameData.modeType, gameData.hardType));
        ShowDuel(win as OtherGame2Panel);
        Show();
    }

    /// <summary>A duel shows both scores: red and blue side by side, upright when the players sit
    /// side by side; face to face, red's is turned to the far side of the screen.</summary>
    private void ShowDuel(OtherGame2Panel? host)
    {
        var isDuel = host is { gameUI1: not null, gameUI2: not null };
        SetActive(duel, isDuel);
        SetActive(score?.Node.Parent, !isDuel);
        if (!isDuel) return;
        var (red, blue) = host!.gameUI1!.playerId == 1 ? (host.gameUI1, host.gameUI2!) : (host.gameUI2!, host.gameUI1);
        SetText(scoreRed, red.rightCount);
        SetText(scoreBlue, blue.rightCount);
        if (duelRed != null) duelRed.LocalEulerAngles = host.sideBySide ? Vector3.Zero : new Vector3(0f, 0f, 180f);
        if (duelBlue != null) duelBlue.LocalEulerAngles = Vector3.Zero;
    }

    protected override void DoShow()
    {
        _leaving = false;
        AdsWrap.HideBanner();
        if (interAd != null) interAd.Show();
        PopupTween.Open(tw);
        if (eff == null) return;
        if (rightCount > 0) eff.PlayEff();
        else eff.Hide();
    }

    protected override void DoHide()
    {
        if (eff != null) eff.Hide();
    }

    /// <summary>The back key leaves the finished round as the home button does: the board beneath
    /// is over and must not be resumed.</summary>
    public override void DoPauseKey() => GoHome();

    private void GoHome()
    {
        if (_leaving) return;
        _leaving = true;
        var host = gameWindow;
        AdsWrap.ShowIntersAds();
        PopupTween.Close(tw, this, null);
        if (host != null) host.Hide();
    }

    private void Replay()
    {
        if (_leaving) return;
        _leaving = true;
        AdsWrap.ShowIntersAds();
        UtilsEvent.Excute(DoReplay);
        PopupTween.Close(tw, this, null);
    }
}
