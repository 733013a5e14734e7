/*
 * Checks how frame lengths become game time, fixed steps, unscaled time, play time and wall-clock
 * time, along with the seeded random source. A headless host supplies the frames, so the results
 * don't depend on the machine's speed. Frame runs one frame of a given length, while Advance
 * covers a span in several frames.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Engine.Tests.Core;

public sealed class ClockTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With steps of 0.02 s, the first 0.05 s runs two and leaves 0.01; adding 0.05 makes 0.06,
    /// enough for three more.
    /// </summary>
    [Fact]
    public void Fixed_steps_carry_the_remainder_between_frames()
    {
        var probe = new Node("f").AddComponent<FixedProbe>();
        _host.Frame(0.05);
        Assert.Equal(2, probe.Steps);
        _host.Frame(0.05);
        Assert.Equal(5, probe.Steps);
        Assert.Equal(0.02f, probe.SeenDelta, 5);
    }

    [Fact]
    public void A_huge_frame_is_capped_at_the_longest_frame_and_its_steps()
    {
        var probe = new Node("f").AddComponent<FixedProbe>();
        _host.Frame(5.0);
        Assert.Equal(GameClock.DefaultMaxDeltaTime, _host.Clock.DeltaTime, 5);
        // Ten steps of 0.02 s cover 0.2 s, not the 250 that 5 s would need. The following short
        // frame adds just one, so the excess is dropped and not caught up later.
        Assert.Equal(10, probe.Steps);
        _host.Frame(0.02);
        Assert.Equal(11, probe.Steps);
    }

    [Theory]
    [InlineData(1f, 0.5, 0.5)]
    [InlineData(0.5f, 0.5, 0.25)]
    [InlineData(0f, 0.5, 0.0)]
    public void Time_scale_scales_game_time_but_not_unscaled_time(float scale, double seconds, double expected)
    {
        Time.TimeScale = scale;
        _host.Advance(seconds);
        Assert.Equal(expected, _host.Clock.Time, 6);
        Assert.Equal(seconds, _host.Clock.UnscaledTime, 6);
        // Half a second is 30 frames at 60 a second, and they count even with time scaled to 0.
        Assert.Equal(30, Time.FrameCount);
    }

    [Fact]
    public void Random_source_is_repeatable_and_keeps_int_ranges_half_open()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        for (var i = 0; i < 1000; i++)
        {
            var x = a.Range(1, 4);
            Assert.Equal(x, b.Range(1, 4));
            Assert.InRange(x, 1, 3);
            Assert.InRange(a.Range(2f, 3f), 2f, 3f);
            // Draws from b what a has just drawn; otherwise the two sources would be out of step
            // at the next comparison.
            b.Range(2f, 3f);
        }
        // An empty range returns its start.
        Assert.Equal(5, a.Range(5, 5));
    }

    [Fact]
    public void Wall_clock_moves_with_headless_frames()
    {
        var start = WallClock.Now;
        _host.Advance(2);
        Assert.Equal(2, (WallClock.Now - start).TotalSeconds, 3);
    }

    [Fact]
    public void Play_time_holds_while_away_or_while_any_holder_holds_it_and_game_time_runs_on()
    {
        var ad = new object();
        _host.Advance(1);
        _host.RaisePause(true);
        _host.Advance(1);
        _host.RaisePause(false);
        _host.RaiseFocus(false);
        _host.Advance(1);
        // The hold is taken while focus is still away, so regaining focus doesn't resume play. The
        // second call with the same object adds nothing: one release below is enough.
        _host.Clock.HoldPlay(ad);
        _host.Clock.HoldPlay(ad);
        _host.RaiseFocus(true);
        _host.Advance(1);
        Assert.Equal((0f, true), (Time.PlayDeltaTime, Time.IsPlayHeld));
        _host.Clock.ReleasePlay(ad);
        _host.Advance(1);

        // Of five seconds, play time counts the first and the last; the paused, unfocused and held
        // ones pass in game time alone.
        Assert.Equal(2, _host.Clock.PlayTime, 6);
        Assert.Equal(5, _host.Clock.Time, 6);
        Assert.False(Time.IsPlayHeld);
        Assert.Equal(_host.Clock.DeltaTime, Time.PlayDeltaTime);
    }
}
