using TwentyFour.Engine.Hosting;

namespace TwentyFour.Game.App;

/// <summary>The build settings of this run; the composition root sets them before the start scene
/// loads, until then they are those of a build that sets nothing.</summary>
public static class AppSettings
{
    private static State S => FlowServices.Get<State>();

    public static BuildSettings Current { get => S.Current; set => S.Current = value; }

    /// <summary>The build settings of the running flow.</summary>
    private sealed class State
    {
        public BuildSettings Current = new();
    }
}
