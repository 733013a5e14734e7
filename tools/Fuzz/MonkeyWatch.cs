using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Game.Anim;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Fuzz;

/// <summary>
/// What must hold after every frame the monkey runs: no exception logged, no point scored on a
/// finished round, and no round clock moving while play is held (the window away, an ad up) or
/// its board sits under the pause menu. Each broken rule is one failure line with what was seen.
/// </summary>
public sealed class MonkeyWatch : IDisposable
{
    private readonly Dictionary<BaseGameUI, (bool Over, int Score, float Played, bool Paused)> _boards = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<CutDown, float> _clocks = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> _exceptions = new();
    private readonly List<BaseGameUI> _seenBoards = new();
    private readonly List<CutDown> _seenClocks = new();
    private bool _wasHeld;

    public MonkeyWatch() => Log.MessageReceived += OnLog;

    public List<string> Failures { get; } = new();

    /// <summary>What the monkey did last, named in failures.</summary>
    public string LastAction { get; set; } = "start";

    public void Dispose() => Log.MessageReceived -= OnLog;

    private void OnLog(LogMessage m)
    {
        if (m.Level != LogLevel.Exception) return;
        lock (_exceptions) _exceptions.Add(m.Message + "\n" + m.StackTrace);
    }

    /// <summary>Forgets what it saw of a game that has been replaced.</summary>
    public void Reset()
    {
        _boards.Clear();
        _clocks.Clear();
        _wasHeld = false;
    }

    public void AfterFrame(HeadlessHost host)
    {
        lock (_exceptions)
        {
            foreach (var e in _exceptions) Fail("exception", e);
            _exceptions.Clear();
        }
        var held = host.Clock.IsPlayHeld;
        _seenBoards.Clear();
        _seenBoards.AddRange(host.FindAll<BaseGameUI>(includeInactive: false));
        foreach (var board in _seenBoards) WatchBoard(board, held);
        _seenClocks.Clear();
        _seenClocks.AddRange(host.FindAll<CutDown>(includeInactive: false));
        foreach (var clock in _seenClocks) WatchClock(clock, held);
        _wasHeld = held;
    }

    private void WatchBoard(BaseGameUI board, bool held)
    {
        var now = (Over: board.isOver, Score: board.rightCount, Played: board.useTime, Paused: board.isPaused);
        if (_boards.TryGetValue(board, out var before))
        {
            if (before.Over && now.Over && now.Score != before.Score)
                Fail("scored after the end", $"{board.GetType().Name} on '{board.Node.Path}' went from {before.Score} to {now.Score} after its round ended");
            // Held or paused on both frames; a replay that resets the time behind an ad is no tick.
            var still = held && _wasHeld || now.Paused && before.Paused;
            if (still && now.Played > before.Played)
                Fail("clock ran while held", $"{board.GetType().Name} played time went from {before.Played:0.000} to {now.Played:0.000} (held {held}, paused {now.Paused})");
        }
        _boards[board] = now;
    }

    private void WatchClock(CutDown clock, bool held)
    {
        // A countdown started again behind an ad goes up to full: only a tick down is a clock running.
        if (_clocks.TryGetValue(clock, out var before) && held && _wasHeld && !clock.isStop && clock.curSecond < before)
            Fail("clock ran while held", $"countdown on '{clock.Node.Path}' went from {before:0.000} to {clock.curSecond:0.000} while play was held");
        _clocks[clock] = clock.curSecond;
    }

    /// <summary>How many times each rule broke.</summary>
    public Dictionary<string, int> FailureCounts { get; } = new(StringComparer.Ordinal);

    /// <summary>Keeps the first few of each kind; a rule broken on every frame would otherwise fill
    /// memory and hide the other kinds.</summary>
    public void Fail(string kind, string detail)
    {
        var seen = FailureCounts.GetValueOrDefault(kind);
        FailureCounts[kind] = seen + 1;
        if (seen < 10) Failures.Add($"{kind}: {detail} (after: {LastAction})");
    }
}
