/*
 * Checks TweenGroupCtrl, which starts a list of existing tweens one after another, at a fixed
 * spacing or all at once, and reports a single end. The nested Group builds the fixture, the
 * controller and three tweens, and collects each end with its data and time. A test adjusts the
 * controller, calls play, and then steps frames through StartFrames or Run. Starts are scheduled
 * in 16 ms steps while the tweens follow frame time, so the expected start frames come from the
 * scheduler's sum.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim.Sequencing;

public class TweenGroupTests
{
    /// <summary>A group of three 0.2 s position tweens on nodes "0", "1", "2", each 0 → 100 in x.</summary>
    private sealed class Group : IDisposable
    {
        public readonly AnimFixture F = new();
        public readonly TweenGroupCtrl Ctrl;
        public readonly List<QelTweenPos> Tweens = new();
        public readonly Node Top;
        public readonly List<(object? Data, float Time)> Ends = new();

        /// <summary>
        /// With twSpace at -1 each tween starts once the durations before it have passed; a
        /// positive value is the gap between starts in milliseconds.
        /// </summary>
        public Group(int twSpace = -1)
        {
            Ctrl = F.Probe.AddComponent<TweenGroupCtrl>();
            Top = new Node("top", F.Probe);
            // Starts hidden so that a test can see play show it and the end hide it.
            Top.SetActive(false);
            Ctrl.top = Top;
            Ctrl.twSpace = twSpace;
            Ctrl.tws = new List<QelTweenBase?>();
            for (var i = 0; i < 3; i++)
            {
                var tw = new Node(i.ToString(), F.Probe).AddComponent<QelTweenPos>();
                tw.to = new Vector3(100, 0, 0);
                tw.duration = 0.2f;
                Tweens.Add(tw);
                Ctrl.tws.Add(tw);
            }
            Ctrl.onTweensEnd = d => Ends.Add((d, Time.TimeSinceStart));
        }

        /// <summary>The frame on which each tween was first seen playing, over <paramref name="frames"/> frames.</summary>
        public int[] StartFrames(int frames)
        {
            // Call this after play. Frame 0 is checked before any frame is stepped, so a tween
            // started inside play itself reports 0, and -1 means it was not seen playing. It
            // really advances the fixture by the given number of frames.
            var starts = new int[Tweens.Count];
            Array.Fill(starts, -1);
            for (var frame = 0; frame <= frames; frame++)
            {
                if (frame > 0) F.Host.Frame();
                for (var i = 0; i < Tweens.Count; i++)
                    if (starts[i] < 0 && Tweens[i].isPlaying) starts[i] = frame;
            }
            return starts;
        }

        public void Dispose() => F.Dispose();
    }

    [Theory]
    // Scheduler time counts 16 ms per frame: 200 ms is reached on frame 13, 400 ms on frame 25.
    [InlineData(-1, new[] { 0, 13, 25 })]
    [InlineData(100, new[] { 0, 7, 13 })]
    public void Tweens_start_one_after_another_or_every_space(int twSpace, int[] startFrames)
    {
        // Starts are measured from play, not from the previous start: at 100 ms spacing the third
        // is due at 200 ms, frame 13, whereas adding two waits of 7 frames would give 14.
        using var g = new Group(twSpace);
        g.Ctrl.play("data");
        Assert.True(g.Top.ActiveSelf);
        Assert.Equal(startFrames, g.StartFrames(30));
    }

    [Fact]
    public void The_end_comes_with_the_data_when_the_last_tween_is_over()
    {
        using var g = new Group();
        g.Ctrl.play("data");
        g.F.Run(1);
        var end = Assert.Single(g.Ends);
        Assert.Equal("data", end.Data);
        // The last tween starts on frame 25, about 0.417 s, and runs 0.2 s, so the end falls near
        // 0.617 s.
        Assert.InRange(end.Time, 0.6f, 0.65f);
        Assert.False(g.Top.ActiveSelf);
        Assert.All(g.Tweens, t => Assert.Equal(100f, t.Node.LocalPosition.X));
    }

    [Fact]
    public void Playing_back_starts_from_the_last_reversed_from_its_target_and_the_first_ends_the_group()
    {
        using var g = new Group();
        g.Ctrl.play(null, isPlayBack: true);
        Assert.All(g.Tweens, t => Assert.Equal(100f, t.Node.LocalPosition.X));
        // Results are in list order, so the last tween starts on frame 0 and the first on frame
        // 25. The first needs about 12 more frames, which is why no end has come by frame 30.
        Assert.Equal([25, 13, 0], g.StartFrames(30));
        Assert.Empty(g.Ends);
        g.F.Run(0.5);
        Assert.Single(g.Ends);
        Assert.All(g.Tweens, t => Assert.True(t.isRever));
        Assert.All(g.Tweens, t => Assert.Equal(0f, t.Node.LocalPosition.X));
    }

    [Fact]
    public void All_at_once_starts_every_tween_on_play()
    {
        using var g = new Group();
        g.Ctrl.isSameTime = true;
        g.Ctrl.play(null);
        Assert.Equal([0, 0, 0], g.StartFrames(1));
        g.F.Run(0.25);
        // Three tweens finish together after 0.2 s, but the group reports only one end.
        Assert.Single(g.Ends);
    }

    [Fact]
    public void A_second_play_cancels_the_pending_starts_and_end_of_the_first()
    {
        using var g = new Group();
        g.Ctrl.play("first");
        g.F.Run(0.3);
        g.Ctrl.play("second");
        // At 0.3 s the second tween, started on frame 13, was in the middle of its move. The new
        // play must stop it as well as drop the pending starts, or the first sequence would go on
        // inside the second.
        Assert.False(g.Tweens[1].isPlaying);
        g.F.Run(2);
        var end = Assert.Single(g.Ends);
        Assert.Equal("second", end.Data);
    }

    [Fact]
    public void An_empty_group_ends_at_once_and_one_whose_last_tween_is_missing_never_ends()
    {
        using var g = new Group();
        g.Ctrl.tws!.Clear();
        g.Ctrl.play("empty");
        // With nothing to wait for, the end is raised inside play, before any frame.
        Assert.Equal("empty", Assert.Single(g.Ends).Data);

        g.Ends.Clear();
        // The end depends on the last entry. The first tween still plays, but with null in last
        // place no end is raised and the top node stays shown.
        g.Ctrl.tws.AddRange([g.Tweens[0], null]);
        g.Ctrl.play(null);
        g.F.Run(1);
        Assert.Empty(g.Ends);
        Assert.True(g.Top.ActiveSelf);
    }

    [Fact]
    public void Reset_all_shows_every_tween_at_its_start_or_target()
    {
        using var g = new Group();
        g.Ctrl.resetAllTweenStatus(true);
        Assert.All(g.Tweens, t => Assert.Equal(100f, t.Node.LocalPosition.X));
        g.Ctrl.resetAllTweenStatus(false);
        Assert.All(g.Tweens, t => Assert.Equal(0f, t.Node.LocalPosition.X));
    }
}
