namespace TwentyFour.Game.App;

/// <summary>
/// Where the game reaches the build settings and the platform services. The composition root
/// sets them before the start scene loads; until then they are a default build and a platform
/// that only logs.
/// </summary>
public static class AppServices
{
    public static EntrySettings Settings { get; set; } = new();

    public static IAppPlatform Platform { get; set; } = new UnwiredPlatform();
}
