namespace TwentyFour.Engine.Platform;

/// <summary>Where the player's data lives: the store, logs and downloaded bundles. By default the
/// per-user folder of <see cref="UserDataFolder"/>; a command-line flag may move it.</summary>
public static class DataPaths
{
    private static string? _root;

    public static string UserDataDir
    {
        get => _root ??= UserDataFolder.Current;
        set => _root = System.IO.Path.GetFullPath(value);
    }

    public static string LogDir => System.IO.Path.Combine(UserDataDir, "logs");

    /// <summary>What the game can make again if it is lost (the start-up's compile profile).</summary>
    public static string CacheDir => System.IO.Path.Combine(UserDataDir, "cache");
}
