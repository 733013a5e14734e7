/*
 * Tests ObjectPoolManager, which hands out plain objects and takes them back for reuse. For a
 * type's full name it keeps a queue of idle objects in pools and a list of handed-out ones in
 * useds, and the tests read both directly. Objects move between the two through GetFromPool,
 * ReturnPool and ReturnAllObjes, while CleanAllObjs drops the key from both.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Tests.App;

namespace TwentyFour.Game.Tests.Anim.Game;

public sealed class PooledRecord
{
    public int Value;
}

public sealed class ObjectPoolTests : IDisposable
{
    /// <summary>
    /// The generic methods file objects under this name, so the tests use it to look into the
    /// dictionaries.
    /// </summary>
    private static readonly string Key = typeof(PooledRecord).FullName!;
    private readonly HeadlessHost _host = new();
    private readonly ObjectPoolManager _pool = ObjectPoolManager.inst;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_returned_object_is_reused_once_with_its_field_values()
    {
        var a = _pool.GetFromPool<PooledRecord>();
        a.Value = 9;
        _pool.ReturnPool(a);
        // The second return must not queue the object again, or two callers would later share one
        // instance.
        _pool.ReturnPool(a);

        var again = _pool.GetFromPool<PooledRecord>();
        var fresh = _pool.GetFromPool<PooledRecord>();
        Assert.Same(a, again);
        // The pool does not reset fields, so whoever takes a reused object has to clear old
        // values.
        Assert.Equal(9, again.Value);
        Assert.NotSame(a, fresh);
        Assert.Equal([a, fresh], _pool.useds[Key]);
    }

    [Fact]
    public void Return_all_queues_every_handed_out_object_in_order()
    {
        var a = _pool.GetFromPool<PooledRecord>();
        var b = _pool.GetFromPool<PooledRecord>();
        _pool.ReturnPool(b);
        _pool.ReturnAllObjes<PooledRecord>();
        // b was returned first and stays in front; return-all only appends a, which was still out.
        Assert.Equal([b, a], _pool.pools[Key]);
        Assert.Empty(_pool.useds[Key]);
        Assert.Same(b, _pool.GetFromPool<PooledRecord>());
        Assert.Same(a, _pool.GetFromPool<PooledRecord>());
    }

    [Fact]
    public void An_idle_object_of_another_type_under_the_key_gives_way_to_a_new_one()
    {
        // This first request creates the queue that the next line puts a foreign object into.
        _pool.GetFromPool<PooledRecord>();
        _pool.pools[Key].Enqueue("not a record");
        Assert.IsType<PooledRecord>(_pool.GetFromPool<PooledRecord>());
        // The string was taken out and dropped, not put back.
        Assert.Empty(_pool.pools[Key]);
    }

    [Fact]
    public void Clean_forgets_the_key_and_empty_keys_log()
    {
        using var log = new LogRecorder();
        var a = _pool.GetFromPool<PooledRecord>();
        _pool.ReturnPool(a);
        _pool.CleanAllObjs<PooledRecord>();
        Assert.False(_pool.pools.ContainsKey(Key) || _pool.useds.ContainsKey(Key));
        Assert.NotSame(a, _pool.GetFromPool<PooledRecord>());

        _pool.ReturnAllObjes("never");
        _pool.ReturnAllObjes("");
        _pool.CleanAllObjs(null);
        // Two of the three calls log: the unused key "never" passes silently, while an empty or
        // null key is an error.
        Assert.Equal(["key == null", "key == null"], log.Errors);
    }
}
