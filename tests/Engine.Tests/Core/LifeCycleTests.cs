/*
 * Pins down when a component's life-cycle callbacks run, by driving a HeadlessHost frame by frame
 * and reading what the probes wrote. The tests build nodes while the host field is already set,
 * attach probes through AddProbe, step frames and compare the shared recorder's list. Clearing
 * that list between steps leaves just the events of the next action to compare. The two tests that
 * watch the log hook a static event instead and unhook it in a finally block.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Tests.Core;

public sealed class LifeCycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly EventRecorder _rec = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Sets the tag and recorder only after AddComponent returns. On an active node awake and
    /// enable have run by then, so they go unrecorded; on an inactive node they come later and do
    /// show up.
    /// </summary>
    private Probe AddProbe(Node node, string tag)
    {
        var p = node.AddComponent<Probe>();
        p.Tag = tag;
        p.Recorder = _rec;
        return p;
    }

    [Fact]
    public void Added_to_active_node_is_created_and_enabled_at_once_and_started_before_first_update()
    {
        var node = new Node("a");
        var probe = node.AddComponent<Probe>();
        Assert.True(probe.IsActiveAndEnabled);
        probe.Recorder = _rec;
        probe.Tag = "a";
        _host.Frames(2);
        Assert.Equal(new[] { "a:start", "a:update", "a:update" }, _rec.Events);
    }

    [Fact]
    public void Component_added_during_update_waits_for_next_frame_and_starts_first()
    {
        var node = new Node("a");
        Probe? late = null;
        var first = AddProbe(node, "first");
        first.OnUpdate = p =>
        {
            // The guard keeps later updates of the first probe from adding a second late
            // component.
            if (late is not null) return;
            late = new Node("b").AddComponent<Probe>();
            late.Tag = "late";
            late.Recorder = _rec;
        };
        _host.Frame();
        Assert.Equal(0, late!.Updates);
        _rec.Clear();
        _host.Frame();
        // Both sides are sorted because the order between the two components is left open; only
        // start before update within the late one is checked, on the next line.
        Assert.Equal(new[] { "first:update", "late:start", "late:update" }.Order(), _rec.Events.Order());
        Assert.True(_rec.Events.IndexOf("late:start") < _rec.Events.IndexOf("late:update"));
    }

    [Fact]
    public void Deactivating_disables_subtree_once_in_tree_order_and_start_runs_once()
    {
        var root = new Node("root");
        var child = new Node("child", root);
        var grandchild = new Node("grandchild", child);
        var sibling = new Node("sibling", root);
        AddProbe(root, "root");
        AddProbe(child, "child");
        AddProbe(grandchild, "grandchild");
        AddProbe(sibling, "sibling");
        _host.Frame();
        _rec.Clear();

        root.SetActive(false);
        // The child is already off through its parent, so this raises no event and only changes
        // the child's own flag. The repeated call on the root is silent too.
        child.SetActive(false);
        root.SetActive(false);
        Assert.Equal(new[] { "root:disable", "child:disable", "grandchild:disable", "sibling:disable" }, _rec.Events);

        _rec.Clear();
        // Turning the child on under an inactive root raises nothing yet. It lets the child and
        // grandchild join in when the root is enabled, which gives four enable events in tree
        // order.
        child.SetActive(true);
        root.SetActive(true);
        _host.Frame();
        // Only updates are filtered out, so a second start would make this comparison fail.
        Assert.Equal(new[] { "root:enable", "child:enable", "grandchild:enable", "sibling:enable" }, _rec.Events.Where(e => !e.EndsWith(":update")));
    }

    [Fact]
    public void Component_on_inactive_node_is_created_only_when_the_node_becomes_active()
    {
        var node = new Node("n");
        node.SetActive(false);
        AddProbe(node, "p");
        _host.Frame();
        Assert.Empty(_rec.Events);
        node.SetActive(true);
        Assert.Equal(new[] { "p:awake", "p:enable" }, _rec.Events);
    }

    [Fact]
    public void Destroy_is_deferred_to_end_of_frame_and_the_object_then_compares_as_absent()
    {
        var node = new Node("n");
        var child = new Node("c", node);
        var probe = AddProbe(child, "p");
        _host.Frame();
        _rec.Clear();

        EngineObject.Destroy(node);
        // Until the frame ends the node still compares as present and can be found by name.
        // Afterwards the same reference compares equal to null, through the engine's own
        // comparison.
        Assert.True(node != null);
        Assert.Same(child, node.Find("c"));
        _host.Frame();

        Assert.True(node == null);
        Assert.True(probe == null);
        Assert.False(node);
        Assert.Equal(new[] { "p:disable", "p:destroy" }, _rec.Events.Where(e => !e.EndsWith(":update")));
        Assert.Null(_host.Find("n"));
    }

    [Fact]
    public void Destroyed_from_inside_its_own_update_finishes_that_update_and_is_gone_next_frame()
    {
        var probe = AddProbe(new Node("n"), "p");
        probe.OnUpdate = p => EngineObject.Destroy(p);
        _host.Frame();
        Assert.False(EngineObject.IsAlive(probe));
        _host.Frame();
        // One update in the first frame and none in the second: destroying itself lets the running
        // update finish but allows no further one.
        Assert.Equal(1, probe.Updates);
    }

    [Fact]
    public void Destroy_twice_and_add_to_destroyed_node_are_logged_and_ignored()
    {
        var warnings = new List<string>();
        void Hook(LogMessage m)
        {
            if (m.Level == LogLevel.Warning) warnings.Add(m.Message);
        }
        Log.MessageReceived += Hook;
        try
        {
            var node = new Node("gone");
            EngineObject.Destroy(node);
            EngineObject.Destroy(node);
            _host.Frame();
            EngineObject.Destroy(node);
            var added = node.AddComponent<Probe>();
            Assert.True(added == null);
            // The first Destroy is accepted silently. The three warnings come from the repeat
            // while destruction is pending, the call after the node is gone, and the refused
            // AddComponent.
            Assert.Equal(3, warnings.Count);
        }
        finally
        {
            // The event is static, so a hook left attached would go on collecting messages from
            // later tests.
            Log.MessageReceived -= Hook;
        }
    }

    [Fact]
    public void Exception_in_one_update_is_logged_with_node_path_and_the_frame_goes_on()
    {
        var errors = new List<string>();
        void Hook(LogMessage m)
        {
            if (m.Level == LogLevel.Exception) errors.Add(m.Message);
        }
        Log.MessageReceived += Hook;
        try
        {
            var parent = new Node("ui");
            var bad = AddProbe(new Node("bad", parent), "bad");
            bad.OnUpdate = _ => throw new InvalidOperationException("boom");
            var good = AddProbe(new Node("good"), "good");
            _host.Frames(2);
            Assert.Equal(2, good.Updates);
            // One error per frame shows that a throwing component stays enabled and is called
            // again in the next frame.
            Assert.Equal(2, errors.Count);
            Assert.Contains("ui/bad", errors[0]);
            Assert.Contains("boom", errors[0]);
        }
        finally
        {
            Log.MessageReceived -= Hook;
        }
    }

    [Fact]
    public void Disabled_component_gets_no_updates_and_enabling_again_resumes_without_a_second_start()
    {
        var probe = AddProbe(new Node("n"), "p");
        _host.Frame();
        probe.Enabled = false;
        _host.Frames(3);
        probe.Enabled = true;
        _host.Frame();
        // One update before disabling, none in the three frames between, and one after enabling
        // again make two.
        Assert.Equal(2, probe.Updates);
        Assert.Single(_rec.Events, "p:start");
    }

    [Fact]
    public void Application_events_reach_active_components()
    {
        var pauses = new List<bool>();
        var node = new Node("n");
        node.AddComponent<PauseProbe>().Seen = pauses;
        _host.RaisePause(true);
        _host.RaisePause(true);
        _host.RaiseQuit();
        _host.RaisePause(false);
        // The second pause of the same value is not passed on, so only changes arrive: true once,
        // then false, which still gets through after the quit event.
        Assert.Equal(new[] { true, false }, pauses);
    }

    private sealed class PauseProbe : Component
    {
        public List<bool>? Seen;
        protected override void OnApplicationPause(bool paused) => Seen?.Add(paused);
    }
}
