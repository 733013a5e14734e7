/*
 * Checks the countdown that AutoDestroyManager keeps for registered nodes and components. Time is
 * moved only by stepping a HeadlessHost with 0.02 second frames, so a frame count translates
 * directly into seconds. The tests then look at whether the objects still exist and at what the
 * manager's collections hold.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim.Game;

public sealed class AutoDestroyTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameLength: 0.02);
    /// <summary>
    /// Field initialisers run in textual order, so the host already exists when the singleton is
    /// first read.
    /// </summary>
    private readonly AutoDestroyManager _mgr = AutoDestroyManager.inst;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Entries_expiring_in_the_same_step_are_all_destroyed_and_removed()
    {
        var a = new Node("a");
        var b = new Node("b");
        var c = new Node("c");
        _mgr.Add(0.05f, a);
        _mgr.Add(1f, b);
        _mgr.Add(0.05f, c.AddComponent<PoolRow>());
        // The cast selects the Node overload; a null node must leave no entry behind, as the
        // counts below confirm.
        _mgr.Add(1f, (Node?)null);
        _host.Frames(2);
        // Two frames are 0.04 seconds, just short of 0.05; two more make 0.08 and pass it.
        Assert.True(a && c);
        _host.Frames(2);

        Assert.True(a == null && c == null);
        Assert.True(b);
        Assert.Equal([b], _mgr.go_dic);
        Assert.Single(_mgr.sec_dic);
        Assert.Empty(_mgr.waitToAutoDestroy);
    }

    [Fact]
    public void Registering_again_replaces_the_time_and_keeps_one_entry()
    {
        var a = new Node("a");
        _mgr.Add(0.03f, a);
        _mgr.Add(0.5f, a);
        // Five frames are 0.1 seconds, well past the first time of 0.03, so survival proves that
        // the second registration replaced it. At 26 frames, 0.52 seconds, the new time of 0.5 is
        // over.
        _host.Frames(5);
        Assert.True(a);
        Assert.Single(_mgr.go_dic);
        _host.Frames(21);
        Assert.True(a == null);
    }

    /// <summary>
    /// Only a started and then stopped game holds the countdown; one that is over or was never
    /// started does not.
    /// </summary>
    [Theory]
    [InlineData("Start,Stop", false)]
    [InlineData("Start", true)]
    [InlineData("", true)]
    [InlineData("Start,Over", true)]
    public void The_countdown_pauses_only_while_the_game_is_paused(string setup, bool destroyed)
    {
        var game = new Node("game").AddComponent<RecordingGame>();
        foreach (var op in setup.Split(',', StringSplitOptions.RemoveEmptyEntries)) game.Run(op);
        _mgr.gameEngine = game;
        var a = new Node("a");
        _mgr.Add(0.1f, a);
        // Ten frames are 0.2 seconds, twice the registered time.
        _host.Frames(10);
        Assert.Equal(destroyed, a == null);
    }

    [Fact]
    public void An_object_destroyed_elsewhere_expires_quietly()
    {
        var a = new Node("a");
        _mgr.Add(0.05f, a);
        // The manager still holds the entry at this point, so its later expiry meets an object
        // that is already gone.
        EngineObject.Destroy(a);
        using var log = new TwentyFour.Game.Tests.App.LogRecorder();
        _host.Frames(5);
        Assert.Empty(_mgr.go_dic);
        Assert.Empty(log.Problems);
    }
}
