namespace TwentyFour.Game.App;

/// <summary>The build settings of this run; the composition root sets them before the start scene
/// loads, until then they are those of a build that sets nothing.</summary>
public static class AppSettings
{
    public static BuildSettings Current { get; set; } = new();
}
