/*
 * Tests SceneObjectPoolManager, which copies a template node on demand and reuses copies that were
 * returned. For a key it keeps idle copies in pools and handed-out ones in useds; returning
 * deactivates a copy, and taking it again activates it. The tests also destroy copies behind the
 * pool's back, pass empty keys or no template, and use the typed variants that work with
 * components. Where a destroy matters, a host frame is run before checking so that it has taken
 * effect.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Tests.App;

namespace TwentyFour.Game.Tests.Anim.Game;

/// <summary>
/// The tag lets a test tell that a copy carries over the template's field values.
/// </summary>
public sealed class PoolRow : Component
{
    public int Tag;
}

public sealed class SceneObjectPoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Node _template;
    private readonly Node _parent = new("list");
    /// <summary>
    /// The host is declared above, so it is in place before the singleton and the nodes are
    /// created.
    /// </summary>
    private readonly SceneObjectPoolManager _pool = SceneObjectPoolManager.inst;

    public SceneObjectPoolTests()
    {
        _template = Node.CreatePrototype("row");
        // The template is inactive, so an active copy proves that the pool switched it on.
        _template.SetActive(false);
        _template.AddComponent<PoolRow>().Tag = 42;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_new_copy_is_active_under_the_parent_and_listed_as_handed_out()
    {
        var row = _pool.GetSceneObjectFromPool(_template, "rows", _parent)!;
        Assert.True(row.ActiveInHierarchy);
        Assert.Same(_parent, row.Parent);
        Assert.Equal(42, row.GetComponent<PoolRow>()!.Tag);
        Assert.Same(row, Assert.Single(_pool.useds["rows"]));
        Assert.Empty(_pool.pools["rows"]);
    }

    [Fact]
    public void Returning_twice_queues_once_so_the_object_is_handed_out_once()
    {
        var row = _pool.GetSceneObjectFromPool(_template, "rows", _parent)!;
        _pool.ReturnSceneObjectPool(row, "rows");
        // The repeated return must change nothing; queued twice, the same row would go to two
        // callers.
        _pool.ReturnSceneObjectPool(row, "rows");
        Assert.False(row.ActiveSelf);
        Assert.Single(_pool.pools["rows"]);
        Assert.Empty(_pool.useds["rows"]);

        var again = _pool.GetSceneObjectFromPool(_template, "rows", _parent);
        // The queue is empty again by now, so this request has to make a new copy.
        var other = _pool.GetSceneObjectFromPool(_template, "rows", _parent);
        Assert.Same(row, again);
        Assert.True(row.ActiveSelf);
        Assert.NotSame(row, other);
    }

    [Fact]
    public void Idle_objects_come_back_oldest_first_and_keep_their_parent()
    {
        var a = _pool.GetSceneObjectFromPool(_template, "rows", _parent)!;
        var b = _pool.GetSceneObjectFromPool(_template, "rows", _parent)!;
        _pool.ReturnSceneObjectPool(b, "rows");
        _pool.ReturnSceneObjectPool(a, "rows");
        // A different parent is passed below to show that it is used only for new copies; reused
        // ones stay where they were.
        var elsewhere = new Node("elsewhere");

        Assert.Same(b, _pool.GetSceneObjectFromPool(_template, "rows", elsewhere));
        // No template is needed while the queue still holds an idle copy.
        Assert.Same(a, _pool.GetSceneObjectFromPool(null, "rows", elsewhere));
        Assert.Same(_parent, b.Parent);
    }

    [Fact]
    public void An_idle_object_destroyed_behind_the_pool_is_replaced_by_a_new_copy()
    {
        var row = _pool.GetSceneObjectFromPool(_template, "rows", _parent)!;
        _pool.ReturnSceneObjectPool(row, "rows");
        EngineObject.Destroy(row);
        // The queue still refers to the row after this frame, but the node itself is gone.
        _host.Frame();

        var next = _pool.GetSceneObjectFromPool(_template, "rows", _parent);
        Assert.NotNull(next);
        Assert.NotSame(row, next);
        // The dead entry was discarded on the way, and the new copy went straight to the caller.
        Assert.Empty(_pool.pools["rows"]);
    }

    [Fact]
    public void An_empty_key_logs_and_yields_an_untracked_copy()
    {
        using var log = new LogRecorder();
        // Without a usable key the caller still gets a copy, but the pool does not record it, so
        // return-all and clean cannot reach it.
        var underParent = _pool.GetSceneObjectFromPool(_template, "", _parent);
        var atTop = _pool.GetSceneObjectFromPool(_template, null, null);

        Assert.Same(_parent, underParent!.Parent);
        Assert.Null(atTop!.Parent);
        // With no parent given, the copy becomes a root of the scene.
        Assert.Contains(atTop, _host.Scene.Roots);
        Assert.Equal(["key == null", "key == null"], log.Errors);
        Assert.Empty(_pool.pools);
        Assert.Empty(_pool.useds);
    }

    [Fact]
    public void An_empty_queue_without_template_logs_and_yields_none()
    {
        using var log = new LogRecorder();
        Assert.Null(_pool.GetSceneObjectFromPool(null, "rows", _parent));
        Assert.Equal(["sources is null"], log.Errors);
        // The collections for the key are created even though the request yields nothing.
        Assert.True(_pool.pools.ContainsKey("rows") && _pool.useds.ContainsKey("rows"));
    }

    /// <summary>
    /// Rows are a description, the call and the expected errors. The last row has no object and an
    /// empty key yet logs nothing, so the missing object is checked before the key.
    /// </summary>
    public static TheoryData<string, Action<SceneObjectPoolManager>, string[]> KeyChecks => new()
    {
        { "return-all of an unused key", p => p.ReturnAllObjes("never"), [] },
        { "clean of an unused key", p => p.CleanAllObjs("never"), [] },
        { "return-all of an empty key", p => p.ReturnAllObjes(""), ["key == null"] },
        { "clean of an empty key", p => p.CleanAllObjs(null), ["key == null"] },
        { "return with an empty key", p => p.ReturnSceneObjectPool(new Node("x"), ""), ["key == null"] },
        { "return of no object", p => p.ReturnSceneObjectPool(null, ""), [] },
    };

    [Theory]
    [MemberData(nameof(KeyChecks))]
    public void Key_checks_log_only_for_empty_keys(string _, Action<SceneObjectPoolManager> act, string[] errors)
    {
        using var log = new LogRecorder();
        act(_pool);
        Assert.Equal(errors, log.Errors);
        // Asking about an unused key must not create an entry for it.
        Assert.False(_pool.pools.ContainsKey("never"));
    }

    [Fact]
    public void Return_all_takes_back_every_live_handed_out_object()
    {
        var a = _pool.GetSceneObjectFromPool(_template, "rows", _parent)!;
        var b = _pool.GetSceneObjectFromPool(_template, "rows", _parent)!;
        var c = _pool.GetSceneObjectFromPool(_template, "rows", _parent)!;
        _pool.ReturnSceneObjectPool(a, "rows");
        // c is destroyed while it is still listed as handed out, so return-all has to skip it.
        EngineObject.Destroy(c);
        _host.Frame();

        _pool.ReturnAllObjes("rows");
        // a was returned by hand and keeps its place in front; b follows, and the destroyed c is
        // left out.
        Assert.Equal([a, b], _pool.pools["rows"]);
        Assert.Empty(_pool.useds["rows"]);
        Assert.False(b.ActiveSelf);
    }

    [Fact]
    public void Clean_destroys_idle_and_handed_out_objects_and_forgets_the_key()
    {
        var a = _pool.GetSceneObjectFromPool(_template, "rows", _parent)!;
        var b = _pool.GetSceneObjectFromPool(_template, "rows", _parent)!;
        // One object is idle and the other still out, so the clean has to cover both collections.
        _pool.ReturnSceneObjectPool(a, "rows");
        _pool.CleanAllObjs("rows");
        _host.Frame();

        Assert.True(a == null && b == null);
        Assert.False(_pool.pools.ContainsKey("rows"));
        Assert.False(_pool.useds.ContainsKey("rows"));
    }

    [Fact]
    public void Typed_pool_hands_out_components_keyed_by_the_full_type_name()
    {
        var source = _template.GetComponent<PoolRow>();
        using var log = new LogRecorder();
        // A missing source gives null without logging, unlike the node variant with a missing
        // template; the empty error list at the end covers this call too.
        Assert.Null(_pool.GetFromPool<PoolRow>(null));

        var row = _pool.GetFromPool(source)!;
        Assert.Equal(42, row.Tag);
        // The typed variant takes no parent, so its copies start at the top of the scene.
        Assert.Null(row.Node.Parent);
        Assert.True(row.Node.ActiveInHierarchy);
        _pool.ReturnPool(row);
        Assert.Same(row, _pool.GetFromPool(source));

        // The row was taken again just above, so return-all has one live object to put back.
        _pool.ReturnAllObjes<PoolRow>();
        Assert.Single(_pool.pools[typeof(PoolRow).FullName!]);
        _pool.CleanAllObjs<PoolRow>();
        Assert.False(_pool.pools.ContainsKey(typeof(PoolRow).FullName!));
        Assert.Empty(log.Errors);
    }
}
