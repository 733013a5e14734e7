/*
 * Checks how Laya.timer tells callbacks apart, counts their time and clears them. Each test opens
 * an AnimFixture before it schedules anything, registers callbacks under a caller key, then steps
 * frames by hand and compares the recorded calls. Millisecond timers add up whole milliseconds per
 * frame, 16 at normal speed, so expected frames come from that sum and not from real time.
 */
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim.Sequencing;

public class LayaTimerTests
{
    /// <summary>Counts its calls; its methods make fresh delegates on every use, as callers do.</summary>
    private sealed class Counter
    {
        public int Calls;
        public readonly List<object?> Params = new();
        public readonly List<int> Frames = new();

        public void Hit() => Calls++;

        public void HitWith(object? p) => Params.Add(p);
    }

    /// <summary>
    /// Passing c.Hit twice creates two delegate objects that compare equal, so the second call must
    /// replace the first and Hit runs once. Calls with a parameter are kept apart, so both "a" and
    /// "b" arrive, in the order they were scheduled.
    /// </summary>
    [Fact]
    public void The_same_method_on_the_same_target_is_one_timer_but_each_parameter_call_is_its_own()
    {
        using var f = new AnimFixture();
        var key = new object();
        var c = new Counter();
        Laya.timer.once(100, key, c.Hit);
        Laya.timer.once(100, key, c.Hit);
        Laya.timer.once(100, key, c.HitWith, "a");
        Laya.timer.once(100, key, c.HitWith, "b");
        f.Run(0.5);
        Assert.Equal(1, c.Calls);
        Assert.Equal(["a", "b"], c.Params);
    }

    [Fact]
    public void Rescheduling_replaces_the_remaining_time()
    {
        using var f = new AnimFixture();
        var key = new object();
        var c = new Counter();
        Laya.timer.once(100, key, c.Hit);
        f.Host.Frames(5);
        Laya.timer.once(100, key, c.Hit);
        // The first schedule had counted 5 x 16 = 80 ms. Had that time been kept, the timer would
        // fire two frames later; after a full restart 6 frames give only 96 ms, and the seventh
        // gives 112.
        f.Host.Frames(6);
        Assert.Equal(0, c.Calls);
        f.Host.Frames(1);
        Assert.Equal(1, c.Calls);
    }

    [Fact]
    public void Clearing_a_key_drops_only_its_own_timers()
    {
        using var f = new AnimFixture();
        var mine = new object();
        var other = new object();
        var a = new Counter();
        var b = new Counter();
        Laya.timer.once(50, mine, a.Hit);
        Laya.timer.loop(50, mine, a.Hit);
        Laya.timer.frameLoop(1, mine, a.Hit);
        Laya.timer.once(50, other, b.Hit);
        Laya.timer.clearAll(mine);
        f.Run(0.2);
        Assert.Equal(0, a.Calls);
        Assert.Equal(1, b.Calls);
    }

    /// <summary>
    /// The two 7s are boxed into separate objects, so keys must match by value for the clear to
    /// find the timer. The scheduler's entry in cds remains after its timers are cleared.
    /// </summary>
    [Fact]
    public void Equal_value_keys_share_one_scheduler()
    {
        using var f = new AnimFixture();
        var c = new Counter();
        Laya.timer.once(50, 7, c.Hit);
        Laya.timer.clearAll(7);
        f.Run(0.2);
        Assert.Equal(0, c.Calls);
        Assert.Single(Laya.timer.cds);
    }

    [Fact]
    public void A_missing_key_is_refused_with_an_error()
    {
        using var f = new AnimFixture();
        var c = new Counter();
        // A delay of 0 would otherwise run on the first frame, so zero calls show that the timer
        // was refused and not merely late.
        Laya.timer.once(0, null, c.Hit);
        f.Run(0.1);
        Assert.Equal(0, c.Calls);
        Assert.Contains(f.Errors, e => e.Contains("caller key"));
    }

    /// <summary>
    /// Pairs a "kind amount" string with the frames it must run on. Loop 50 reaches 64 ms on frame
    /// 4 and starts again from zero; carrying the 14 ms over would bring the second run to frame 7
    /// instead of 8.
    /// </summary>
    public static TheoryData<string, int[]> Schedules() => new()
    {
        // Milliseconds count as 16 per 16.67 ms frame; a loop drops its overshoot.
        { "loop 50", [4, 8, 12, 16] },
        { "once 0", [1] },
        { "once 32", [2] },
        { "frameOnce 0", [1] },
        { "frameOnce 1", [1] },
        { "frameOnce 3", [3] },
        { "frameLoop 2", [2, 4, 6, 8, 10, 12, 14, 16] },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void Timers_run_on_the_expected_frame_steps(string schedule, int[] frames)
    {
        using var f = new AnimFixture();
        var key = new object();
        var c = new Counter();
        var frame = 0;
        // Reads the captured loop variable when it runs, so it records the frame being stepped and
        // not the one on which it was scheduled.
        void Hit() => c.Frames.Add(frame);
        var (kind, amount) = (schedule.Split(' ')[0], int.Parse(schedule.Split(' ')[1]));
        switch (kind)
        {
            case "loop": Laya.timer.loop(amount, key, Hit); break;
            case "once": Laya.timer.once(amount, key, Hit); break;
            case "frameOnce": Laya.timer.frameOnce(amount, key, Hit); break;
            case "frameLoop": Laya.timer.frameLoop(amount, key, Hit); break;
        }
        for (frame = 1; frame <= 16; frame++) f.Host.Frame();
        Assert.Equal(frames, c.Frames);
    }

    [Fact]
    public void Time_scale_slows_timers_and_tweens_alike()
    {
        using var f = new AnimFixture();
        var c = new Counter();
        Laya.timer.scale = 0.5f;
        // 8.33 ms frames count 8 ms each.
        Laya.timer.once(100, new object(), c.Hit);
        f.Host.Frames(12);
        Assert.Equal(0, c.Calls);
        // Twelve frames gave 12 x 8 = 96 ms; this one makes 104 and passes 100.
        f.Host.Frames(1);
        Assert.Equal(1, c.Calls);
        // No tween runs here: the timer's scale must reach the engine-wide time scale, which tween
        // time follows.
        Assert.Equal(0.5f, Engine.Timing.Time.TimeScale);
    }
}
