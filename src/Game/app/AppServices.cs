using TwentyFour.Game.Data;

namespace TwentyFour.Game.App;

/// <summary>
/// Where the game reaches what the platform provides: the build settings, the persistent
/// key-value store and the platform services. The composition root sets them before the start
/// scene loads; until then they are a default build, a store in memory and a platform that only logs.
/// </summary>
public static class AppServices
{
    public static EntrySettings Settings { get; set; } = new();

    public static IKeyValueStore Store { get; set; } = new MemoryKeyValueStore();

    public static IAppPlatform Platform { get; set; } = new UnwiredPlatform();
}
