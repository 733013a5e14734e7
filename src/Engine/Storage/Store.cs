using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Platform;

namespace TwentyFour.Engine.Storage;

/// <summary>The game's key-value store: "store.db" in the per-user data folder, opened on first
/// use; one per flow (see <see cref="FlowServices"/>), so every host of a test shares the test's
/// store. Tests point <see cref="Current"/> at a store in a temporary file. The host retries
/// pending changes every frame and flushes them at pause; <see cref="Close"/> flushes at quit.</summary>
public static class Store
{
    public const string FileName = "store.db";

    private static State S => FlowServices.Get<State>();

    /// <summary>Raised when the current store stops being able to save (see
    /// <see cref="KeyValueStore.SavingStopped"/>).</summary>
    public static event Action? SavingStopped
    {
        add => S.SavingStopped += value;
        remove => S.SavingStopped -= value;
    }

    /// <summary>Raised when the current store saves again after it stopped (see
    /// <see cref="KeyValueStore.SavingResumed"/>).</summary>
    public static event Action? SavingResumed
    {
        add => S.SavingResumed += value;
        remove => S.SavingResumed -= value;
    }

    public static KeyValueStore Current
    {
        get
        {
            var s = S;
            if (s.Current is null) Current = Interlocked.Exchange(ref s.Opening, null)?.GetAwaiter().GetResult() ?? KeyValueStore.Open(DefaultFile);
            return s.Current!;
        }
        set
        {
            var s = S;
            if (ReferenceEquals(s.Current, value)) return;
            Close();
            s.Current = value;
            value.SavingStopped += s.RaiseSavingStopped;
            value.SavingResumed += s.RaiseSavingResumed;
            if (!value.IsSaving) s.RaiseSavingStopped();
        }
    }

    private static string DefaultFile => Path.Combine(DataPaths.UserDataDir, FileName);

    /// <summary>Starts opening the store of the data folder on a worker thread (at start-up, while
    /// the window opens); the first use of <see cref="Current"/> takes it, waiting if need be.</summary>
    public static void OpenAhead()
    {
        var file = DefaultFile;
        var s = S;
        if (s.Current is null && s.Opening is null) s.Opening = Task.Run(() => KeyValueStore.Open(file));
    }

    /// <summary>False while the open store keeps changes in memory because the file cannot take
    /// them; true when no store is open.</summary>
    public static bool IsSaving => S.Current?.IsSaving ?? true;

    /// <summary>Retries pending changes of the open store when due (each frame).</summary>
    public static void Retry() => S.Current?.Retry();

    /// <summary>Writes the open store's pending changes (at pause).</summary>
    public static void Flush() => S.Current?.Flush();

    /// <summary>Saves and closes the store (at quit); the next use opens it again.</summary>
    public static void Close()
    {
        var s = S;
        Interlocked.Exchange(ref s.Opening, null)?.GetAwaiter().GetResult().Dispose();
        if (s.Current is null) return;
        s.Current.SavingStopped -= s.RaiseSavingStopped;
        s.Current.SavingResumed -= s.RaiseSavingResumed;
        s.Current.Dispose();
        s.Current = null;
    }

    private sealed class State
    {
        public KeyValueStore? Current;
        public Task<KeyValueStore>? Opening;

        public event Action? SavingStopped;

        public event Action? SavingResumed;

        public void RaiseSavingStopped() => SavingStopped?.Invoke();

        public void RaiseSavingResumed() => SavingResumed?.Invoke();
    }
}
