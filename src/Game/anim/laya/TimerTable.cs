using TwentyFour.Engine.Logging;

namespace TwentyFour.Game.Anim;

/// <summary>
/// The timers of one kind for one caller: keyed by callback, one schedule per callback (a new
/// schedule replaces the old one) or, with a parameter, a list of schedules per callback. Time is
/// counted in whole units (milliseconds or frames) handed to <see cref="RunMilliseconds"/> and
/// <see cref="RunFrames"/>.
/// A pass visits only the schedules present when it began; a one-shot leaves the table before its
/// callback runs, so the callback may schedule itself again; a cleared schedule never runs later
/// in the pass that cleared it.
/// </summary>
internal sealed class TimerTable
{
    private readonly Dictionary<Delegate, Group> _byKey = new(CallbackKey.Instance);
    private readonly List<Group> _order = new();
    private readonly List<Group> _snapshot = new();
    private readonly bool _loop;

    public TimerTable(bool loop)
    {
        _loop = loop;
    }

    public int Count => _order.Count;

    /// <summary>Sets (or replaces) the one schedule of a callback without parameter.</summary>
    public void Set(Action action, int time)
    {
        if (_byKey.TryGetValue(action, out var group))
        {
            var entry = group.Entries[0];
            entry.Remaining = time;
            entry.Period = time;
            return;
        }
        group = new Group(action, null);
        group.Entries.Add(new Entry(time, null));
        Add(group);
    }

    /// <summary>Appends one more schedule to a callback with parameter.</summary>
    public void Append(Action<object?> action, int time, object? param)
    {
        if (!_byKey.TryGetValue(action, out var group))
        {
            group = new Group(null, action);
            Add(group);
        }
        group.Entries.Add(new Entry(time, param));
    }

    public void Clear()
    {
        for (var i = 0; i < _order.Count; i++) _order[i].Kill();
        _order.Clear();
        _byKey.Clear();
    }

    /// <summary>Counts <paramref name="elapsed"/> milliseconds off every schedule; a schedule runs
    /// when it reaches 0 or less, a loop then starts its full period again.</summary>
    public void RunMilliseconds(int elapsed) => Run(elapsed, frames: false);

    /// <summary>One frame step: a schedule at 1 or less runs, others count down by one.</summary>
    public void RunFrames() => Run(0, frames: true);

    private void Run(int elapsed, bool frames)
    {
        if (_order.Count == 0) return;
        _snapshot.Clear();
        _snapshot.AddRange(_order);
        for (var g = 0; g < _snapshot.Count; g++)
        {
            var group = _snapshot[g];
            if (!group.Alive) continue;
            var entries = group.Entries;
            var count = entries.Count;
            for (var i = 0; i < count && group.Alive; i++)
            {
                var entry = entries[i];
                if (!entry.Alive) continue;
                if (frames)
                {
                    if (entry.Remaining > 1)
                    {
                        entry.Remaining--;
                        continue;
                    }
                }
                else
                {
                    entry.Remaining -= elapsed;
                    if (entry.Remaining > 0) continue;
                }
                if (_loop) entry.Remaining = entry.Period;
                else Retire(group, entry);
                Call(group, entry);
            }
            if (group.Alive && group.Single is null) group.Entries.RemoveAll(static e => !e.Alive);
        }
        _snapshot.Clear();
    }

    private void Retire(Group group, Entry entry)
    {
        entry.Alive = false;
        if (group.Single is not null || group.AliveCount() == 0) Remove(group);
    }

    private void Add(Group group)
    {
        _byKey.Add(group.Key, group);
        _order.Add(group);
    }

    private void Remove(Group group)
    {
        group.Alive = false;
        _byKey.Remove(group.Key);
        _order.Remove(group);
    }

    private static void Call(Group group, Entry entry)
    {
        try
        {
            if (group.Single is not null) group.Single();
            else group.WithParam!(entry.Param);
        }
        catch (Exception e)
        {
            Log.Exception(e, "timer callback");
        }
    }

    private sealed class Group(Action? single, Action<object?>? withParam)
    {
        public readonly Action? Single = single;
        public readonly Action<object?>? WithParam = withParam;
        public readonly List<Entry> Entries = new(1);
        public bool Alive = true;

        public Delegate Key => (Delegate?)Single ?? WithParam!;

        public int AliveCount()
        {
            var n = 0;
            for (var i = 0; i < Entries.Count; i++)
                if (Entries[i].Alive) n++;
            return n;
        }

        public void Kill()
        {
            Alive = false;
            for (var i = 0; i < Entries.Count; i++) Entries[i].Alive = false;
        }
    }

    private sealed class Entry(int time, object? param)
    {
        public int Remaining = time;
        public int Period = time;
        public readonly object? Param = param;
        public bool Alive = true;
    }
}
