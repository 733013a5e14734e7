namespace TwentyFour.Engine.Timing;

/// <summary>
/// The host's frame clock: scaled and unscaled frame times, the global time scale, the fixed step
/// and the frame count. A frame longer than <see cref="MaxDeltaTime"/> (a dragged or minimised
/// window) counts as that long, so tweens and timers do not jump.
/// </summary>
public sealed class GameClock
{
    public const double DefaultFixedStep = 0.02;
    public const float DefaultMaxDeltaTime = 0.2f;

    /// <summary>A clock for code that runs with no host (tools, prototypes).</summary>
    internal static readonly GameClock Detached = new();

    private float _timeScale = 1f;
    private readonly List<object> _playHolders = new();

    public GameClock(double fixedStep = DefaultFixedStep)
    {
        Stepper = new FixedStepper(fixedStep);
    }

    internal FixedStepper Stepper { get; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0 ? value : 0f;
    }

    public float MaxDeltaTime { get; set; } = DefaultMaxDeltaTime;

    /// <summary>Scaled length of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real length of the current frame in seconds (after the spike clamp).</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime => (float)Stepper.StepSeconds;

    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the host started.</summary>
    public double UnscaledTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Fixed steps the current frame runs.</summary>
    public int FixedSteps { get; private set; }

    /// <summary>True while fixed-step updates run; frame time then reads as the fixed step.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Scaled seconds that passed while play was not held.</summary>
    public double PlayTime { get; private set; }

    /// <summary>True while something holds play time still: the window away, an ad over the game.
    /// Round clocks, countdowns and everything else that stands for time played read this.</summary>
    public bool IsPlayHeld => _playHolders.Count > 0;

    /// <summary>Holds play time still until <paramref name="holder"/> releases it; holding twice is one hold.</summary>
    public void HoldPlay(object holder)
    {
        if (!_playHolders.Contains(holder)) _playHolders.Add(holder);
    }

    public void ReleasePlay(object holder) => _playHolders.Remove(holder);

    /// <summary>Starts a frame of the given real length; returns the number of fixed steps to run.</summary>
    internal int BeginFrame(double unscaledSeconds)
    {
        var real = double.IsFinite(unscaledSeconds) && unscaledSeconds > 0 ? Math.Min(unscaledSeconds, MaxDeltaTime) : 0;
        UnscaledDeltaTime = (float)real;
        var scaled = real * _timeScale;
        DeltaTime = (float)scaled;
        Time += scaled;
        UnscaledTime += real;
        if (!IsPlayHeld) PlayTime += scaled;
        FrameCount++;
        FixedSteps = Stepper.Advance(scaled);
        return FixedSteps;
    }
}
