using TwentyFour.Engine.Logging;

namespace TwentyFour.Game.Anim;

/// <summary>
/// Pools of plain objects (fractions, question records), keyed by the full name of the pooled
/// type. A returned object keeps its field values; the taker re-initialises it.
/// </summary>
public sealed class ObjectPoolManager : SingerObject<ObjectPoolManager>
{
    internal readonly Dictionary<string, Queue<object>> pools = new();
    internal readonly Dictionary<string, List<object>> useds = new();

    // Which objects sit in each idle queue, so returning checks "already queued" in constant time.
    private readonly Dictionary<string, HashSet<object>> _queued = new();

    /// <summary>An idle T or a new one; either way recorded as handed out.</summary>
    public T GetFromPool<T>() where T : class, new()
    {
        var (queue, used, queued) = Ensure(KeyOf<T>());
        T? obj = null;
        if (queue.Count > 0)
        {
            var idle = queue.Dequeue();
            queued.Remove(idle);
            obj = idle as T;
        }
        obj ??= new T();
        used.Add(obj);
        return obj;
    }

    /// <summary>Queues <paramref name="obj"/> as idle (once) and drops it from the handed-out list.</summary>
    public void ReturnPool<T>(T? obj) where T : class
    {
        if (obj is null) return;
        var (queue, used, queued) = Ensure(KeyOf<T>());
        if (queued.Add(obj)) queue.Enqueue(obj);
        var at = IdentityLookup.LastIndexOf(used, obj);
        if (at >= 0) used.RemoveAt(at);
    }

    public void ReturnAllObjes<T>() => ReturnAllObjes(KeyOf<T>());

    public void ReturnAllObjes(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("key == null");
            return;
        }
        if (!pools.TryGetValue(key, out var queue) || !useds.TryGetValue(key, out var used)) return;
        var queued = _queued[key];
        foreach (var obj in used)
            if (obj is not null && queued.Add(obj)) queue.Enqueue(obj);
        used.Clear();
    }

    public void CleanAllObjs<T>() => CleanAllObjs(KeyOf<T>());

    /// <summary>Forgets the key with all its objects.</summary>
    public void CleanAllObjs(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("key == null");
            return;
        }
        pools.Remove(key);
        useds.Remove(key);
        _queued.Remove(key);
    }

    private static string KeyOf<T>() => typeof(T).FullName ?? typeof(T).Name;

    private (Queue<object> Queue, List<object> Used, HashSet<object> Queued) Ensure(string key)
    {
        if (!pools.TryGetValue(key, out var queue))
        {
            queue = new Queue<object>();
            pools[key] = queue;
        }
        if (!useds.TryGetValue(key, out var used))
        {
            used = new List<object>();
            useds[key] = used;
        }
        if (!_queued.TryGetValue(key, out var queued))
        {
            queued = new HashSet<object>(ReferenceEqualityComparer.Instance);
            _queued[key] = queued;
        }
        return (queue, used, queued);
    }
}
