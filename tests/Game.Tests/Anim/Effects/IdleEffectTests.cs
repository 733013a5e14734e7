/*
 * Tests the idle effects, and a flight to a target, by playing them on bare nodes and watching the
 * node's transform. Sample reads one number per frame, and TurningPoints reduces that curve to its
 * first value, its reversals and its last value. A test can then state the shape of a motion
 * without depending on the exact timing of its tweens. Other tests stop an effect midway and check
 * that the node is back at rest and stays there.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim.Effects;

/// <summary>The tween-driven idle effects: bounce, jump, float and swing.</summary>
public class IdleEffectTests
{
    /// <summary>The values at which a sampled curve turned round, with its first and last value.</summary>
    private static List<float> TurningPoints(IReadOnlyList<float> samples)
    {
        // Needs at least one sample. For example 1, 0.9, 0.8, 0.95, 1.1, 1 becomes 1, 0.8, 1.1, 1:
        // the falls and rises in between are dropped.
        var points = new List<float> { samples[0] };
        var direction = 0;
        for (var i = 1; i < samples.Count; i++)
        {
            // Rounding to three places makes tiny float differences count as standing still. Flat
            // stretches are skipped and the old direction is kept, so a pause within a rise is not
            // taken for a turn.
            var d = Math.Sign(MathF.Round(samples[i] - samples[i - 1], 3));
            if (d == 0) continue;
            if (direction != 0 && d != direction) points.Add(samples[i - 1]);
            direction = d;
        }
        points.Add(samples[^1]);
        // One decimal is enough and needed, since a frame seldom falls exactly on a peak.
        return points.Select(p => MathF.Round(p, 1)).ToList();
    }

    /// <summary>
    /// The value before the first frame is included, so n frames give n + 1 samples. Effects that
    /// set a starting pose in Play show it as the first sample.
    /// </summary>
    private static List<float> Sample(AnimFixture f, double seconds, Func<float> read)
    {
        var samples = new List<float> { read() };
        var frames = (int)Math.Round(seconds / f.Host.FrameLength);
        for (var i = 0; i < frames; i++)
        {
            f.Host.Frame();
            samples.Add(read());
        }
        return samples;
    }

    /// <summary>
    /// Each time adds one squash to 0.8 and one stretch to 1.1; the return to 1 comes once, at the
    /// very end.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1f, 0.8f, 1.1f, 1f })]
    [InlineData(2, new[] { 1f, 0.8f, 1.1f, 0.8f, 1.1f, 1f })]
    public void Bounce_squashes_stretches_and_settles_the_given_number_of_times(int times, float[] turns)
    {
        using var f = new AnimFixture();
        var bounce = f.Probe.AddComponent<BounceEff>();
        bounce.times = times;
        bounce.Play();
        var samples = Sample(f, 2, () => f.Probe.LocalScale.X);
        Assert.Equal(turns, TurningPoints(samples));
        Assert.Equal(times, bounce.curTimes);
        Assert.False(bounce.scaler!.isPlaying);
    }

    [Fact]
    public void Bounce_stop_cuts_it_short_at_the_origin_scale()
    {
        using var f = new AnimFixture();
        var bounce = f.Probe.AddComponent<BounceEff>();
        bounce.times = 0;
        bounce.Play();
        f.Run(0.15);
        bounce.Stop();
        // The extra second would reveal a tween still running after Stop.
        f.Run(1);
        Assert.Equal(Vector3.One, f.Probe.LocalScale);
    }

    [Fact]
    public void Float_with_one_time_makes_three_legs_then_returns_to_where_it_stood()
    {
        using var f = new AnimFixture();
        f.Probe.LocalPosition = new Vector3(7, 100, 0);
        var ani = f.Probe.AddComponent<FuDongAni>();
        ani.times = 1;
        ani.Play();
        var samples = Sample(f, 5, () => f.Probe.LocalPosition.Y);
        // It swings 50 to either side of the resting height of 100. Play puts it at 50 at once,
        // three legs follow, and a last move leads back to 100.
        Assert.Equal([50f, 150f, 50f, 150f, 100f], TurningPoints(samples));
        Assert.Equal(new Vector3(7, 100, 0), f.Probe.LocalPosition);
        Assert.False(ani.mover!.isPlaying);

        // A second play starts from 50 again, so the resting height has not drifted.
        ani.Play();
        Assert.Equal(50f, f.Probe.LocalPosition.Y, 3);
    }

    [Fact]
    public void Float_without_times_goes_on()
    {
        using var f = new AnimFixture();
        var ani = f.Probe.AddComponent<FuDongAni>();
        ani.Play();
        f.Run(10);
        Assert.True(ani.mover!.isPlaying);
    }

    /// <summary>
    /// The same pattern as the float, turned into 15 degrees to either side of upright. The higher
    /// speed lets the whole swing finish within the three sampled seconds.
    /// </summary>
    [Fact]
    public void Swing_comes_back_upright_after_its_swings_and_stop_rights_it_at_once()
    {
        using var f = new AnimFixture();
        var ani = f.Probe.AddComponent<YaoDongAni>();
        ani.times = 1;
        ani.speed = 2;
        ani.Play();
        var samples = Sample(f, 3, () => f.Probe.LocalEulerAngles.Z);
        Assert.Equal([-15f, 15f, -15f, 15f, 0f], TurningPoints(samples));

        ani.times = 0;
        ani.Play();
        f.Run(0.3);
        ani.Stop();
        // Checked without running a frame, so Stop itself must right the node. The second check
        // shows that nothing tilts it afterwards.
        Assert.Equal(Vector3.Zero, f.Probe.LocalEulerAngles);
        f.Run(1);
        Assert.Equal(Vector3.Zero, f.Probe.LocalEulerAngles);
    }

    [Fact]
    public void Jump_rises_falls_and_settles_within_its_duration_and_ends_once()
    {
        using var f = new AnimFixture();
        var jump = f.Probe.AddComponent<JumpEff>();
        jump.allDuration = 1f;
        var ends = 0;
        jump.OnEnd = () => ends++;
        jump.Play();
        // Samples a little beyond the one-second duration, so an end that came late or twice would
        // spoil the checks below.
        var heights = Sample(f, 1.2, () => f.Probe.LocalPosition.Y);
        Assert.Equal([0f, 100f, 0f], TurningPoints(heights));
        Assert.Equal(1, ends);
        Assert.Equal(Vector3.One, f.Probe.LocalScale);
        Assert.Equal(Vector3.Zero, f.Probe.LocalPosition);
    }

    [Fact]
    public void Jump_stop_cancels_the_steps_still_to_come()
    {
        using var f = new AnimFixture();
        var jump = f.Probe.AddComponent<JumpEff>();
        var ends = 0;
        jump.OnEnd = () => ends++;
        jump.Play();
        // Stops in the middle of the jump. The later steps and the end callback must then not
        // happen, and the node must be back at its resting place and scale.
        f.Run(0.2);
        jump.Stop();
        f.Run(3);
        Assert.Equal(0, ends);
        Assert.Equal(Vector3.Zero, f.Probe.LocalPosition);
        Assert.Equal(Vector3.One, f.Probe.LocalScale);
    }

    [Fact]
    public void Move_to_target_flies_in_world_space_then_hides_and_reports()
    {
        using var f = new AnimFixture();
        var from = new Node("from") { LocalPosition = new Vector3(10, 10, 0) };
        // The target sits under a shifted parent, so its world position is (100 + 0, 0 + 50) =
        // (100, 50). A flight that used local positions would end at (0, 50) instead.
        var parent = new Node("parent") { LocalPosition = new Vector3(100, 0, 0) };
        var to = new Node("to", parent) { LocalPosition = new Vector3(0, 50, 0) };
        // Starts hidden and away from both ends, so Play has to show it and move it to the start.
        var flyer = new Node("flyer", f.Probe) { LocalPosition = new Vector3(-3, -3, 0) };
        flyer.SetActive(false);
        var eff = flyer.AddComponent<MoveToTargetEff>();
        eff.tp = flyer.AddComponent<QelTweenPos>();
        eff.tp.duration = 0.5f;
        eff.ts = flyer.AddComponent<QelTweenScale>();
        eff.ts.from = Vector3.Zero;
        eff.ts.to = Vector3.One;
        eff.start = from;
        eff.target = to;
        var ends = 0;
        eff.OnEnd = () => ends++;

        eff.Play();
        Assert.True(flyer.ActiveSelf);
        Assert.Equal(new Vector3(10, 10, 0), flyer.Position);
        // A tenth of a second more than the flight takes. The node is hidden on arrival but keeps
        // the target's position.
        f.Run(0.6);
        Assert.Equal(1, ends);
        Assert.False(flyer.ActiveSelf);
        Assert.Equal(new Vector3(100, 50, 0), flyer.Position);
    }
}
