/*
 * Exercises the QelGame state machine: which transitions are accepted, the order of hooks and
 * callbacks, scores, the start time and the per-frame hooks. RecordingGame writes its hooks and
 * callbacks into one Trace list, so their relative order can be compared as text. NewGame brings a
 * game into a starting state by a comma-separated list of operations and clears the trace, so a
 * test sees only what its own operation causes.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Anim;
using static TwentyFour.Game.Anim.QelGame.GameStatus;

namespace TwentyFour.Game.Tests.Anim.Game;

/// <summary>A game that writes every hook (with the status it saw) and callback into one list.</summary>
public sealed class RecordingGame : QelGame
{
    public readonly List<string> Trace = new();
    public int Updates;
    public int FixedUpdates;

    /// <summary>
    /// Callbacks are attached separately from creation, so that setup operations run without them.
    /// </summary>
    public void Wire()
    {
        OnStart = () => Trace.Add("OnStart");
        OnStop = () => Trace.Add("OnStop");
        OnContinue = () => Trace.Add("OnContinue");
        OnOver = () => Trace.Add("OnOver");
        OnReset = () => Trace.Add("OnReset");
        OnScoreChange = v => Trace.Add($"OnScoreChange({v})");
        OnMoneyChange = v => Trace.Add($"OnMoneyChange({v})");
    }

    protected override void DoStartGame() => Trace.Add($"DoStartGame@{status}");

    protected override void DoStop() => Trace.Add($"DoStop@{status}");

    protected override void DoConinue() => Trace.Add($"DoConinue@{status}");

    protected override void DoOver() => Trace.Add($"DoOver@{status}");

    protected override void DoResetGame() => Trace.Add($"DoResetGame@{status}");

    protected override void DoUpdate() => Updates++;

    protected override void DoFixedUpdate() => FixedUpdates++;

    /// <summary>
    /// Turns the operation names used in test data into calls. An unknown name throws, so a typo in
    /// a table cannot pass as a step that did nothing.
    /// </summary>
    public void Run(string op)
    {
        switch (op)
        {
            case "Start": StartGame(); break;
            case "Stop": Stop(); break;
            case "Continue": Continue(); break;
            case "Over": Over(); break;
            case "Restart": RestartGame(); break;
            default: throw new ArgumentException(op);
        }
    }
}

public sealed class QelGameTests
{
    private static RecordingGame NewGame(string setup)
    {
        var game = new Node("game").AddComponent<RecordingGame>();
        foreach (var op in setup.Split(',', StringSplitOptions.RemoveEmptyEntries)) game.Run(op);
        game.Wire();
        // The hooks write to the trace even before Wire, so the entries left by the setup are
        // removed here.
        game.Trace.Clear();
        return game;
    }

    /// <summary>
    /// Columns are setup, operation, resulting status and trace. An empty trace means the request
    /// was refused without a hook or callback. The text after @ is the status seen inside the hook,
    /// which shows that the status changes first; a restart passes through UnStart before it
    /// reaches Gaming.
    /// </summary>
    [Theory]
    [InlineData("", "Stop", UnStart, "")]
    [InlineData("Start,Over", "Stop", Over, "")]
    [InlineData("Start", "Continue", Gaming, "")]
    [InlineData("", "Continue", UnStart, "")]
    [InlineData("Start", "Start", Gaming, "")]
    [InlineData("Start,Stop", "Start", Stop, "")]
    [InlineData("", "Start", Gaming, "DoStartGame@Gaming OnStart")]
    [InlineData("Start", "Stop", Stop, "DoStop@Stop OnStop")]
    [InlineData("Start,Stop", "Continue", Gaming, "DoConinue@Gaming OnContinue")]
    [InlineData("Start,Stop", "Over", Over, "DoOver@Over OnOver")]
    [InlineData("Start,Over", "Over", Over, "DoOver@Over OnOver")]
    [InlineData("", "Over", Over, "DoOver@Over OnOver")]
    [InlineData("Start,Over", "Start", Gaming, "DoStartGame@Gaming OnStart")]
    [InlineData("Start", "Restart", Gaming, "DoResetGame@UnStart OnReset DoStartGame@Gaming OnStart")]
    [InlineData("Start,Stop", "Restart", Gaming, "DoResetGame@UnStart OnReset DoStartGame@Gaming OnStart")]
    public void Transitions_run_hook_then_callback_only_from_the_states_they_accept(
        string setup, string op, QelGame.GameStatus expected, string trace)
    {
        using var host = new HeadlessHost();
        var game = NewGame(setup);
        game.Run(op);
        Assert.Equal(expected, game.status);
        Assert.Equal(trace, string.Join(' ', game.Trace));
        // Stop and Gaming are enum values here, brought in by the static using, not the game's
        // methods.
        Assert.Equal(expected == Stop, game.isStop);
        Assert.Equal(expected == Gaming, game.isGaming);
    }

    [Fact]
    public void Score_and_money_survive_pause_and_over_and_are_zeroed_by_the_next_start_without_callbacks()
    {
        using var host = new HeadlessHost();
        var game = NewGame("Start");
        game.AddScore(7);
        game.AddScore(-5);
        game.AddMoney(3);
        game.Stop();
        game.Over();
        // The score is 7 - 5 = 2, still readable after the pause and the end.
        Assert.Equal((2, 3), (game.score, game.money));

        // The callbacks from the additions above are dropped, so that only those caused by the new
        // start could be found.
        game.Trace.Clear();
        game.StartGame();
        Assert.Equal((0, 0), (game.score, game.money));
        Assert.DoesNotContain(game.Trace, t => t.StartsWith("OnScoreChange") || t.StartsWith("OnMoneyChange"));
    }

    [Fact]
    public void Score_callbacks_receive_the_amount_added_in_any_state()
    {
        using var host = new HeadlessHost();
        var game = NewGame("");
        game.AddScore(10);
        game.AddScore(-5);
        game.AddMoney(-2);
        Assert.Equal(5, game.score);
        Assert.Equal(-2, game.money);
        // The callbacks get the amount added, not the total: the second call reports -5 while the
        // score stands at 5.
        Assert.Equal("OnScoreChange(10) OnScoreChange(-5) OnMoneyChange(-2)", string.Join(' ', game.Trace));
    }

    [Fact]
    public void Start_records_the_wall_clock_in_whole_seconds()
    {
        // The 900 milliseconds show that the fraction is cut off; rounding would give the next
        // second.
        var now = new DateTime(2026, 3, 9, 14, 5, 7, 900, DateTimeKind.Local);
        using var host = new HeadlessHost(now: now);
        var game = NewGame("");
        game.StartGame();
        Assert.Equal(now.Ticks / TimeSpan.TicksPerSecond, game.gameStartTime);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("Start", 1)]
    [InlineData("Start,Stop", 0)]
    [InlineData("Start,Over", 0)]
    public void Frame_hooks_run_only_while_playing(string setup, int perStep)
    {
        using var host = new HeadlessHost();
        var game = NewGame(setup);
        // One frame passes before the baseline is read, so only the following frame is measured.
        host.Frame();
        var (updates, fixedUpdates) = (game.Updates, game.FixedUpdates);
        // A frame of 0.1 seconds holds five fixed steps but a single update.
        host.Frame(0.1);
        Assert.Equal(perStep, game.Updates - updates);
        Assert.Equal(5 * perStep, game.FixedUpdates - fixedUpdates);
    }
}
