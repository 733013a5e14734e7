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

    /// <summary>True while play time holds still (the window away, an ad over the game).</summary>
    public static bool IsPlayHeld => Clock.IsPlayHeld;

    /// <summary><see cref="DeltaTime"/> for time that stands for play: 0 while play is held.</summary>
    public static float PlayDeltaTime => Clock.IsPlayHeld ? 0f : DeltaTime;

    /// <summary>Scaled seconds played since the host started, the held stretches left out.</summary>
    public static float PlayTimeSinceStart => (float)Clock.PlayTime;
}
