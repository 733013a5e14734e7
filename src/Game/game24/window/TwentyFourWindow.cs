using System.Globalization;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.Data;
using TwentyFour.Game.Progress;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The full-screen window of the 24 game, in level mode (the fixed puzzle of a level, progress
/// and the result dialogs) or endless mode (random solvable puzzles one after another). It also
/// decides the moments at which an interstitial may come and offers a video to skip a level.
/// Every way forward starts a new deal.
/// </summary>
public sealed partial class TwentyFourWindow : TwentyFourWindowAutoProduce
{
    public static string UIPath => "UI/twentyfourwindow";

    public static TwentyFourWindow inst => WindowInstance<TwentyFourWindow>.Get(UIPath);

    /// <summary>The reward type of the next button's video: skip to the next level.</summary>
    public const int SkipVideoType = 9;

    /// <summary>The reward type of the lose dialog's video: skip this level.</summary>
    public const int LoseVideoType = 1;

    public const string BoardNodeName = "gamePar";

    public TFGameType gameType;
    public int lvl;
    public TwentyFourData? curEndlessData;

    /// <summary>The highest step of the hint ladder used on the current deal (0: none); a new deal
    /// starts at 0. Records and stars read it when the deal is won.</summary>
    public int HintsUsed;

    // When the current deal started, in game seconds, for the solve time the records keep.
    private double _dealtAt;

    /// <summary>The play board's template, placed under the window as "gamePar" when it is created.</summary>
    public Node? gameTemplate;

    protected override void DoInit()
    {
        // The board keeps world positions of its places and tiles from its creation on: the
        // window must have its real size first.
        GameHost.Current?.UI.Layout();
        PlaceBoard();
        base.DoInit();
        if (gameComponents != null)
        {
            gameComponents.Init();
            gameComponents.OnWin = showWinToNext;
            gameComponents.OnLose = showLoseWin;
        }
        InitTeaching();
        AdsWrap.OnLookVideo += LookedVideo;
        // Stands in for the network banner this window asks for whenever that one fails to fill.
        InterpolateNewBanner.Create(Node);
        SetOnClick(btnHelp, () => GuidePanel.inst.Show());
        SetOnClick(btnNext, NextPressed);
        SetOnClick(btnReplay, () =>
        {
            AdsWrap.ShowIntersAds();
            ReplayShowingWays();
        });
        SetOnClick(btnChange, resetEndlessData);
        SetOnClick(btnClose, () => StopPanel.inst.Show());
    }

    protected override void OnDestroy() => AdsWrap.OnLookVideo -= LookedVideo;

    /// <summary>Shows the window and deals: (<see cref="TFGameType.Level"/>, n) plays level n,
    /// (<see cref="TFGameType.Endless"/>, 0) starts endless mode.</summary>
    public void SetDataAndShow(TFGameType t, int _lvl)
    {
        Show();
        setData(t, _lvl);
    }

    /// <summary>Plays a hand of the player's own in endless mode: hints and every way work as
    /// for any hand; the change button deals it again, replay deals a random one.</summary>
    public void PlayHand(TwentyFourData hand)
    {
        Show();
        setData(TFGameType.Endless, 0, hand);
    }

    public void setData(TFGameType t, int _lvl) => setData(t, _lvl, null);

    private void setData(TFGameType t, int _lvl, TwentyFourData? hand)
    {
        if (t != TFGameType.Endless) _streak = 0;
        gameType = t;
        lvl = _lvl;
        HintsUsed = 0;
        _dealtAt = Time.TimeSinceStart;
        _hintStep = 0;
        ShowModeIcons();
        freshBtnNext();
        if (gameComponents == null) return;
        if (t == TFGameType.Endless)
        {
            SetText(score, LanguageManager.GetTxt("Endless"));
            curEndlessData = hand ?? TwentyFourMgr.inst.GetNewRandomLvl();
            ProgressRecords.inst.EndlessDealtOne();
            gameComponents.ResetStatus(curEndlessData);
            ShowDifficulty();
            return;
        }
        if (t == TFGameType.Daily)
        {
            SetText(score, LanguageManager.GetTxt("daily_title"));
            curEndlessData = DailyHand.For(ProgressRecords.Today);
            gameComponents.ResetStatus(curEndlessData);
            ShowDifficulty();
            return;
        }
        SetText(score, LanguageManager.GetTxt("level") + "-" + lvl.ToString(CultureInfo.InvariantCulture));
        var data = TwentyFourLvlMgr.inst.GetLvl(lvl - 1);
        if (data == null)
        {
            Log.Error($"24 window: there is no level {lvl} to deal.");
            return;
        }
        gameComponents.ResetStatus(data);
        ShowDifficulty();
    }

    /// <summary>Deals the current endless puzzle again.</summary>
    public void resetEndlessData()
    {
        HintsUsed = 0;
        _hintStep = 0;
        if (gameComponents != null && curEndlessData != null) gameComponents.ResetStatus(curEndlessData);
        ShowDifficulty();
    }

    public void freshBtnNext()
    {
        var level = gameType == TFGameType.Level;
        var next = level && !TwentyFourLvlMgr.inst.IsMaxLvl(lvl)
            && ((NetParamsExtends.inst.data?.isShowVideo == 1 && AdsWrap.IsReadyVideo()) || IsUnlock(lvl + 1));
        SetActive(btnNext, next);
        SetActive(btnChange, gameType == TFGameType.Endless);
    }

    /// <summary>Records the level as passed (level mode) and deals the next one.</summary>
    public void toNextLvl()
    {
        if (gameType == TFGameType.Level) PassLevel();
        _toNext();
    }

    public void toNextHasInter()
    {
        AdsWrap.ShowIntersAds();
        _toNext();
    }

    public void replayHasInter()
    {
        AdsWrap.ShowIntersAds();
        replay();
    }

    public void _toNext() => setData(gameType, lvl + 1);

    /// <summary>Level mode and the daily hand deal the same hand again; endless mode deals a new random puzzle.</summary>
    public void replay() => setData(gameType, gameType == TFGameType.Endless ? lvl + 1 : lvl);

    public void close()
    {
        AdsWrap.ShowIntersAds();
        HideByTransform(null, TransformType.LeftToRight);
    }

    /// <summary>The board made 24.</summary>
    public void showWinToNext()
    {
        var ways = WaysOfThisHand(gameComponents?.PlayedForm());
        var seconds = (int)(Time.TimeSinceStart - _dealtAt);
        var marks = curEndlessData != null && gameType != TFGameType.Level ? HandDifficulty.Marks(curEndlessData.nums) : 0;
        if (gameType == TFGameType.Endless)
        {
            ProgressRecords.inst.EndlessWon(seconds, marks);
            SoundManager.inst.PlaySe(WinNoRewardWindow.WinSe);
            AdsWrap.ShowIntersAds();
            Cheer(ways);
            setData(TFGameType.Endless, lvl + 1);
            return;
        }
        if (gameType == TFGameType.Daily)
        {
            ProgressRecords.inst.DailyWon(seconds, marks);
            WinWindowWrap.ShowWindow(0, 0, close, close, replayHasInter, StarRule.Stars(seconds, HintsUsed, marks), ways);
            return;
        }
        var stars = ProgressRecords.inst.LevelWon(lvl, seconds, HintsUsed, LevelMarks.inst.Of(lvl));
        PassLevel();
        WinWindowWrap.ShowWindow(0, 0, toNextHasInter, close, replayHasInter, stars, ways);
    }

    /// <summary>The board came to another value.</summary>
    public void showLoseWin()
    {
        ShakeManager.inst.Shake();
        _streak = 0;
        if (gameType == TFGameType.Endless) ProgressRecords.inst.EndlessMissed();
        var reason = gameComponents is { DividedByZero: true } ? DivideByZeroReasonKey : null;
        LoseWindowWrap.ShowWindow(gameType == TFGameType.Level, close, replayHasInter, WaysOfThisHand(null), reason);
    }

    public override void ReLoad() => AssetsManager.inst.Load<Node>(UIPath, false);

    protected override void DoShow()
    {
        StopPanel.DoShowEvent = null;
        StopPanel.DoContinue = null;
        // The pause menu's replay button has already made its interstitial request.
        StopPanel.DoReplay = ReplayShowingWays;
        StopPanel.DoBackHome = () => HideByTransform(null, TransformType.LeftToRight);
        AdsWrap.ShowBanner();
    }

    protected override void DoHide() => AdsWrap.HideBanner();

    public override void DoPauseKey() => StopPanel.inst.Show();

    /// <summary>Backspace takes back the last placement on the board.</summary>
    public override bool TakesBackspace => true;

    protected override bool PausesWhenAway => true;

    private void NextPressed()
    {
        if (!IsUnlock(lvl + 1))
        {
            AdsWrap.ShowVideo(SkipVideoType);
            return;
        }
        AdsWrap.ShowIntersAds();
        toNextLvl();
    }

    private void LookedVideo(int type)
    {
        if (!isShowing || (type != LoseVideoType && type != SkipVideoType)) return;
        toNextLvl();
    }

    private void PassLevel()
    {
        if (BaseLvlMgr.inst.PassLvl(lvl, TwentyFourLvlMgr.gameKey)) TwentyFourLvlMgr.inst.FreshLvlData();
    }

    private static bool IsUnlock(int level) => BaseLvlMgr.inst.IsUnlock(level, TwentyFourLvlMgr.gameKey);

    private void PlaceBoard()
    {
        if (Node.Find(BoardNodeName) != null) return;
        if (gameTemplate == null)
        {
            Log.Error($"24 window '{Node.Path}': no board template is set; the window has no board.");
            return;
        }
        var board = Node.Instantiate(gameTemplate, Node);
        board.Name = BoardNodeName;
        board.SiblingIndex = 0;
    }
}
