using TwentyFour.Engine.Core;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Anim;

/// <summary>
/// The timers of one caller, counted in this component's per-frame update: millisecond timers by
/// the scaled frame time in whole milliseconds (a 16.67 ms frame counts 16), frame timers by
/// frame steps. Tables run in the order one-shot, one-shot with parameter, loop, loop with
/// parameter, frame one-shot, frame loop.
/// </summary>
public sealed class LayaTimerUtil : Component
{
    private readonly TimerTable _onceCall = new(loop: false);
    private readonly TimerTable _onceCall2 = new(loop: false);
    private readonly TimerTable _loopCall = new(loop: true);
    private readonly TimerTable _loopCall2 = new(loop: true);
    private readonly TimerTable _frameOnceCall = new(loop: false);
    private readonly TimerTable _frameLoopCall = new(loop: true);

    /// <summary>Runs <paramref name="action"/> once after <paramref name="milSec"/> ms; scheduling the
    /// same callback again replaces its time.</summary>
    public void once(int milSec, Action? action)
    {
        if (action is not null) _onceCall.Set(action, milSec);
    }

    /// <summary>Runs <paramref name="action"/>(<paramref name="param"/>) once after
    /// <paramref name="milSec"/> ms; every call adds a separate timer.</summary>
    public void once(int milSec, Action<object?>? action, object? param)
    {
        if (action is not null) _onceCall2.Append(action, milSec, param);
    }

    public void loop(int milSec, Action? action)
    {
        if (action is not null) _loopCall.Set(action, milSec);
    }

    public void loop(int milSec, Action<object?>? action, object? param)
    {
        if (action is not null) _loopCall2.Append(action, milSec, param);
    }

    /// <summary>Runs <paramref name="action"/> on the <paramref name="frame"/>-th frame step (0 and 1: the first).</summary>
    public void onceFrame(int frame, Action? action)
    {
        if (action is not null) _frameOnceCall.Set(action, frame);
    }

    public void loopFrame(int frame, Action? action)
    {
        if (action is not null) _frameLoopCall.Set(action, frame);
    }

    public void clear()
    {
        _onceCall.Clear();
        _onceCall2.Clear();
        _loopCall.Clear();
        _loopCall2.Clear();
        _frameOnceCall.Clear();
        _frameLoopCall.Clear();
    }

    /// <summary>Scheduled timers of every kind, for tests and diagnostics.</summary>
    internal int Count => _onceCall.Count + _onceCall2.Count + _loopCall.Count + _loopCall2.Count
        + _frameOnceCall.Count + _frameLoopCall.Count;

    protected override void Update()
    {
        var elapsed = (int)(Time.DeltaTime * 1000f);
        _onceCall.RunMilliseconds(elapsed);
        _onceCall2.RunMilliseconds(elapsed);
        _loopCall.RunMilliseconds(elapsed);
        _loopCall2.RunMilliseconds(elapsed);
        _frameOnceCall.RunFrames();
        _frameLoopCall.RunFrames();
    }
}
