namespace TwentyFour.Engine.Timing;

/// <summary>
/// Turns frame times into fixed steps. Time is counted in whole ticks (100 ns) so that, for
/// example, two frames of 0.05 s give exactly 2 and then 3 steps of 0.02 s. At most
/// <see cref="MaxStepsPerFrame"/> steps run in one frame; time beyond that is dropped so a long
/// stall cannot snowball into ever longer frames.
/// </summary>
public sealed class FixedStepper
{
    public const int MaxStepsPerFrame = 10;

    private long _accumulated;

    public FixedStepper(double stepSeconds)
    {
        StepTicks = Math.Max(1, (long)Math.Round(stepSeconds * TimeSpan.TicksPerSecond));
    }

    public long StepTicks { get; }

    public double StepSeconds => (double)StepTicks / TimeSpan.TicksPerSecond;

    /// <summary>Adds a frame's scaled time and returns how many steps to run now.</summary>
    public int Advance(double seconds)
    {
        if (seconds > 0) _accumulated += (long)Math.Round(seconds * TimeSpan.TicksPerSecond);
        var steps = _accumulated / StepTicks;
        if (steps > MaxStepsPerFrame)
        {
            steps = MaxStepsPerFrame;
            _accumulated %= StepTicks;
            return (int)steps;
        }
        _accumulated -= steps * StepTicks;
        return (int)steps;
    }
}
