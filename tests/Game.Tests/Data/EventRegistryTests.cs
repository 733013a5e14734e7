/*
 * Tests the two event registries, EventDispatcher and EventBroader, which map a string key to
 * handlers that take one nullable object. Handlers append to _calls, so its content shows who ran,
 * in what order and with what argument. Several handlers change the registry while it is
 * announcing, which pins down what a running announcement does about handlers that are added,
 * removed or cleared.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Tests.Data;

public sealed class EventRegistryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _host.Dispose();

    private void Record(object? p) => _calls.Add("record:" + p);

    [Fact]
    public void The_same_handler_added_twice_is_called_once_and_removed_by_naming_it_again()
    {
        EventDispatcher.inst.AddEvent(EventKey.OnMoneyChange, Record);
        // Each use of Record as an argument makes a new delegate that is equal to the last but not
        // the same object, so both the duplicate check and RemoveEvent have to compare by
        // equality.
        EventDispatcher.inst.AddEvent(EventKey.OnMoneyChange, Record);
        EventDispatcher.inst.DispatchEvent("OnMoneyChange", 7);
        Assert.Equal(["record:7"], _calls);

        EventDispatcher.inst.RemoveEvent(EventKey.OnMoneyChange, Record);
        EventDispatcher.inst.DispatchEvent("OnMoneyChange", 8);
        Assert.Single(_calls);
    }

    [Fact]
    public void The_two_registries_never_reach_each_others_handlers()
    {
        EventDispatcher.inst.AddEvent("OnLanguageChange", Record);
        EventBroader.inst.BroadEvent("OnLanguageChange", null);
        EventBroader.inst.BroadEvent("nobody", null);
        EventDispatcher.inst.DispatchEvent("nobody", null);
        Assert.Empty(_calls);
        // This last dispatch proves that the handler was registered all along, so the empty list
        // above was not due to a failed AddEvent. A null argument joins as empty text, giving
        // "record:".
        EventDispatcher.inst.DispatchEvent("OnLanguageChange", null);
        Assert.Equal(["record:"], _calls);
    }

    [Fact]
    public void Handlers_run_in_registration_order_and_one_added_during_an_announcement_waits()
    {
        var reg = EventBroader.inst;
        Action<object?> late = _ => _calls.Add("late");
        reg.AddEvent("k", _ => _calls.Add("first"));
        reg.AddEvent("k", _ =>
        {
            _calls.Add("second");
            reg.AddEvent("k", late);
        });
        reg.BroadEvent("k", null);
        Assert.Equal(["first", "second"], _calls);
        // Now "late" runs, after the older handlers. "second" adds it again during this round, but
        // the same delegate is already registered, so it still runs once.
        reg.BroadEvent("k", null);
        Assert.Equal(["first", "second", "first", "second", "late"], _calls);
    }

    [Fact]
    public void A_handler_may_announce_and_remove_on_the_same_registry()
    {
        var reg = EventDispatcher.inst;
        Action<object?> victim = _ => _calls.Add("victim");
        reg.AddEvent("outer", _ =>
        {
            _calls.Add("outer");
            // The victim is registered after this handler and has not had its turn, so removing it
            // here must keep it out of the running announcement. The nested dispatch finishes
            // before "last" is called.
            reg.RemoveEvent("outer", victim);
            reg.DispatchEvent("inner", null);
        });
        reg.AddEvent("outer", victim);
        reg.AddEvent("outer", _ => _calls.Add("last"));
        reg.AddEvent("inner", _ => _calls.Add("inner"));

        reg.DispatchEvent("outer", null);
        Assert.Equal(["outer", "inner", "last"], _calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clearing_during_an_announcement_skips_the_handlers_not_yet_called(bool all)
    {
        var reg = EventDispatcher.inst;
        reg.AddEvent("key", _ =>
        {
            _calls.Add("first");
            // ClearEvent drops one key and CleanEvent drops them all; either must stop the second
            // handler, which is registered but not yet reached.
            if (all) reg.CleanEvent();
            else reg.ClearEvent("key");
        });
        reg.AddEvent("key", _ => _calls.Add("cleared"));

        reg.DispatchEvent("key", null);
        Assert.Equal(["first"], _calls);
    }

    /// <summary>
    /// The later AddEvent runs on a pool thread because a re-entrant lock would let the failing
    /// thread back in even while still held. WaitAsync turns a hang into a failure after 30
    /// seconds.
    /// </summary>
    [Fact]
    public async Task A_failing_handler_passes_its_failure_on_and_releases_the_lock()
    {
        var reg = EventDispatcher.inst;
        reg.AddEvent("boom", _ => throw new InvalidOperationException("handler failed"));
        Assert.Throws<InvalidOperationException>(() => reg.DispatchEvent("boom", null));

        // Another thread can only register if the lock was released.
        await Task.Run(() => reg.AddEvent("later", Record)).WaitAsync(TimeSpan.FromSeconds(30));
        reg.DispatchEvent("later", 1);
        Assert.Equal(["record:1"], _calls);
    }

    [Fact]
    public void Clearing_removes_one_key_or_all()
    {
        var reg = EventDispatcher.inst;
        reg.AddEvent("a", Record);
        reg.AddEvent("b", Record);
        // A null key and a null handler are both ignored without an exception, so only "a" and "b"
        // appear in events.
        reg.AddEvent(null, Record);
        reg.AddEvent("c", null);
        Assert.Equal(["a", "b"], reg.events.Keys.Order());
        reg.ClearEvent("a");
        reg.DispatchEvent("a", 1);
        reg.DispatchEvent("b", 2);
        reg.CleanEvent();
        reg.DispatchEvent("b", 3);
        Assert.Equal(["record:2"], _calls);
        Assert.Empty(reg.events);
    }
}
