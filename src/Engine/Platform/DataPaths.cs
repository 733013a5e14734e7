using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Platform;

/// <summary>Where the player's data lives: the store, logs and downloaded bundles. By default the
/// per-user folder of <see cref="UserDataFolder"/>; a command-line flag may move it. Set per flow, so
/// each test has its own.</summary>
public static class DataPaths
{
    public static string UserDataDir
    {
        get
        {
            var s = FlowServices.Get<State>();
            return s.Root ??= UserDataFolder.Current;
        }
        set => FlowServices.Get<State>().Root = System.IO.Path.GetFullPath(value);
    }

    public static string LogDir => System.IO.Path.Combine(UserDataDir, "logs");

    /// <summary>What the game can make again if it is lost (the start-up's compile profile).</summary>
    public static string CacheDir => System.IO.Path.Combine(UserDataDir, "cache");

    private sealed class State
    {
        public string? Root;
    }
}
