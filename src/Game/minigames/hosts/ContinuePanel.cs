using System.Collections;
using TwentyFour.Engine.Routines;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// Offers a single-player game that has just ended a revive by rewarded video, against a 9-second
/// countdown; the skip button comes after 2 seconds. Skip or time-out shows the result.
/// </summary>
public sealed class ContinuePanel : ContinuePanelAutoProduce
{
    public const float Seconds = 9f;
    public const float SkipAfter = 2f;

    /// <summary>The rewarded video type of a revive.</summary>
    public const int ReviveVideo = 1;

    public static string UIPath => "UI/continuepanel";

    public static ContinuePanel inst => WindowInstance<ContinuePanel>.Get(UIPath);

    public BaseGameUI? otherGameUI;
    public Window? win;
    public Action? doReplay;
    public int useTime;

    protected override void DoInit()
    {
        base.DoInit();
        if (cutdown != null)
        {
            cutdown.OnTimeChange = freshTxt;
            cutdown.OnTimeEnd = _ =>
            {
                freshTxt();
                toOver();
            };
        }
        SetOnClick(btnSkip, toOver);
        SetOnClick(btnRevive, AskRevive);
        AdsWrap.OnLookVideo += OnLookVideo;
        AdsWrap.OnLookVideoFailOrSkip += OnVideoMissed;
    }

    protected override void OnDestroy()
    {
        AdsWrap.OnLookVideo -= OnLookVideo;
        AdsWrap.OnLookVideoFailOrSkip -= OnVideoMissed;
    }

    /// <summary>A video that failed or was skipped gives the countdown back.</summary>
    private void OnVideoMissed(int type)
    {
        if (isShowing && type == ReviveVideo && cutdown != null) cutdown.Continue();
    }

    /// <summary>The countdown waits while the player reads the question; no lets it run on.</summary>
    private void AskRevive()
    {
        if (cutdown != null) cutdown.Stop();
        VideoQuestion.Ask("Video.KeepPlaying", ReviveVideo, onNo: () =>
        {
            if (isShowing && cutdown != null) cutdown.Continue();
        });
    }

    /// <summary>Only a revive video, and only while this dialog shows, revives.</summary>
    private void OnLookVideo(int type)
    {
        if (isShowing && type == ReviveVideo) toRevive();
    }

    public void SetDataAndShow(BaseGameUI? _otherUi, Window? _win, Action? _doReplay, int _useTime)
    {
        otherGameUI = _otherUi;
        win = _win;
        doReplay = _doReplay;
        useTime = _useTime;
        Show();
    }

    protected override void DoShow()
    {
        StopAllRoutines();
        if (cutdown != null) cutdown.StartCutDown(Seconds, false);
        freshTxt();
        SetActive(btnSkip, false);
        StartRoutine(ShowSkipLater());
    }

    /// <summary>The bar shows the fraction of the countdown left.</summary>
    public void freshTxt()
    {
        if (bar != null && cutdown != null) bar.FillAmount = cutdown.second > 0f ? cutdown.curSecond / cutdown.second : 0f;
    }

    /// <summary>The back key declines the revive: the round ends with its result, so the score is kept.</summary>
    public override void DoPauseKey() => toOver();

    /// <summary>Shows the result, unless the board is gone, and closes.</summary>
    public void toOver()
    {
        if (otherGameUI != null) CalOtherGameOverPanel.inst.SetDataAndShow(otherGameUI, win, doReplay, useTime, false);
        Hide();
    }

    /// <summary>Revives the board, unless it is gone, and closes.</summary>
    public void toRevive()
    {
        if (otherGameUI != null) otherGameUI.Revive();
        Hide();
    }

    private IEnumerator ShowSkipLater()
    {
        yield return new WaitSeconds(SkipAfter);
        SetActive(btnSkip, true);
    }
}
