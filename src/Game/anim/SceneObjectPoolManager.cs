using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Game.Anim;

/// <summary>
/// String-keyed pools of scene objects (list rows, message boxes, effects). Idle objects wait
/// inactive in a first-in-first-out queue; handed-out ones stay listed under their key so they can
/// all be taken back or cleaned. Both maps always hold the same keys.
/// </summary>
public sealed class SceneObjectPoolManager : SingerMonoObject<SceneObjectPoolManager>
{
    internal readonly Dictionary<string, Queue<Node>> pools = new();
    internal readonly Dictionary<string, List<Node>> useds = new();

    /// <summary>An idle object of the key, or a new copy of <paramref name="source"/> under
    /// <paramref name="parent"/>; an idle object keeps the parent it had.</summary>
    public Node? GetSceneObjectFromPool(Node? source, string? key, Node? parent)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("key == null");
            if (source == null) return null;
            return Node.Instantiate(source, parent != null ? parent : null);
        }
        var (queue, used) = Ensure(key);
        var idle = TakeIdle(queue);
        if (idle is not null)
        {
            used.Add(idle);
            return idle;
        }
        if (source == null)
        {
            Log.Error("sources is null");
            return null;
        }
        var copy = Node.Instantiate(source, parent != null ? parent : null);
        copy.SetActive(true);
        used.Add(copy);
        return copy;
    }

    public void ReturnSceneObjectPool(Node? obj, string? key)
    {
        if (obj == null) return;
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("key == null");
            return;
        }
        var (queue, used) = Ensure(key);
        if (!IdentityLookup.Contains(queue, obj)) queue.Enqueue(obj);
        var at = IdentityLookup.LastIndexOf(used, obj);
        if (at >= 0) used.RemoveAt(at);
        obj.SetActive(false);
    }

    /// <summary>A T on an idle or new object of T's pool; none when <paramref name="sources"/> is absent.
    /// New copies are made at the top of the scene.</summary>
    public T? GetFromPool<T>(T? sources) where T : Component
    {
        var key = KeyOf<T>();
        if (sources == null) return null;
        var (queue, used) = Ensure(key);
        var idle = TakeIdle(queue);
        if (idle is not null)
        {
            used.Add(idle);
            return idle.GetComponent<T>();
        }
        var copy = Node.Instantiate(sources.Node);
        copy.SetActive(true);
        used.Add(copy);
        return copy.GetComponent<T>();
    }

    public void ReturnPool<T>(T? obj) where T : Component
    {
        if (obj == null) return;
        ReturnSceneObjectPool(obj.Node, KeyOf<T>());
    }

    public void ReturnAllObjes<T>() where T : Component => ReturnAllObjes(KeyOf<T>());

    /// <summary>Takes back every handed-out object of the key that still exists.</summary>
    public void ReturnAllObjes(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("key == null");
            return;
        }
        if (!pools.TryGetValue(key, out var queue) || !useds.TryGetValue(key, out var used)) return;
        foreach (var obj in used)
        {
            if (obj == null || IdentityLookup.Contains(queue, obj)) continue;
            queue.Enqueue(obj);
            obj.SetActive(false);
        }
        used.Clear();
    }

    public void CleanAllObjs<T>() where T : Component => CleanAllObjs(KeyOf<T>());

    /// <summary>Destroys every object of the key, handed out and idle, and forgets the key.</summary>
    public void CleanAllObjs(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("key == null");
            return;
        }
        if (!pools.TryGetValue(key, out var queue) || !useds.TryGetValue(key, out var used)) return;
        foreach (var obj in used)
        {
            if (!IsLive(obj)) continue;
            obj.SetActive(false);
            Destroy(obj);
        }
        while (queue.Count > 0)
        {
            var obj = queue.Dequeue();
            if (IsLive(obj)) Destroy(obj);
        }
        pools.Remove(key);
        useds.Remove(key);
    }

    private static string KeyOf<T>() => typeof(T).FullName ?? typeof(T).Name;

    private static bool IsLive(Node obj) => obj != null && !obj.IsDestroyPending;

    /// <summary>The oldest idle object that still exists, activated; idle objects destroyed behind
    /// the pool's back are dropped on the way.</summary>
    private static Node? TakeIdle(Queue<Node> queue)
    {
        while (queue.Count > 0)
        {
            var obj = queue.Dequeue();
            if (!IsLive(obj)) continue;
            obj.SetActive(true);
            return obj;
        }
        return null;
    }

    private (Queue<Node> Queue, List<Node> Used) Ensure(string key)
    {
        if (!pools.TryGetValue(key, out var queue))
        {
            queue = new Queue<Node>();
            pools[key] = queue;
        }
        if (!useds.TryGetValue(key, out var used))
        {
            used = new List<Node>();
            useds[key] = used;
        }
        return (queue, used);
    }
}
