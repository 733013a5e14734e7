/*
 * Checks how a tween counts time: delays, play types, stopping and continuing, update frequency,
 * time scale and the moment its end callback runs. Most tests start a position tween with
 * QelTweenPos.To, step frames through AnimFixture, and read the node's x, curTime or the number of
 * ends. One pass lasts its delay plus its duration, and its end comes on a frame step, so checks
 * leave room for about one frame.
 */
using System.Numerics;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim;

public class TweenTimingTests
{
    private static readonly Vector3 Zero = Vector3.Zero;
    /// <summary>
    /// A linear move from 0 to 100 makes x read as percent of the pass.
    /// </summary>
    private static readonly Vector3 Hundred = new(100, 0, 0);

    [Fact]
    public void A_delayed_pass_holds_still_through_its_delay_and_ends_once()
    {
        using var f = new AnimFixture();
        var ends = 0;
        QelTweenPos.To(f.Probe, Zero, Hundred, 1f, _ => ends++, 0.5f);

        // 29 frames are 0.483 s, still inside the delay. After 59 more, 1.467 s have passed and x
        // is near 96.7; three more frames pass the full 1.5 s.
        f.Host.Frames(29);
        Assert.Equal(0f, f.Probe.LocalPosition.X);
        f.Host.Frames(59);
        Assert.InRange(f.Probe.LocalPosition.X, 95f, 100f);
        Assert.Equal(0, ends);
        f.Host.Frames(3);
        Assert.Equal(1, ends);
        Assert.Equal(100f, f.Probe.LocalPosition.X);
        f.Run(1);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Pingpong_first_leg_includes_the_delay_and_later_legs_alternate_without_it()
    {
        using var f = new AnimFixture();
        var ends = new List<float>();
        var tw = QelTweenPos.To(f.Probe, Zero, Hundred, 1f, _ => ends.Add(Time.TimeSinceStart), 0.5f)!;
        // Set after the tween has started, which works because the type only matters when a leg
        // ends.
        tw.playType = PlayType.Pingpong;

        f.Run(2.0);
        // The first leg ends at 1.5 s, so 2.0 s is halfway back and 3.0 s is halfway forward
        // again. Ends at 1.5, 2.5, 3.5 and 4.5 s make four by 4.6 s.
        Assert.InRange(f.Probe.LocalPosition.X, 45f, 55f);
        Assert.True(tw.isRever);
        f.Run(1.0);
        Assert.InRange(f.Probe.LocalPosition.X, 45f, 55f);
        Assert.False(tw.isRever);
        f.Run(1.6);

        Assert.Equal(4, ends.Count);
        // A leg ends on the first frame whose summed time reaches its length: up to one frame late.
        const float frame = 1f / 60f + 0.001f;
        Assert.InRange(ends[0], 1.5f, 1.5f + frame);
        for (var i = 1; i < ends.Count; i++) Assert.InRange(ends[i] - ends[i - 1], 1f - 0.001f, 1f + frame);
    }

    [Fact]
    public void Stop_then_continue_resumes_where_it_stood()
    {
        using var f = new AnimFixture();
        var ends = 0;
        var tw = QelTweenPos.To(f.Probe, Zero, Hundred, 1f, _ => ends++)!;
        f.Run(0.3);
        tw.Stop();
        var held = f.Probe.LocalPosition.X;
        f.Run(1);
        Assert.Equal(held, f.Probe.LocalPosition.X);

        tw.Continue();
        f.Host.Frame();
        // One frame of a 1 s move is 100 / 60, about 1.67. A larger step would mean that the
        // second spent stopped had been counted.
        Assert.InRange(f.Probe.LocalPosition.X - held, 1.5f, 1.8f);
        Assert.Equal(0, ends);

        // Passing true raises the end at once; the run that follows shows it is not raised again.
        tw.Stop(true);
        Assert.Equal(1, ends);
        f.Run(1);
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(PlayType.LoopIgnoreDelay, 0.42f, 0.2f)]
    [InlineData(PlayType.Loop, 0f, 0f)]
    public void Looping_types_restart_with_or_without_the_delay(PlayType type, float timeAfterEnd, float progressNextFrame)
    {
        // Six frames of 0.18 s make 1.08 s against a pass of 1.0 s, so the pass ends 0.08 s late.
        // LoopIgnoreDelay then stands at 0.42, and the next frame gives 0.60, which is 0.10 past
        // the delay: 0.10 / 0.5 = 0.2. Loop goes back to 0 and after 0.18 s is still waiting out
        // its delay.
        using var f = new AnimFixture(frameLength: 0.18);
        var ends = 0;
        var tw = QelTweenPos.To(f.Probe, Zero, Hundred, 0.5f, _ => ends++, 0.5f)!;
        tw.playType = type;

        f.Host.Frames(6);
        Assert.Equal(1, ends);
        Assert.True(tw.isPlaying);
        Assert.Equal(timeAfterEnd, tw.curTime, 4);
        f.Host.Frame();
        Assert.Equal(progressNextFrame, tw.curProgress, 4);
    }

    [Fact]
    public void End_callback_runs_before_a_looping_restart_which_happens_anyway()
    {
        using var f = new AnimFixture();
        // The callback stops the tween, but the loop restarts after the callback returns and so
        // overrides the stop. Callers cannot end a loop this way.
        var tw = QelTweenPos.To(f.Probe, Zero, Hundred, 0.1f, t => t.Stop())!;
        tw.playType = PlayType.Loop;
        f.Run(0.15);
        Assert.True(tw.isPlaying);
    }

    [Fact]
    public void Update_frequency_evaluates_and_ends_only_on_every_nth_frame()
    {
        using var f = new AnimFixture();
        var evaluations = 0;
        var ends = 0;
        var tw = f.Probe.AddComponent<QelTweenPos>();
        tw.to = Hundred;
        tw.updateFrequency = 4;
        tw.OnUpdate = (_, _, _) => evaluations++;
        // Play evaluates once itself, then frames 4 and 8 do. The pass is 5 frames long, but its
        // end is noticed only on frame 8, the next evaluated one.
        tw.Play(5f / 60f, _ => ends++);
        Assert.Equal(1, evaluations);

        f.Host.Frames(7);
        Assert.Equal(2, evaluations);
        Assert.Equal(0, ends);
        f.Host.Frame();
        Assert.Equal(3, evaluations);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_negative_delay_gives_a_head_start()
    {
        using var f = new AnimFixture();
        var ends = 0;
        QelTweenPos.To(f.Probe, Zero, Hundred, 1f, _ => ends++, -0.25f);
        // The pass starts 0.25 s in, already shown before any frame, which leaves 0.75 s: no end
        // after 0.73 s, one by 0.77 s.
        Assert.Equal(25f, f.Probe.LocalPosition.X, 3);
        f.Run(0.73);
        Assert.Equal(0, ends);
        f.Run(0.04);
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_pass_of_no_length_jumps_to_the_target_after_its_delay_and_ends_once(float delay)
    {
        using var f = new AnimFixture();
        var ends = 0;
        QelTweenPos.To(f.Probe, Zero, Hundred, 0f, _ => ends++, delay);
        // Stops just short of the delay; Math.Max keeps the run from being negative when there is
        // none.
        f.Run(Math.Max(0, delay - 0.05));
        Assert.Equal(delay > 0 ? 0f : 100f, f.Probe.LocalPosition.X);
        // Without a delay the target is already shown, but the end still waits for a frame.
        Assert.Equal(0, ends);
        f.Run(0.1);
        Assert.Equal(100f, f.Probe.LocalPosition.X);
        Assert.Equal(1, ends);
        f.Run(0.5);
        Assert.Equal(1, ends);
        // A duration of zero must not lead to 0 / 0 in the progress.
        Assert.False(float.IsNaN(f.Probe.LocalPosition.X));
    }

    [Fact]
    public void A_disabled_tween_or_an_inactive_node_does_not_advance()
    {
        using var f = new AnimFixture();
        var tw = QelTweenPos.To(f.Probe, Zero, Hundred, 1f)!;
        f.Run(0.25);
        var t = tw.curTime;

        tw.Enabled = false;
        f.Run(0.5);
        Assert.Equal(t, tw.curTime);
        tw.Enabled = true;
        f.Probe.SetActive(false);
        f.Run(0.5);
        Assert.Equal(t, tw.curTime);
        // Being held back is not the same as being stopped: the tween still counts as playing and
        // goes on by itself from 0.25 s, reaching half way after another 0.25 s.
        Assert.True(tw.isPlaying);

        f.Probe.SetActive(true);
        f.Run(0.25);
        Assert.InRange(f.Probe.LocalPosition.X, 49f, 51f);
    }

    [Fact]
    public void Frame_time_follows_the_global_time_scale()
    {
        using var f = new AnimFixture();
        Time.TimeScale = 0.5f;
        QelTweenPos.To(f.Probe, Zero, Hundred, 1f);
        f.Run(1);
        Assert.InRange(f.Probe.LocalPosition.X, 49f, 51f);
    }

    [Fact]
    public void Auto_play_starts_with_the_components_own_settings()
    {
        using var f = new AnimFixture();
        var tw = f.Probe.AddComponent<QelTweenScale>();
        tw.from = Vector3.Zero;
        tw.to = Vector3.One;
        tw.autoPlay = true;
        tw.delay = 0.1f;
        // The 0.1 s delay plus half of a 0.2 s duration, which the test leaves at the component's
        // default, so the scale should be near 0.5.
        f.Run(0.1 + 0.2 / 2);
        Assert.InRange(f.Probe.LocalScale.X, 0.45f, 0.55f);
    }

    [Fact]
    public void Stop_and_end_shows_the_reversed_end_and_raises_end_on_request()
    {
        using var f = new AnimFixture();
        var ends = 0;
        var tw = QelTweenPos.To(f.Probe, Zero, Hundred, 1f, _ => ends++)!;
        tw.isRever = true;
        tw.StopAndEnd(false);
        // Reversed, the pass finishes at from, so stopping shows 0 and not 100.
        Assert.Equal(0f, f.Probe.LocalPosition.X);
        Assert.Equal(0, ends);
        Assert.False(tw.isPlaying);
        // The tween is already stopped, yet asking for the end still raises it.
        tw.StopAndEnd(true);
        Assert.Equal(1, ends);
    }
}
