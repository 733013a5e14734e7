using TwentyFour.Engine.Core;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Anim;

/// <summary>
/// The state of one game: not started, playing, paused or over, with its score and money. Every
/// transition sets the status first, then calls its hook, raises its callback and reports its
/// statistic, so a hook already sees the new status and listeners see what the hook did.
/// </summary>
public class QelGame : Component
{
    public enum GameStatus
    {
        UnStart = 0,
        Gaming = 1,
        Stop = 2,
        Over = 3,
    }

    public Action? OnStop;
    public Action? OnStart;
    public Action? OnContinue;
    public Action? OnOver;
    public Action? OnReset;
    public long gameStartTime;
    public GameStatus status = GameStatus.UnStart;
    public Action<int>? OnScoreChange;
    public Action<int>? OnMoneyChange;
    public int score;
    public int money;

    public bool isStop => status == GameStatus.Stop;

    public bool isGaming => status == GameStatus.Gaming;

    /// <summary>Called by the owner of the game; changes no state.</summary>
    public void Init() => DoInit();

    public void StartGame()
    {
        if (status != GameStatus.UnStart && status != GameStatus.Over) return;
        status = GameStatus.Gaming;
        gameStartTime = UtilsTime.GetNowSecond();
        score = 0;
        money = 0;
        DoStartGame();
        UtilsEvent.Excute(OnStart);
        SendStatistics(AnalyticsManager.AnalyticsType.GameTimes, 1);
    }

    public void Stop()
    {
        if (status != GameStatus.Gaming) return;
        status = GameStatus.Stop;
        DoStop();
        UtilsEvent.Excute(OnStop);
        SendStatistics(AnalyticsManager.AnalyticsType.StopTimes, 1);
    }

    public void Continue()
    {
        if (status != GameStatus.Stop) return;
        status = GameStatus.Gaming;
        DoConinue();
        UtilsEvent.Excute(OnContinue);
    }

    public void Over()
    {
        status = GameStatus.Over;
        DoOver();
        UtilsEvent.Excute(OnOver);
    }

    public void RestartGame()
    {
        status = GameStatus.UnStart;
        DoResetGame();
        UtilsEvent.Excute(OnReset);
        StartGame();
    }

    /// <summary>Adds a signed amount without clamping, in any state; listeners get the amount added.</summary>
    public void AddScore(int _score)
    {
        score += _score;
        UtilsEvent.Excute(OnScoreChange, _score);
    }

    public void AddMoney(int _money)
    {
        money += _money;
        UtilsEvent.Excute(OnMoneyChange, _money);
    }

    protected void SendStatistics(AnalyticsManager.AnalyticsType type, int value) =>
        AnalyticsManager.inst.SendAnalytics(type, value);

    protected sealed override void Update()
    {
        if (status == GameStatus.Gaming) DoUpdate();
    }

    protected sealed override void FixedUpdate()
    {
        if (status == GameStatus.Gaming) DoFixedUpdate();
    }

    protected virtual void DoInit() { }

    protected virtual void DoOver() { }

    protected virtual void DoResetGame() { }

    protected virtual void DoStartGame() { }

    protected virtual void DoConinue() { }

    protected virtual void DoStop() { }

    protected virtual void DoUpdate() { }

    protected virtual void DoFixedUpdate() { }
}
