/*
 * Tests CoroutinesManager, which runs an action after a delay and keeps one manager per token.
 * Delays are played out by advancing a HeadlessHost, and counters captured by the actions show
 * when and how often they ran. Later tests cover what happens to a waiting call when its manager's
 * node is destroyed, and how tokens map to managers.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Tests.App;

namespace TwentyFour.Game.Tests.Anim.Game;

public sealed class DelayedCallTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_delay_that_is_not_positive_calls_at_once(float sec)
    {
        var called = 0;
        // The host is not advanced, so the count below can only come from a call made inside
        // WaitToDo itself.
        CoroutinesManager.inst.WaitToDo(() => called++, sec);
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_positive_delay_waits_that_much_scaled_time()
    {
        var called = 0;
        // At double speed a delay of 2 is over after 1 second of host time: 0.9 gives 1.8 scaled
        // seconds, and a further 0.2 gives 2.2.
        Time.TimeScale = 2f;
        CoroutinesManager.inst.WaitToDo(() => called++, 2f);
        _host.Advance(0.9);
        Assert.Equal(0, called);
        _host.Advance(0.2);
        Assert.Equal(1, called);
        // More time must not repeat the call.
        _host.Advance(2);
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_delayed_empty_call_waits_and_does_nothing()
    {
        // The routine runner logs what a routine throws instead of failing the frame, so the
        // log is where a call of the missing action would show.
        using var log = new LogRecorder();
        var after = 0;
        CoroutinesManager.inst.WaitToDo(null, 2f);
        // This call falls due after the empty one, so its count shows that the runner carried on
        // past it.
        CoroutinesManager.inst.WaitToDo(() => after++, 2.5f);

        _host.Advance(3);

        Assert.Empty(log.Problems);
        Assert.Equal(1, after);
    }

    [Fact]
    public void A_pending_call_is_dropped_with_its_host()
    {
        var called = 0;
        // A manager with its own token is used so that destroying its node leaves the singleton
        // alone.
        var mgr = CoroutinesManager.GetMgr("drop");
        mgr.WaitToDo(() => called++, 1f);
        EngineObject.Destroy(mgr.Node);
        _host.Advance(2);
        Assert.Equal(0, called);
    }

    [Fact]
    public void Tokens_name_their_own_hosts_and_the_empty_token_is_the_singleton()
    {
        Assert.Same(CoroutinesManager.inst, CoroutinesManager.GetMgr(""));
        Assert.Same(CoroutinesManager.inst, CoroutinesManager.GetMgr(null));

        var a = CoroutinesManager.GetMgr("ui");
        Assert.Same(a, CoroutinesManager.GetMgr("ui"));
        Assert.NotSame(a, CoroutinesManager.inst);
        // The node name is the fixed prefix, spelled exactly like this, followed by the token.
        Assert.Equal("corutinesMgr_ui", a.Node.Name);
        Assert.Same(a, CoroutinesManager.mgrs["ui"]);
    }
}
