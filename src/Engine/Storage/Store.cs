using TwentyFour.Engine.Platform;

namespace TwentyFour.Engine.Storage;

/// <summary>The game's key-value store: "store.db" in the per-user data folder, opened on first
/// use. Tests point <see cref="Current"/> at a store in a temporary file.</summary>
public static class Store
{
    public const string FileName = "store.db";

    private static KeyValueStore? _current;

    public static KeyValueStore Current
    {
        get => _current ??= KeyValueStore.Open(Path.Combine(DataPaths.UserDataDir, FileName));
        set
        {
            if (ReferenceEquals(_current, value)) return;
            _current?.Dispose();
            _current = value;
        }
    }

    /// <summary>Closes the store (at quit); the next use opens it again.</summary>
    public static void Close()
    {
        _current?.Dispose();
        _current = null;
    }
}
