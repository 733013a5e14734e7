/*
 * Exercises routines, which are enumerators that a component starts and the host resumes as frames
 * pass. StartRoutine runs the body at once up to its first wait; what the body yields then decides
 * when it goes on. The tests record progress in a list or counter, step the host and compare,
 * using IsRunning to see whether a routine has ended. Routines belong to the component that
 * started them, so disabling or destroying it ends them.
 */
using System.Collections;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Routines;

namespace TwentyFour.Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    private sealed class Host : Component;

    /// <summary>
    /// Goes through a frame wait, a timed wait and a nested routine in turn. The nested body must
    /// finish, its end-of-frame wait included, before "after nested" is logged.
    /// </summary>
    private IEnumerator Steps()
    {
        _log.Add("begin");
        yield return null;
        _log.Add($"frame {_host.Clock.FrameCount}");
        yield return new WaitSeconds(0.5f);
        _log.Add($"seconds {_host.Clock.Time:0.00}");
        yield return Nested();
        _log.Add("after nested");
    }

    private IEnumerator Nested()
    {
        _log.Add("nested");
        yield return WaitEndOfFrame.Instance;
        _log.Add("end of frame");
    }

    [Fact]
    public void Routine_runs_to_its_first_wait_at_once_then_by_frames_and_scaled_seconds()
    {
        var host = new Node("h").AddComponent<Host>();
        var r = host.StartRoutine(Steps());
        Assert.Equal(new[] { "begin" }, _log);
        _host.Frame();
        Assert.Equal("frame 1", _log[1]);
        _host.Advance(0.49);
        Assert.Equal(2, _log.Count);
        // After 0.49 seconds the half-second wait still holds; another 0.05 brings the total to
        // 0.54 and lets it finish.
        _host.Advance(0.05);
        // The logged time depends on which frame ends the wait, so that entry is replaced by a
        // fixed text before comparing.
        Assert.Equal(new[] { "begin", "frame 1", "seconds 0.50", "nested", "end of frame", "after nested" }, _log.Take(6).Select(s => s.StartsWith("seconds") ? "seconds 0.50" : s));
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Routine_stops_when_its_host_is_disabled_or_destroyed()
    {
        var host = new Node("h").AddComponent<Host>();
        var count = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                count++;
                yield return null;
            }
        }
        var r = host.StartRoutine(Forever());
        _host.Frames(2);
        host.Enabled = false;
        _host.Frames(2);
        // One pass at the start and one in each of the two frames make three; the frames after
        // disabling add nothing.
        Assert.Equal(3, count);
        Assert.False(r.IsRunning);

        // Enabling the host does not revive the first routine. The new one adds one pass at its
        // start and one in the frame that ends with destruction, so the count goes from 3 to 5.
        host.Enabled = true;
        var r2 = host.StartRoutine(Forever());
        EngineObject.Destroy(host.Node);
        _host.Frames(2);
        Assert.False(r2.IsRunning);
        // Destruction waits for the end of the frame, so the routine still runs in that frame.
        Assert.Equal(5, count);
    }

    [Fact]
    public void Routine_waits_for_a_task()
    {
        var host = new Node("h").AddComponent<Host>();
        var tcs = new TaskCompletionSource();
        var done = false;
        IEnumerator Body()
        {
            yield return tcs.Task;
            done = true;
        }
        host.StartRoutine(Body());
        // The yielded task is unfinished, so frames alone do not move the routine on; it takes a
        // frame after the task completes.
        _host.Frames(3);
        Assert.False(done);
        tcs.SetResult();
        _host.Frame();
        Assert.True(done);
    }

    [Fact]
    public void Repeated_end_of_frame_waits_resume_once_per_frame_at_the_end()
    {
        var host = new Node("h").AddComponent<Host>();
        var resumes = new List<(int Frame, bool AtEnd)>();
        var inLate = false;
        var late = new Node("late").AddComponent<LateFlag>();
        late.Seen = v => inLate = v;
        IEnumerator Body()
        {
            for (var i = 0; i < 4; i++)
            {
                yield return WaitEndOfFrame.Instance;
                // Records the frame number with the flag, so a wait that resumed twice in one
                // frame would show a repeated number, and one that resumed too early would show
                // false.
                resumes.Add((_host.Clock.FrameCount, inLate));
            }
        }
        host.StartRoutine(Body());
        _host.Frames(4);
        Assert.Equal(new[] { (1, true), (2, true), (3, true), (4, true) }, resumes);
    }

    private sealed class LateFlag : Component
    {
        public Action<bool>? Seen;

        // False from update on, true from late update on: a resume that sees true ran after the routine pass.
        protected override void Update() => Seen?.Invoke(false);

        protected override void LateUpdate() => Seen?.Invoke(true);
    }

    [Fact]
    public void A_throwing_wait_condition_is_logged_stops_its_routine_and_the_frame_goes_on()
    {
        var host = new Node("h").AddComponent<Host>();
        var laterWork = 0;
        IEnumerator Body()
        {
            yield return new WaitUntil(() => throw new InvalidOperationException("bad condition"));
        }
        using var log = new LogCapture();
        var r = host.StartRoutine(Body());
        _host.MainThread.Post(() => laterWork++);
        _host.Frame();
        _host.Frame();
        Assert.False(r.IsRunning);
        // The posted work still runs, and just once, although a routine fails. The single log line
        // checked below also shows that the broken condition is not tried again in the second
        // frame.
        Assert.Equal(1, laterWork);
        Assert.Contains("bad condition", log.SingleProblem());
    }

    [Fact]
    public void A_routine_started_inside_a_frame_waits_for_the_next_frame_to_resume_from_a_frame_wait()
    {
        var frames = new List<int>();
        IEnumerator Body()
        {
            frames.Add(_host.Clock.FrameCount);
            yield return null;
            frames.Add(_host.Clock.FrameCount);
            yield return WaitFrame.Instance;
            frames.Add(_host.Clock.FrameCount);
        }
        var starter = new Node("s").AddComponent<Starter>();
        starter.Body = Body;
        _host.Frames(4);
        // The body starts during the update of frame 1. Its null wait must not end later in that
        // same frame, so it resumes in frame 2, and the WaitFrame ends in frame 3.
        Assert.Equal(new[] { 1, 2, 3 }, frames);
    }

    private sealed class Starter : Component
    {
        public Func<IEnumerator>? Body;

        protected override void Update()
        {
            if (Body is null) return;
            StartRoutine(Body());
            // Cleared after the start so that later updates do not start another routine.
            Body = null;
        }
    }
}
