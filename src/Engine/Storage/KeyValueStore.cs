using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Storage;

/// <summary>
/// The persistent key-value store: integers, floats and texts by key in one SQLite file (WAL
/// journal). Values are mirrored in memory, so reads never touch the file; a write is committed
/// before the call returns when the file takes it, so a killed process keeps it.
/// <para>
/// Type rule: a key holds one value of one type. Reading it as another type gives the caller's
/// default, exactly as if the key were absent for that type (no conversion), and logs a warning;
/// <see cref="HasKey"/> is still true. Writing a key with another type replaces the value and its type.
/// </para>
/// <para>
/// A write never waits more than a few milliseconds for the file. When the file cannot take it
/// (another process holds the lock, the disk is full or read-only) the change is kept, one line
/// is logged and <see cref="SavingStopped"/> is raised; pending changes are retried in order
/// (last value per key wins) by <see cref="Retry"/> and <see cref="Flush"/>, and at
/// <see cref="Dispose"/>. Only real damage (not a database, a failed integrity check, a foreign
/// schema) moves the file aside, under a name that never replaces an earlier copy, and the rows
/// that can still be read from it are carried over (<see cref="Damage"/> says what and where).
/// </para>
/// <para>
/// Every write is copied from the journal into the database file before the call returns, so a
/// copy or backup of the file alone holds it. Progress is written with <see cref="SetIntMax"/>:
/// the database keeps the higher of what it holds and what is written, so another process, or a
/// run that started from defaults, never puts it back. A file that cannot even be read at start
/// (another program's exclusive lock) is tried again every <see cref="RetryIntervalMs"/>; when it
/// opens, its values and this run's changes are merged (higher progress wins). A journal removed
/// from outside while the game runs is noticed, and this run's changes are written again. The
/// store's files are never followed when they are symbolic links.
/// </para>
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    /// <summary>Longest wait for another process's lock inside a frame.</summary>
    public const int FrameWaitMs = 4;

    /// <summary>Wait for a lock while the store is opened, before the first frame.</summary>
    public const int OpenWaitMs = 500;

    /// <summary>Wait when the application pauses.</summary>
    public const int PauseWaitMs = 250;

    /// <summary>Wait at quit, the last chance to save.</summary>
    public const int QuitWaitMs = 2000;

    /// <summary>Least time between two retries of pending changes.</summary>
    public const int RetryIntervalMs = 1000;

    private const int Busy = 5;
    private const int Locked = 6;

    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly PendingWrites _pending = new();
    private readonly PendingWrites _thisRun = new();
    private StoreFile? _file;
    private bool _mayWrite;
    private bool _troubled;
    private bool _waitingToOpen;
    private bool _walSeen;
    private long _lastAttempt;
    private long _lastJournalCheck;
    private string _trouble = "";

    private KeyValueStore(string file)
    {
        File = file;
    }

    /// <summary>The database file.</summary>
    public string File { get; }

    /// <summary>False while changes cannot reach the file: they are kept in memory meanwhile.</summary>
    public bool IsSaving => !_troubled;

    /// <summary>Changes waiting for the file.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Raised once each time saving stops working (not again until it has worked).</summary>
    public event Action? SavingStopped;

    /// <summary>Raised when saving works again after it stopped, once the file has every change.</summary>
    public event Action? SavingResumed;

    /// <summary>The damage found at open, with where the damaged file was kept, or null.</summary>
    public StoreDamage? Damage { get; private set; }

    /// <summary>The store file that is a symbolic link, which was not followed, or null.</summary>
    public string? RefusedLink { get; private set; }

    /// <summary>Set once the player has been told of <see cref="Damage"/> or <see cref="RefusedLink"/>.</summary>
    public bool ProblemTold { get; set; }

    /// <summary>Opens (or creates) the store in <paramref name="file"/>.</summary>
    public static KeyValueStore Open(string file)
    {
        var store = new KeyValueStore(Path.GetFullPath(file));
        store.Connect();
        return store;
    }

    public int Count => _values.Count;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoredKind.Int, out var v) ? (int)v.Integer : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, StoredKind.Float, out var v) ? v.Real : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, StoredKind.String, out var v) ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Write(key, new StoredValue(StoredKind.Int, value, 0, null));

    /// <summary>Stores the higher of <paramref name="value"/> and what the key holds, in memory
    /// and in the file (decided by the file, so a higher number written meanwhile by another
    /// process stays and is read back). For progress: levels open, best scores.</summary>
    public void SetIntMax(string key, int value)
    {
        if (TryGet(key, StoredKind.Int, out var old) && old.Integer >= value) return;
        Write(key, new StoredValue(StoredKind.Int, value, 0, null), keepHigher: true);
    }

    public void SetFloat(string key, float value) => Write(key, new StoredValue(StoredKind.Float, 0, value, null));

    public void SetString(string key, string? value) => Write(key, new StoredValue(StoredKind.String, 0, 0, value ?? ""));

    public void DeleteKey(string key)
    {
        if (!_values.Remove(key)) return;
        _pending.Delete(key);
        _thisRun.Delete(key);
        Save(FrameWaitMs);
    }

    public void DeleteAll()
    {
        _values.Clear();
        _pending.DeleteAll();
        _thisRun.DeleteAll();
        Save(FrameWaitMs);
    }

    /// <summary>Retries pending changes when the last attempt is <see cref="RetryIntervalMs"/> old;
    /// cheap to call every frame.</summary>
    public void Retry()
    {
        var now = Environment.TickCount64;
        if (now - _lastAttempt < RetryIntervalMs) return;
        if (_pending.Count > 0 || _waitingToOpen) Save(FrameWaitMs);
        else if (_walSeen && now - _lastJournalCheck >= RetryIntervalMs)
        {
            _lastJournalCheck = now;
            if (JournalLost()) Save(FrameWaitMs);
        }
    }

    /// <summary>Writes every pending change, waiting up to <paramref name="waitMs"/> for a lock;
    /// true when nothing is left pending.</summary>
    public bool Flush(int waitMs = PauseWaitMs)
    {
        if (_pending.Count > 0 || _waitingToOpen) Save(waitMs);
        return _pending.Count == 0 && !_waitingToOpen;
    }

    /// <summary>Saves what is pending (waiting up to <see cref="QuitWaitMs"/>) and closes the file;
    /// what still cannot be saved is named in the log.</summary>
    public void Dispose()
    {
        if (!Flush(QuitWaitMs) && (_mayWrite || _waitingToOpen))
            Log.Error($"Key-value store '{File}': {Changes(_pending.Count)} could not be saved before closing ({_trouble}): {_pending.KeyList()}.");
        _pending.Clear();
        _mayWrite = false;
        _file?.Dispose();
        _file = null;
    }

    private bool TryGet(string key, StoredKind type, out StoredValue value)
    {
        if (!_values.TryGetValue(key, out value)) return false;
        if (value.Type == type) return true;
        Log.Warning($"Stored key '{key}' holds a {value.Type} value, read as {type}; the default is used.");
        return false;
    }

    private void Write(string key, StoredValue value, bool keepHigher = false)
    {
        if (key is null) throw new ArgumentNullException(nameof(key));
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        _pending.Set(key, value, keepHigher);
        _thisRun.Set(key, value, keepHigher);
        // While saving fails, a write only queues: retrying on every write would cost each one the wait.
        if (!_troubled || Environment.TickCount64 - _lastAttempt >= RetryIntervalMs) Save(FrameWaitMs);
    }

    private void Save(int waitMs)
    {
        if (_waitingToOpen)
        {
            _lastAttempt = Environment.TickCount64;
            OpenLate(waitMs);
            return;
        }
        if (_walSeen && JournalLost())
        {
            Log.Warning($"Key-value store '{File}': its journal '{File}-wal' was removed while the game ran; the file is opened afresh and this run's {Changes(_thisRun.Count)} written again.");
            _file?.Dispose();
            _file = null;
            _walSeen = false;
            _pending.Requeue(_thisRun.Items);
        }
        if (!_mayWrite || _pending.Count == 0) return;
        _lastAttempt = Environment.TickCount64;
        try
        {
            _file ??= StoreFile.OpenForWrite(File);
            _file.Write(_pending.Items, waitMs, StoredHigher);
            _walSeen = _file.InWalMode && System.IO.File.Exists(File + "-wal");
        }
        catch (StoreFileError e)
        {
            // Only a lock leaves the handle as good as it was; after anything else (a full or
            // read-only disk, a vanished file) the file is opened afresh next time.
            if ((e.Code & 0xFF) is not (Busy or Locked))
            {
                _file?.Dispose();
                _file = null;
            }
            StopSaving(e.Message);
            return;
        }
        var written = _pending.Count;
        _pending.Clear();
        if (!_troubled) return;
        _troubled = false;
        Log.Info($"Key-value store '{File}': saving works again; {Changes(written)} written.");
        SavingResumed?.Invoke();
    }

    /// <summary>The file kept a higher number than this run wrote: that one holds.</summary>
    private void StoredHigher(string key, long stored) => _values[key] = new StoredValue(StoredKind.Int, stored, 0, null);

    private bool JournalLost() => !System.IO.File.Exists(File + "-wal");

    /// <summary>Tries the file that could not be read at start; once it reads, its values and
    /// this run's changes are merged (higher progress wins) and written.</summary>
    private void OpenLate(int waitMs)
    {
        var loaded = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            _file = StoreFile.Load(File, loaded, waitMs, Unreadable);
            _mayWrite = true;
            _walSeen = _file.InWalMode && System.IO.File.Exists(File + "-wal");
        }
        catch (StoreFileError e) when (e.Damaged)
        {
            // What could be read of it comes first, this run's changes on top.
            var run = _pending.Items.ToList();
            _pending.Clear();
            MoveAside(e.Message);
            foreach (var (key, value) in _values) loaded[key] = value;
            foreach (var write in run) _pending.Add(write);
        }
        catch (StoreFileError e)
        {
            _trouble = e.Message;
            return;
        }
        _waitingToOpen = false;
        var changes = _pending.Count;
        _pending.ApplyTo(loaded);
        _values.Clear();
        foreach (var (key, value) in loaded) _values[key] = value;
        Log.Info($"Key-value store '{File}' can be read again: its values are merged with this run's {Changes(changes)} (the higher progress wins).");
        if (_pending.Count == 0 && _mayWrite)
        {
            _troubled = false;
            SavingResumed?.Invoke();
        }
        else Save(waitMs);
    }

    private void StopSaving(string reason)
    {
        _trouble = reason;
        if (_troubled) return;
        _troubled = true;
        var kept = _pending.Count > 0 ? $"{Changes(_pending.Count)} kept" : "changes are kept";
        Log.Warning($"Key-value store '{File}': progress cannot be saved right now ({reason}); {kept} in memory and retried.");
        SavingStopped?.Invoke();
    }

    private void Connect()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(File)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RunInMemory($"Key-value store '{File}': its folder cannot be made ({e.Message}); progress is kept for this run only.");
            return;
        }
        if (Suffixes.Append("-journal").Select(s => File + s).FirstOrDefault(IsLink) is { } link)
        {
            RefusedLink = link;
            RunInMemory($"Key-value store '{File}': '{link}' is a symbolic link, which the store never follows out of its folder; this run keeps its progress in memory only. Remove the link to save again.");
            return;
        }
        if (new FileInfo(File) is { Exists: true, Length: 0 } && !(new FileInfo(File + "-wal") is { Exists: true, Length: > 0 }))
            Log.Warning($"Key-value store '{File}' is empty (0 bytes): a first run that saved nothing yet, or a file emptied from outside; starting from defaults.");
        var loaded = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            _file = StoreFile.Load(File, loaded, OpenWaitMs, Unreadable);
            _mayWrite = true;
            _walSeen = _file.InWalMode && System.IO.File.Exists(File + "-wal");
        }
        catch (StoreFileError e) when (e.Damaged)
        {
            MoveAside(e.Message);
            return;
        }
        catch (StoreFileError e)
        {
            LoadWithoutWriting(e.Message, loaded);
            if (!_mayWrite) return;
        }
        foreach (var (key, value) in loaded) _values[key] = value;
    }

    /// <summary>The file cannot be opened for writing: read what can be read and try writing later.</summary>
    private void LoadWithoutWriting(string reason, Dictionary<string, StoredValue> loaded)
    {
        try
        {
            StoreFile.LoadReadOnly(File, loaded, OpenWaitMs, Unreadable);
        }
        catch (StoreFileError e) when (e.Damaged)
        {
            MoveAside(e.Message);
            return;
        }
        catch (StoreFileError) when (!System.IO.File.Exists(File))
        {
            // No file yet (say, a folder that cannot be written): nothing to lose by writing later.
            _mayWrite = true;
            StopSaving(reason);
            return;
        }
        catch (StoreFileError e)
        {
            // Values written on top of defaults would replace the progress that could not be read,
            // so nothing is written until the file has been read and merged.
            Log.Warning($"Key-value store '{File}' cannot be read right now ({reason}; {e.Message}); this run starts from defaults, keeps its progress in memory, leaves the file untouched until it can be read, and tries again every second.");
            _waitingToOpen = true;
            _troubled = true;
            _trouble = e.Message;
            return;
        }
        _mayWrite = true;
        StopSaving(reason);
    }

    private void RunInMemory(string message)
    {
        Log.Error(message);
        _mayWrite = false;
        _troubled = true;
        _trouble = "the file is not in use";
    }

    private void Unreadable(string key) =>
        Log.Error($"Key-value store '{File}': key '{key}' holds an unreadable value and is ignored.");

    /// <summary>Moves a damaged file and its journal files aside under a name no earlier copy has,
    /// then starts empty; when the move fails the file is left alone and nothing is written.</summary>
    private void MoveAside(string damage)
    {
        _values.Clear();
        var readable = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        StoreFile.Salvage(File, readable);
        var stamp = $"{File}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        for (var n = 1; n < 1000; n++)
        {
            var aside = n == 1 ? stamp : $"{stamp}-{n}";
            if (Suffixes.Any(s => Path.Exists(aside + s))) continue;
            try
            {
                System.IO.File.Move(File, aside, overwrite: false);
            }
            catch (IOException) when (Path.Exists(aside))
            {
                continue;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                RunInMemory($"Key-value store '{File}' is damaged ({damage}) and could not be moved aside ({e.Message}); it is left as it is and this run keeps its progress in memory only.");
                return;
            }
            if (!Suffixes.Skip(1).All(journal => MoveJournal(File + journal, aside + journal)))
            {
                RunInMemory($"Key-value store '{File}' is damaged ({damage}); moved to '{aside}', but its journal stays next to it, so this run keeps its progress in memory only.");
                return;
            }
            Log.Error($"Key-value store '{File}' is damaged ({damage}); moved to '{aside}'; {Values(readable.Count)} that could still be read carried over to a new store, the rest starts from defaults.");
            Damage = new StoreDamage(damage, aside, readable.Count);
            foreach (var (key, value) in readable)
            {
                _values[key] = value;
                _pending.Set(key, value);
                _thisRun.Set(key, value);
            }
            _mayWrite = true;
            return;
        }
        RunInMemory($"Key-value store '{File}' is damaged ({damage}) and every name for a copy is taken; it is left as it is and this run keeps its progress in memory only.");
    }

    private static readonly string[] Suffixes = { "", "-wal", "-shm" };

    /// <summary>Moves a journal file along with its database, or deletes it: left next to a fresh
    /// file it would be replayed into it. False when it is still there.</summary>
    private static bool MoveJournal(string from, string to)
    {
        if (!System.IO.File.Exists(from)) return true;
        try
        {
            System.IO.File.Move(from, to, overwrite: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not move '{from}' aside ({e.Message}); deleting it.");
            try
            {
                System.IO.File.Delete(from);
                return true;
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not delete '{from}' ({again.Message}).");
                return false;
            }
        }
    }

    private static string Changes(int n) => n == 1 ? "1 change" : $"{n} changes";

    private static string Values(int n) => n == 1 ? "1 value" : $"{n} values";

    private static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
