/*
 * Holds parked routines in two lists, one polled by RunFrame and one resumed by RunEndOfFrame.
 * Start runs a body at once up to its first wait, and Park then picks the list by that wait. A
 * stopped routine stays listed until a pass meets and drops it.
 */
using TwentyFour.Engine.Timing;

namespace TwentyFour.Engine.Routines;

/// <summary>Steps the scene's routines: once per frame after updates, and again at the end of the
/// frame for those waiting for it. Routines started during a pass wait for the next one.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _waiting = new();
    private List<Routine> _endOfFrame = new();
    private List<Routine> _endOfFrameBatch = new();

    public void Start(Routine routine)
    {
        routine.Step(ClockOrDefault());
        Park(routine);
    }

    public void RunFrame(GameClock clock)
    {
        // A step may start routines, which append to this list; the fixed count leaves them for
        // the next pass.
        var count = _waiting.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _waiting[i];
            if (r.IsRunning && r.IsReady(clock)) r.Step(clock);
        }
        var write = 0;
        for (var read = 0; read < _waiting.Count; read++)
        {
            var r = _waiting[read];
            if (!r.IsRunning) continue;
            if (r.WaitsForEndOfFrame && read < count)
            {
                // Moved over now, so that it resumes at the end of this same frame.
                _endOfFrame.Add(r);
                continue;
            }
            _waiting[write++] = r;
        }
        _waiting.RemoveRange(write, _waiting.Count - write);
    }

    /// <summary>
    /// The lists are swapped first, so a routine that again waits for the end of the frame lands in
    /// the other list and resumes a frame later instead of looping here.
    /// </summary>
    public void RunEndOfFrame(GameClock clock)
    {
        (_endOfFrameBatch, _endOfFrame) = (_endOfFrame, _endOfFrameBatch);
        for (var i = 0; i < _endOfFrameBatch.Count; i++)
        {
            var r = _endOfFrameBatch[i];
            if (!r.IsRunning) continue;
            r.Step(clock);
            Park(r);
        }
        _endOfFrameBatch.Clear();
    }

    private void Park(Routine routine)
    {
        if (!routine.IsRunning) return;
        if (routine.WaitsForEndOfFrame) _endOfFrame.Add(routine);
        else _waiting.Add(routine);
    }

    private static GameClock ClockOrDefault() => Hosting.GameHost.Current?.Clock ?? GameClock.Detached;
}
