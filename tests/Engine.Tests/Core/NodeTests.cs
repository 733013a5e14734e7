/*
 * Covers the node tree: lookup by path, sibling order, placement through parents, reparenting and
 * component searches. The tests build small trees, change one link or flag and read the result
 * back from the nodes. Where running state matters, a Probe shows whether the node still counts as
 * active or still receives updates, and the host's scene shows whether it is a root. Placements
 * that go through rotation or scaling are compared with a small tolerance.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Tests.Core;

public sealed class NodeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Paths start below the node that is asked, so the root's own name is not part of them. An
    /// empty part, as in "a//b", is skipped, and one missing name makes the whole lookup give null.
    /// </summary>
    [Theory]
    [InlineData("a/b/c", "c")]
    [InlineData("a/b", "b")]
    [InlineData("a//b", "b")]
    [InlineData("a/x", null)]
    [InlineData("", null)]
    [InlineData("a/b/c/d", null)]
    public void Find_walks_names_and_gives_none_for_missing_paths(string path, string? expected)
    {
        var root = new Node("root");
        var a = new Node("a", root);
        var b = new Node("b", a);
        _ = new Node("c", b);
        Assert.Equal(expected, root.Find(path)?.Name);
    }

    [Fact]
    public void Sibling_index_reorders_children()
    {
        var root = new Node("root");
        var a = new Node("a", root);
        var b = new Node("b", root);
        var c = new Node("c", root);
        c.SiblingIndex = 0;
        // Moving c to index 0 gives c, a, b; sending a to the end then gives c, b, a, which leaves
        // b at index 1.
        a.SetAsLastSibling();
        Assert.Equal(new[] { "c", "b", "a" }, root.Children.Select(n => n.Name));
        Assert.Equal(1, b.SiblingIndex);
    }

    [Fact]
    public void World_placement_follows_the_parent_chain()
    {
        var parent = new Node("p") { LocalPosition = new Vector3(100, 50, 0), LocalEulerAngles = new Vector3(0, 0, 90), LocalScale = new Vector3(2, 2, 1) };
        var child = new Node("c", parent) { LocalPosition = new Vector3(10, 0, 0) };
        // The local offset (10, 0) is scaled by 2 to (20, 0), turned by 90 degrees to (0, 20) and
        // added to the parent's (100, 50), giving (100, 70).
        AssertNear(new Vector3(100, 70, 0), child.Position);
        Assert.Equal(90f, child.EulerAngles.Z);
        Assert.Equal(new Vector3(2, 2, 1), child.LossyScale);

        // Setting the world position works back through the parent, so the parent's own position
        // becomes a local zero.
        child.Position = new Vector3(100, 50, 0);
        AssertNear(Vector3.Zero, child.LocalPosition);
    }

    [Fact]
    public void A_half_turn_about_y_mirrors_on_screen()
    {
        var n = new Node("m") { LocalEulerAngles = new Vector3(0, 180, 0) };
        var p = n.TransformPoint(new Vector2(10, 5));
        Assert.Equal(-10f, p.X, 3);
        Assert.Equal(5f, p.Y, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_world_or_local_placement(bool worldStays)
    {
        var oldParent = new Node("old") { LocalPosition = new Vector3(10, 10, 0) };
        var newParent = new Node("new") { LocalPosition = new Vector3(-20, 5, 0), LocalScale = new Vector3(2, 2, 1) };
        var n = new Node("n", oldParent) { LocalPosition = new Vector3(1, 2, 0) };
        var worldBefore = n.Position;
        // The node starts at world (11, 12). Keeping that under the new parent needs a local
        // position of (15.5, 3.5), because of the offset and the scale of 2; otherwise local (1,
        // 2) stays and the world position becomes (-18, 9).
        n.SetParent(newParent, worldStays);
        Assert.Same(newParent, n.Parent);
        if (worldStays) AssertNear(worldBefore, n.Position);
        else AssertNear(new Vector3(1, 2, 0), n.LocalPosition);
    }

    [Fact]
    public void SetParent_under_own_descendant_is_refused()
    {
        var a = new Node("a");
        var b = new Node("b", a);
        a.SetParent(b);
        // The refusal leaves both links as they were, so no cycle can form, and it throws nothing.
        Assert.Null(a.Parent);
        Assert.Same(a, b.Parent);
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_back_enables()
    {
        var hidden = new Node("hidden");
        hidden.SetActive(false);
        var n = new Node("n");
        var c = n.AddComponent<Probe>();
        n.SetParent(hidden);
        Assert.False(c.IsActiveAndEnabled);
        // A null parent puts the node back among the scene's roots, where its active state no
        // longer depends on the hidden node.
        n.SetParent(null);
        Assert.True(c.IsActiveAndEnabled);
        Assert.Contains(n, _host.Scene.Roots);
    }

    [Fact]
    public void A_running_node_moved_under_a_prototype_stops_running()
    {
        var n = new Node("n");
        var c = n.AddComponent<Probe>();
        _host.Frame();

        n.SetParent(Node.CreatePrototype("proto"));
        _host.Frames(2);

        Assert.False(c.IsActiveAndEnabled);
        // The single update comes from the frame before the move; the two frames under the
        // prototype add none.
        Assert.Equal(1, c.Updates);
    }

    [Fact]
    public void Moving_under_a_destroyed_node_is_logged_and_ignored()
    {
        var gone = new Node("gone");
        EngineObject.Destroy(gone);
        _host.Frame();
        var n = new Node("n");
        var c = n.AddComponent<Probe>();
        using var log = new LogCapture();

        n.SetParent(gone);
        _host.Frame();

        Assert.Contains("destroyed node 'gone'", log.SingleProblem());
        Assert.Contains(n, _host.Scene.Roots);
        // The node was created after the first frame, so one update means it kept running in the
        // second despite the refused move.
        Assert.Equal(1, c.Updates);
    }

    [Fact]
    public void Component_lookups_respect_the_include_inactive_choice()
    {
        var root = new Node("root");
        var off = new Node("off", root);
        off.SetActive(false);
        var deep = new Node("deep", off);
        var probe = deep.AddComponent<Probe>();

        // The deep node was never switched off itself; it counts as inactive because its parent
        // is.
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Empty(root.GetComponentsInChildren<Probe>());
        Assert.Null(deep.GetComponentInParent<Probe>());
        Assert.Same(probe, deep.GetComponentInParent<Probe>(includeInactive: true));

        var top = root.AddComponent<Probe>();
        // The search passes over the inactive probe on the deep node itself and climbs through the
        // inactive parent to the active root.
        Assert.Same(top, deep.GetComponentInParent<Probe>());
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
