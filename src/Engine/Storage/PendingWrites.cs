namespace TwentyFour.Engine.Storage;

/// <summary>One change the file has not taken yet: a value to write, a key to delete (no value),
/// or every key to delete (no key).</summary>
internal readonly record struct PendingWrite(string? Key, StoredValue? Value);

/// <summary>Changes waiting for the file, in the order they were made; a later change to a key
/// replaces the earlier one (last value wins) and deleting every key drops what came before.</summary>
internal sealed class PendingWrites
{
    private readonly List<PendingWrite> _writes = new();

    public int Count => _writes.Count;

    public IReadOnlyList<PendingWrite> Items => _writes;

    public void Set(string key, StoredValue value) => Replace(new PendingWrite(key, value));

    public void Delete(string key) => Replace(new PendingWrite(key, null));

    public void DeleteAll()
    {
        _writes.Clear();
        _writes.Add(new PendingWrite(null, null));
    }

    public void Clear() => _writes.Clear();

    public string KeyList() => string.Join(", ", _writes.Select(w => w.Key ?? "(every key deleted)"));

    private void Replace(PendingWrite write)
    {
        _writes.RemoveAll(w => w.Key == write.Key);
        _writes.Add(write);
    }
}
