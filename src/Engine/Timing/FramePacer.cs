using System.Diagnostics;

namespace TwentyFour.Engine.Timing;

/// <summary>
/// Real frame lengths from a monotonic timestamp, and the wait that holds a frame target. The
/// target is a schedule of due times one period apart: a frame that ends early waits for its due
/// time, one that ends late starts the next at once, and a frame later than a whole period
/// (a stall) starts the schedule again from now instead of running a burst to catch up. The
/// engine's clock clamps the long frame that follows a stall.
/// </summary>
public sealed class FramePacer
{
    private readonly Func<long> _now;
    private readonly long _frequency;
    private readonly Action<TimeSpan> _sleep;
    private long _previous = -1;
    private long _due = -1;
    private int _target;

    public FramePacer()
        : this(Stopwatch.GetTimestamp, Stopwatch.Frequency, Thread.Sleep)
    {
    }

    /// <param name="now">A monotonic timestamp.</param>
    /// <param name="frequency">Timestamp ticks per second.</param>
    /// <param name="sleep">Blocks for about the given time; for zero, gives up the rest of the time slice.</param>
    public FramePacer(Func<long> now, long frequency, Action<TimeSpan> sleep)
    {
        _now = now;
        _frequency = frequency;
        _sleep = sleep;
    }

    /// <summary>Frames per second to wait for; zero or less waits for nothing (vsync alone paces).
    /// Values are kept within 10 to 240.</summary>
    public int TargetFrameRate
    {
        get => _target;
        set
        {
            _target = value <= 0 ? 0 : Math.Clamp(value, 10, 240);
            _due = -1;
        }
    }

    /// <summary>Seconds since the previous frame began (zero for the first): the length of the
    /// frame that begins now.</summary>
    public double BeginFrame()
    {
        var now = _now();
        var seconds = _previous < 0 ? 0 : (double)(now - _previous) / _frequency;
        _previous = now;
        return seconds;
    }

    /// <summary>Blocks until the next frame is due under the target. A frame that presents
    /// nothing need not keep time so closely: <paramref name="precise"/> false sleeps the whole
    /// wait at once instead of yielding through its last millisecond, which costs processor time.</summary>
    public void WaitForTarget(bool precise = true)
    {
        if (_target <= 0)
        {
            // Vsync paces presented frames; one that presents nothing waits a display frame itself.
            if (!precise) _sleep(TimeSpan.FromSeconds(1.0 / 60));
            return;
        }
        var period = _frequency / _target;
        var now = _now();
        if (_due >= 0)
        {
            // Sleep to within a millisecond of the due time, then yield the rest: sleeping is coarse.
            var margin = _frequency / 1000;
            while (now < _due)
            {
                var left = _due - now;
                if (!precise)
                {
                    _sleep(TimeSpan.FromSeconds((double)left / _frequency));
                    now = _now();
                    break;
                }
                _sleep(left > 2 * margin ? TimeSpan.FromSeconds((double)(left - margin) / _frequency) : TimeSpan.Zero);
                now = _now();
            }
        }
        _due = _due < 0 || now - _due > period ? now + period : _due + period;
    }
}
