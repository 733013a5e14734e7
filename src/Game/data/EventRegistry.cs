using System.Buffers;

namespace TwentyFour.Game.Data;

/// <summary>
/// A keyed registry of handlers that take one optional object. Every operation holds the
/// registry's re-entrant lock, so a handler may register, remove or announce on the same registry.
/// An announcement calls the handlers registered when it starts, in registration order; one added
/// during it waits for the next announcement, and one removed (or cleared) during it before its turn is skipped.
/// </summary>
public abstract class EventRegistry<T> : SingerObject<T> where T : EventRegistry<T>, new()
{
    public readonly Dictionary<string, List<Action<object?>>> events = new();
    protected readonly Lock locker = new();

    /// <summary>Appends the handler unless it is already there (same target and method).</summary>
    public void AddEvent(string? key, Action<object?>? eve)
    {
        if (key is null || eve is null) return;
        lock (locker)
        {
            if (!events.TryGetValue(key, out var list))
            {
                list = new List<Action<object?>>();
                events[key] = list;
            }
            if (!list.Contains(eve)) list.Add(eve);
        }
    }

    public void RemoveEvent(string? key, Action<object?>? eve)
    {
        if (key is null || eve is null) return;
        lock (locker)
        {
            if (events.TryGetValue(key, out var list)) list.Remove(eve);
        }
    }

    public void ClearEvent(string? key)
    {
        if (key is null) return;
        lock (locker) events.Remove(key);
    }

    public void CleanEvent()
    {
        lock (locker) events.Clear();
    }

    /// <summary>Calls the key's handlers with <paramref name="param"/>. A handler's failure passes on
    /// to the announcer after the lock is released.</summary>
    protected void Announce(string? key, object? param)
    {
        if (key is null) return;
        lock (locker)
        {
            if (!events.TryGetValue(key, out var list) || list.Count == 0) return;
            var count = list.Count;
            var snapshot = ArrayPool<Action<object?>>.Shared.Rent(count);
            try
            {
                list.CopyTo(snapshot);
                for (var i = 0; i < count; i++)
                {
                    // A key cleared meanwhile takes its remaining handlers with it.
                    if (!events.TryGetValue(key, out var live) || !ReferenceEquals(live, list)) break;
                    var handler = snapshot[i];
                    if (handler is not null && (i < list.Count && ReferenceEquals(list[i], handler) || list.Contains(handler)))
                        handler(param);
                }
            }
            finally
            {
                Array.Clear(snapshot, 0, count);
                ArrayPool<Action<object?>>.Shared.Return(snapshot);
            }
        }
    }
}
