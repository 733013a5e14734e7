using System.Collections;
using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.Routines;

/// <summary>
/// A multi-frame wait hosted by a component. The body yields null or <see cref="WaitFrame"/> (next
/// frame), <see cref="WaitSeconds"/>, <see cref="WaitSecondsRealtime"/>, <see cref="WaitEndOfFrame"/>,
/// <see cref="WaitUntil"/>, a <see cref="Task"/> (until it completes), another routine (until it
/// ends) or a nested enumerator (run as part of this routine).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        _stack.Push(body);
    }

    public Component Host { get; }

    public bool IsRunning { get; private set; } = true;

    internal object? Wait { get; private set; }

    internal double ResumeAt { get; private set; }

    /// <summary>The frame the current wait began in: a frame wait resumes only in a later one, even
    /// when the routine started during updates, before the routine pass of that frame.</summary>
    private int _waitedInFrame;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
        Wait = null;
        Host.Routines?.Remove(this);
    }

    internal bool WaitsForEndOfFrame => Wait is WaitEndOfFrame;

    /// <summary>Whether the current wait is over, judged at the routine pass of a frame. A wait
    /// condition that throws is logged and ends the routine.</summary>
    internal bool IsReady(Timing.GameClock clock)
    {
        try
        {
            return Wait switch
            {
                null or WaitFrame => clock.FrameCount > _waitedInFrame,
                WaitSeconds => clock.Time >= ResumeAt,
                WaitSecondsRealtime => clock.UnscaledTime >= ResumeAt,
                WaitUntil w => w.Condition(),
                Task t => t.IsCompleted,
                Routine r => !r.IsRunning,
                _ => true,
            };
        }
        catch (Exception e)
        {
            Logging.Log.Exception(e, $"wait condition of a routine of {Host.GetType().Name} on '{Host.Node.Path}'");
            Stop();
            return false;
        }
    }

    /// <summary>Runs the body up to its next wait; finishes the routine when the body ends or throws.</summary>
    internal void Step(Timing.GameClock clock)
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Logging.Log.Exception(e, $"routine of {Host.GetType().Name} on '{Host.Node.Path}'");
                Stop();
                return;
            }
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            var current = top.Current;
            if (current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            Wait = current;
            _waitedInFrame = clock.FrameCount;
            ResumeAt = current switch
            {
                WaitSeconds s => clock.Time + s.Seconds,
                WaitSecondsRealtime s => clock.UnscaledTime + s.Seconds,
                _ => 0,
            };
            return;
        }
        Stop();
    }
}
