/*
 * Checks that callbacks can schedule, reschedule and clear timers under their own key while the
 * scheduler is running that key's timers. Each test opens an AnimFixture, schedules callbacks that
 * call back into Laya.timer, and steps frames to see which calls survive. Two rules are held: a
 * change made inside a callback is not undone when the callback returns, and a timer added during
 * a pass waits for the next frame.
 */
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim.Sequencing;

/// <summary>What a timer callback may do to its own caller's timers while they are being run.</summary>
public class TimerReentryTests
{
    private sealed class SelfRescheduling(object key)
    {
        public int Calls;

        public void Tick()
        {
            Calls++;
            // Reschedules after the first and second calls only, so a chain is exactly three calls
            // long and any further call is an error.
            if (Calls < 3) Laya.timer.once(32, key, Tick);
        }

        public void TickFrame()
        {
            Calls++;
            if (Calls < 3) Laya.timer.frameOnce(2, key, TickFrame);
        }
    }

    /// <summary>
    /// Tick schedules the same method on the same key, so the new timer has the identity of the one
    /// now running. Removing that entry after the callback would lose it. At 32 ms the calls fall
    /// on frames 2, 4 and 6, and the remaining frames show there is no fourth.
    /// </summary>
    [Fact]
    public void A_one_shot_that_schedules_itself_again_keeps_the_new_schedule()
    {
        using var f = new AnimFixture();
        var key = new object();
        var s = new SelfRescheduling(key);
        Laya.timer.once(32, key, s.Tick);
        f.Host.Frames(2);
        Assert.Equal(1, s.Calls);
        f.Host.Frames(2);
        Assert.Equal(2, s.Calls);
        f.Host.Frames(10);
        Assert.Equal(3, s.Calls);
    }

    [Fact]
    public void A_frame_one_shot_that_schedules_itself_again_keeps_the_new_schedule()
    {
        using var f = new AnimFixture();
        var key = new object();
        var s = new SelfRescheduling(key);
        Laya.timer.frameOnce(1, key, s.TickFrame);
        f.Host.Frames(1);
        Assert.Equal(1, s.Calls);
        f.Host.Frames(2);
        Assert.Equal(2, s.Calls);
        f.Host.Frames(10);
        Assert.Equal(3, s.Calls);
    }

    [Fact]
    public void A_parameter_one_shot_that_schedules_itself_again_keeps_the_new_schedule()
    {
        using var f = new AnimFixture();
        var key = new object();
        var seen = new List<object?>();
        void Again(object? p)
        {
            seen.Add(p);
            // The count stops the chain after two calls; without it "second" would keep scheduling
            // itself.
            if (seen.Count < 2) Laya.timer.once(16, key, Again, "second");
        }
        Laya.timer.once(16, key, Again, "first");
        f.Host.Frames(5);
        Assert.Equal(["first", "second"], seen);
    }

    [Fact]
    public void Timers_cleared_from_inside_a_callback_do_not_run_later_in_that_pass()
    {
        using var f = new AnimFixture();
        var key = new object();
        var calls = new List<string>();
        // All of these are due on the first frame; the first one to run clears the key.
        Laya.timer.once(0, key, () =>
        {
            calls.Add("clearer");
            Laya.timer.clearAll(key);
        });
        Laya.timer.once(0, key, () => calls.Add("same table"));
        // Null is the parameter value here, which puts this timer among those that carry a
        // parameter.
        Laya.timer.once(0, key, p => calls.Add("with parameter"), null);
        Laya.timer.loop(0, key, () => calls.Add("loop"));
        Laya.timer.frameOnce(1, key, () => calls.Add("frame"));
        f.Host.Frames(3);
        Assert.Equal(["clearer"], calls);
    }

    [Fact]
    public void Parameter_entries_cleared_mid_list_do_not_run()
    {
        using var f = new AnimFixture();
        var key = new object();
        var seen = new List<object?>();
        void Hit(object? p)
        {
            seen.Add(p);
            Laya.timer.clearAll(key);
        }
        // Same method and key but different parameters, so these are two entries; the first clears
        // the key before the second is reached.
        Laya.timer.once(0, key, Hit, 1);
        Laya.timer.once(0, key, Hit, 2);
        f.Host.Frames(2);
        Assert.Equal([1], seen);
    }

    [Fact]
    public void Timers_added_during_a_pass_wait_for_the_next_frame_and_a_loop_may_reset_its_own_period()
    {
        using var f = new AnimFixture();
        var key = new object();
        var frames = new List<int>();
        var frame = 0;
        void Loop()
        {
            frames.Add(frame);
            Laya.timer.loop(48, key, Loop);
            // Runs one frame after the loop and records the negated frame. The loop runs on frame
            // 1 and resets itself to 48 ms, three frames, so it returns on 4 and 7, with the
            // one-shots on 2 and 5. Running in the same pass would give -1 instead of -2.
            Laya.timer.once(0, key, () => frames.Add(-frame));
        }
        Laya.timer.loop(16, key, Loop);
        for (frame = 1; frame <= 7; frame++) f.Host.Frame();
        Assert.Equal([1, -2, 4, -5, 7], frames);
    }
}
