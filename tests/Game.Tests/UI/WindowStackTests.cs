/*
 * Checks the order of open windows and the notifications sent when that order changes. Two probe
 * windows, made closed by the fixture, write their hooks and callbacks to one shared EventLog, so
 * a test can compare the exact sequence across both. The list runs from bottom to top, with the
 * top window last. Tests clear the log after their set-up so that only the step under test is
 * recorded.
 */
using TwentyFour.Engine.Input;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

public sealed class WindowStackTests : IDisposable
{
    private readonly UIFixture _ui = new();
    private readonly EventLog _events = new();
    private readonly ProbeWindow _a;
    private readonly ProbeWindow _b;

    /// <summary>
    /// Runs before each test. A is made before B, so A starts as the lower sibling, and neither is
    /// in the stack yet.
    /// </summary>
    public WindowStackTests()
    {
        _a = _ui.Window<ProbeWindow>("A", _events);
        _b = _ui.Window<ProbeWindow>("B", _events);
    }

    public void Dispose() => _ui.Dispose();

    private static WindowManager Stack => WindowManager.inst;

    [Fact]
    public void Showing_a_then_b_then_a_again_lists_each_once_with_a_on_top_and_drawn_last()
    {
        _a.Show();
        _b.Show();
        _a.Show();

        // Showing A again moves it to the end without a second entry, yet its show hook runs
        // again, hence two shows.
        Assert.Equal([_b, _a], Stack.windows);
        Assert.Equal(2, _a.Shows);
        Assert.True(_a.Node.SiblingIndex > _b.Node.SiblingIndex);
        Assert.True(_a.isTop);
        Assert.False(_b.isTop);
        Assert.True(_a.Node.ActiveSelf && _b.Node.ActiveSelf);
    }

    [Fact]
    public void Show_notifies_top_before_its_own_hook_and_callback()
    {
        _a.Show();

        Assert.Equal(["A.DoTop", "A.OnTop", "A.DoShow", "A.OnShow"], _events.Lines);
    }

    [Fact]
    public void Hiding_the_top_window_notifies_the_one_below_before_its_own_hide()
    {
        _a.Show();
        _b.Show();
        _events.Clear();

        _b.Hide();

        Assert.Equal(["A.DoTop", "A.OnTop", "B.DoHide", "B.OnHide"], _events.Lines);
        Assert.Equal([_a], Stack.windows);
        Assert.False(_b.isShowing);
        Assert.False(_b.Node.ActiveSelf);
    }

    [Fact]
    public void Hiding_a_window_that_is_not_open_still_runs_its_hide_and_notifies_the_top()
    {
        _a.Show();
        _events.Clear();

        // B was never shown, so the list does not change, but A is told again that it is on top
        // and B still runs its own hide.
        _b.Hide();

        Assert.Equal(["A.DoTop", "A.OnTop", "B.DoHide", "B.OnHide"], _events.Lines);
        Assert.Equal([_a], Stack.windows);
    }

    [Fact]
    public void Hiding_the_last_window_notifies_nobody_else()
    {
        _a.Show();
        _events.Clear();

        _a.Hide();

        Assert.Equal(["A.DoHide", "A.OnHide"], _events.Lines);
        Assert.Null(Stack.topWindow);
        Assert.Equal(0, Stack.WindowCount);
    }

    [Fact]
    public void Set_top_without_notification_reorders_silently()
    {
        _a.Show();
        _b.Show();
        _events.Clear();

        Stack.SetTopUnExcuteShowTop(_a);

        Assert.Empty(_events.Lines);
        Assert.Equal([_b, _a], Stack.windows);
        // Two windows share the layer, so index 1 is the last sibling: the node moves along with
        // the list even though no event is sent.
        Assert.Equal(1, _a.Node.SiblingIndex);
    }

    [Fact]
    public void Absent_windows_and_out_of_range_indexes_are_ignored()
    {
        _a.Show();
        _events.Clear();

        Stack.AddWindow(null);
        Stack.RemoveWindow(null);

        Assert.Empty(_events.Lines);
        Assert.Null(Stack.GetWindow(-1));
        // One window is open, so -1 and 1 are the nearest indexes outside the valid range of 0.
        Assert.Null(Stack.GetWindow(1));
        Assert.Same(_a, Stack.GetWindow(0));
    }

    [Fact]
    public void Top_and_showing_queries_match_the_exact_class_only()
    {
        var derived = _ui.Window<DerivedProbeWindow>("D", _events);
        var other = _ui.Window<OtherProbeWindow>("O", _events);
        derived.Show();

        Assert.True(Stack.IsWindowTop<DerivedProbeWindow>());
        // The window on top derives from ProbeWindow, yet asking for the base class gives false.
        Assert.False(Stack.IsWindowTop<ProbeWindow>());
        Assert.False(Stack.IsWindowShowing<ProbeWindow>());

        other.Show();
        _a.Show();
        // The stack is now D, O, A: a window counts as showing at any depth, but as top only in
        // the last place.
        Assert.True(Stack.IsWindowTop<ProbeWindow>());
        Assert.True(Stack.IsWindowShowing<DerivedProbeWindow>());

        derived.Hide();
        Assert.False(Stack.IsWindowShowing<DerivedProbeWindow>());
    }

    [Fact]
    public void A_window_in_the_stack_that_was_destroyed_is_skipped_and_never_notified()
    {
        _a.Show();
        _b.Show();
        TwentyFour.Engine.Core.EngineObject.Destroy(_b.Node);
        _ui.Host.Frame();
        _events.Clear();

        // Taking A out would leave the destroyed B as the top window; neither this nor Fresh may
        // call its hooks or log an error.
        Stack.RemoveWindow(_a);
        Stack.Fresh();

        Assert.Empty(_events.Lines);
        Assert.Empty(_ui.Log.Errors);
    }

    [Fact]
    public void Back_key_closes_the_top_window_and_does_nothing_on_an_empty_stack()
    {
        _ui.PressKeyRouted(Key.Back);
        Assert.Empty(_events.Lines);
        Assert.Empty(_ui.Log.Problems);

        _a.Show();
        _b.Show();
        // The key is down for one frame and released in the next, and the router reacts only to
        // the press, so one window closes and A stays open.
        _ui.PressKeyRouted(Key.Back);

        Assert.Equal([_a], Stack.windows);
        Assert.False(_b.isShowing);
    }

    [Fact]
    public void Back_key_is_ignored_while_a_message_box_shows()
    {
        _a.Show();
        MessageBoxManager.inst.ShowMessageBox("?", null, null, null, null);

        _ui.PressKeyRouted(Key.Back);

        Assert.True(_a.isShowing);
        Assert.Equal([_a], Stack.windows);
    }
}
