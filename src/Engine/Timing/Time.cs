using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Timing;

/// <summary>The current host's clock, for components. Inside fixed-step updates
/// <see cref="DeltaTime"/> reads as the fixed step.</summary>
public static class Time
{
    private static GameClock Clock => GameHost.Current?.Clock ?? GameClock.Detached;

    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static float TimeSinceStart => (float)Clock.Time;

    public static float UnscaledTimeSinceStart => (float)Clock.UnscaledTime;

    public static int FrameCount => Clock.FrameCount;
}
