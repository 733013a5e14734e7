using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// Runs one mini-game for one player in a mode and grade: copies the game's template into
/// <see cref="OtherGamePanelAutoProduce.gamePar"/>, gives its board the clock and score, and at the
/// end offers a revive or shows the result.
/// </summary>
public sealed class OtherGamePanel : OtherGamePanelAutoProduce
{
    public static string UIPath => "UI/othergamepanel";

    public static OtherGamePanel inst => WindowInstance<OtherGamePanel>.Get(UIPath);

    public BaseGameUI? gameUI;
    public Node? gameGo;
    public int hardType;
    public int gameType;
    public int modeType;

    protected override void DoInit()
    {
        base.DoInit();
        // Stands in for the network banner this panel asks for whenever that one fails to fill.
        InterpolateNewBanner.Create(Node);
        SetOnClick(btnClose, OpenPause);
        SetOnClick(btnHelp, OpenGuide);
    }

    /// <summary>Sets up game <paramref name="_gameType"/> (0 to 4) in mode Timer, Endless or Extrain
    /// and grade 0 to 3, and shows it. A game without a template or board is logged and not shown.</summary>
    public void SetDataAndShow(int _gameType, int _modeType, int _hardType)
    {
        gameType = _gameType;
        modeType = _modeType;
        hardType = _hardType;
        if (gameGo != null) Destroy(gameGo);
        gameGo = null;
        gameUI = null;
        var src = CalGameExt.GetGameSrc(gameType, modeType);
        if (src != null) gameGo = Node.Instantiate(src, gamePar);
        var wrap = gameGo?.GetComponent<CalGameWrap>();
        if (wrap == null || wrap.gameUI1 == null)
        {
            Log.Error("error");
            // A window made for this call is not left drawn over the screen beneath.
            if (!isShowing) Node.SetActive(false);
            return;
        }
        gameUI = wrap.gameUI1;
        gameUI.SetUI(cutdown, score);
        gameUI.DoOver = OnGameOver;
        SetText(title, CalGameExt.GetGameName(gameType) + " · " + CalGameExt.GetHardName(hardType));
        Show();
    }

    protected override void DoShow()
    {
        if (gameUI != null)
        {
            SetActive(gamePar, true);
            gameUI.SetData(this, gameType, modeType, hardType);
            gameUI.Replay();
            if (MiniGameGuide.IsDue(gameType)) OpenGuide();
        }
        AdsWrap.ShowBanner();
        UtilsApplication.ScreenNeverSleep();
    }

    /// <summary>The back key opens the pause dialog, as the close button does.</summary>
    public override void DoPauseKey() => OpenPause();

    protected override bool PausesWhenAway => true;

    /// <summary>Starts the same game again (fresh questions, no score) with the banner back.</summary>
    public void doReplay()
    {
        if (gameUI == null) return;
        gameUI.ClearDatas();
        gameUI.ReturnMgrPools();
        gameUI.Replay();
        AdsWrap.ShowBanner();
    }

    private void OpenPause() => StopPanel.inst.Show(new PauseChoices(
        Shown: () => gameUI?.Stop(),
        Continue: () => gameUI?.Continue(),
        Replay: () =>
        {
            gameUI?.ClearDatas();
            gameUI?.ReturnMgrPools();
            gameUI?.Replay();
        },
        BackHome: () =>
        {
            Hide();
            AdsWrap.HideBanner();
        }));

    /// <summary>The game's picture guide; the round waits while it is open.</summary>
    private void OpenGuide()
    {
        var board = gameUI;
        if (board == null || MiniGameGuide.inst.isShowing) return;
        board.Stop();
        MiniGameGuide.inst.Open(gameType, () =>
        {
            if (board != null && ReferenceEquals(board, gameUI)) board.Continue();
        });
    }

    /// <summary>A ready video offers a revive, except when the clock has run out; without one the
    /// result shows and a video is asked for.</summary>
    private void OnGameOver(int playerId, int rightCount, float useTime)
    {
        if (gameUI == null) return;
        var t = (int)Math.Round(useTime, MidpointRounding.ToEven);
        if (!AdsWrap.IsReadyVideo())
        {
            CalOtherGameOverPanel.inst.SetDataAndShow(gameUI, this, doReplay, t, false);
            AdsWrap.ReLoadVideo();
            return;
        }
        var clockRanOut = modeType == (int)CalGameModeType.Timer && gameUI.useTime >= CalGameExt.TimeModeTime - 3;
        if (clockRanOut) CalOtherGameOverPanel.inst.SetDataAndShow(gameUI, this, doReplay, t, false);
        else ContinuePanel.inst.SetDataAndShow(gameUI, this, doReplay, t);
    }
}
