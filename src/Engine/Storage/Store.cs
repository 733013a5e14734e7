using TwentyFour.Engine.Platform;

namespace TwentyFour.Engine.Storage;

/// <summary>The game's key-value store: "store.db" in the per-user data folder, opened on first
/// use. Tests point <see cref="Current"/> at a store in a temporary file. The host retries
/// pending changes every frame and flushes them at pause; <see cref="Close"/> flushes at quit.</summary>
public static class Store
{
    public const string FileName = "store.db";

    private static KeyValueStore? _current;
    private static Task<KeyValueStore>? _opening;

    /// <summary>Raised when the current store stops being able to save (see
    /// <see cref="KeyValueStore.SavingStopped"/>).</summary>
    public static event Action? SavingStopped;

    /// <summary>Raised when the current store saves again after it stopped (see
    /// <see cref="KeyValueStore.SavingResumed"/>).</summary>
    public static event Action? SavingResumed;

    public static KeyValueStore Current
    {
        get
        {
            if (_current is null) Current = Interlocked.Exchange(ref _opening, null)?.GetAwaiter().GetResult() ?? KeyValueStore.Open(DefaultFile);
            return _current!;
        }
        set
        {
            if (ReferenceEquals(_current, value)) return;
            Close();
            _current = value;
            _current.SavingStopped += RaiseSavingStopped;
            _current.SavingResumed += RaiseSavingResumed;
            if (!_current.IsSaving) RaiseSavingStopped();
        }
    }

    private static string DefaultFile => Path.Combine(DataPaths.UserDataDir, FileName);

    /// <summary>Starts opening the store of the data folder on a worker thread (at start-up, while
    /// the window opens); the first use of <see cref="Current"/> takes it, waiting if need be.</summary>
    public static void OpenAhead()
    {
        var file = DefaultFile;
        if (_current is null && _opening is null) _opening = Task.Run(() => KeyValueStore.Open(file));
    }

    /// <summary>False while the open store keeps changes in memory because the file cannot take
    /// them; true when no store is open.</summary>
    public static bool IsSaving => _current?.IsSaving ?? true;

    /// <summary>Retries pending changes of the open store when due (each frame).</summary>
    public static void Retry() => _current?.Retry();

    /// <summary>Writes the open store's pending changes (at pause).</summary>
    public static void Flush() => _current?.Flush();

    /// <summary>Saves and closes the store (at quit); the next use opens it again.</summary>
    public static void Close()
    {
        Interlocked.Exchange(ref _opening, null)?.GetAwaiter().GetResult().Dispose();
        if (_current is null) return;
        _current.SavingStopped -= RaiseSavingStopped;
        _current.SavingResumed -= RaiseSavingResumed;
        _current.Dispose();
        _current = null;
    }

    private static void RaiseSavingStopped() => SavingStopped?.Invoke();

    private static void RaiseSavingResumed() => SavingResumed?.Invoke();
}
