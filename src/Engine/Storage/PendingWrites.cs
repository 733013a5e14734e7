namespace TwentyFour.Engine.Storage;

/// <summary>One change the file has not taken yet: a value to write, a key to delete (no value),
/// or every key to delete (no key). <paramref name="KeepHigher"/> writes the higher of the stored
/// and the new whole number, decided by the database itself.</summary>
internal readonly record struct PendingWrite(string? Key, StoredValue? Value, bool KeepHigher = false);

/// <summary>Changes waiting for the file, in the order they were made; a later change to a key
/// replaces the earlier one (last value wins) and deleting every key drops what came before.</summary>
internal sealed class PendingWrites
{
    private readonly List<PendingWrite> _writes = new();

    public int Count => _writes.Count;

    public IReadOnlyList<PendingWrite> Items => _writes;

    public void Set(string key, StoredValue value, bool keepHigher = false) => Replace(new PendingWrite(key, value, keepHigher));

    public void Delete(string key) => Replace(new PendingWrite(key, null));

    public void DeleteAll()
    {
        _writes.Clear();
        _writes.Add(new PendingWrite(null, null));
    }

    public void Clear() => _writes.Clear();

    /// <summary>Queues a change as it was made (see <see cref="Items"/>).</summary>
    public void Add(PendingWrite write)
    {
        if (write.Key is null) DeleteAll();
        else Replace(write);
    }

    /// <summary>Queues <paramref name="writes"/> again, each unless a later change to its key is
    /// already waiting.</summary>
    public void Requeue(IEnumerable<PendingWrite> writes)
    {
        var waiting = _writes.ToList();
        _writes.Clear();
        foreach (var w in writes) Add(w);
        foreach (var w in waiting) Add(w);
    }

    /// <summary>The changes applied in order to <paramref name="values"/> (what the file held):
    /// a higher-wins write keeps the higher whole number.</summary>
    public void ApplyTo(Dictionary<string, StoredValue> values)
    {
        foreach (var w in _writes)
        {
            if (w.Key is null) values.Clear();
            else if (w.Value is not { } value) values.Remove(w.Key);
            else if (w.KeepHigher && values.TryGetValue(w.Key, out var old) && old.Type == StoredKind.Int && old.Integer > value.Integer) continue;
            else values[w.Key] = value;
        }
    }

    public string KeyList() => string.Join(", ", _writes.Select(w => w.Key ?? "(every key deleted)"));

    private void Replace(PendingWrite write)
    {
        _writes.RemoveAll(w => w.Key == write.Key);
        _writes.Add(write);
    }
}
