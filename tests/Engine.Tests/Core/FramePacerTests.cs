using TwentyFour.Engine.Timing;

namespace TwentyFour.Engine.Tests.Core;

public class FramePacerTests
{
    /// <summary>A microsecond clock that moves only when the pacer sleeps (a yield takes 50 µs).</summary>
    private sealed class FakeTime
    {
        public long Now;

        public FramePacer Pacer(int target) => new(() => Now, 1_000_000, span => Now += Math.Max(50, span.Ticks / 10)) { TargetFrameRate = target };
    }

    [Fact]
    public void The_target_waits_out_short_frames_shortens_the_one_after_a_late_frame_and_restarts_after_a_stall()
    {
        var time = new FakeTime();
        var pacer = time.Pacer(50);
        var starts = new List<double>();
        var lengths = new List<double>();
        foreach (var workMs in new[] { 5, 5, 5, 30, 5, 2000, 5, 5 })
        {
            lengths.Add(pacer.BeginFrame());
            starts.Add(time.Now / 1000.0);
            time.Now += workMs * 1000;
            pacer.WaitForTarget();
        }

        // Due times are 20 ms apart from the end of the first frame; a frame 10 ms late is made up
        // by the next, a two-second stall starts the schedule again instead of a burst of frames.
        double[] expected = [0, 5, 25, 45, 75, 85, 2085, 2105];
        for (var i = 0; i < expected.Length; i++) Assert.InRange(starts[i], expected[i], expected[i] + 0.1);
        Assert.Equal(0, lengths[0]);
        Assert.InRange(lengths[6], 1.9999, 2.0001);
        Assert.InRange(lengths[7], 0.0199, 0.0202);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(5, 10)]
    [InlineData(1000, 240)]
    public void Without_a_target_nothing_waits_and_targets_are_kept_within_reason(int asked, int kept)
    {
        var time = new FakeTime();
        var pacer = time.Pacer(asked);
        Assert.Equal(kept, pacer.TargetFrameRate);
        pacer.WaitForTarget();
        time.Now += 1000;
        pacer.WaitForTarget();
        if (kept == 0) Assert.Equal(1000, time.Now);
        else Assert.InRange(time.Now, 1_000_000 / kept, 1_000_000 / kept + 100);
    }

    [Theory]
    [InlineData(50, 20_000)]
    [InlineData(0, 16_667)]
    public void A_frame_that_presents_nothing_sleeps_its_wait_in_one_go(int target, long waited)
    {
        var sleeps = new List<TimeSpan>();
        long now = 0;
        var pacer = new FramePacer(() => now, 1_000_000, span =>
        {
            sleeps.Add(span);
            now += span.Ticks / 10;
        }) { TargetFrameRate = target };
        pacer.WaitForTarget(precise: false);
        sleeps.Clear();
        var start = now;

        pacer.WaitForTarget(precise: false);

        // Without a target vsync would have paced a presented frame; an undrawn one waits a display frame.
        var sleep = Assert.Single(sleeps);
        Assert.InRange(now - start, waited - 1, waited + 1);
        Assert.True(sleep > TimeSpan.Zero);
    }
}
