/*
 * Checks the static tween helpers on a probe node: finish callbacks run in the order set, and
 * stopping tweens leaves their components in place.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim;

public class UtilsTweenTests
{
    [Fact]
    public void Added_finish_events_run_after_the_ones_already_set()
    {
        using var f = new AnimFixture();
        var calls = new List<int>();
        var tw = f.Probe.AddComponent<QelTweenPos>();
        UtilsTween.SetTweenFinishEvent(tw, _ => calls.Add(1));
        UtilsTween.AddTweenFinishEvent(tw, _ => calls.Add(2));
        tw.duration = 0.1f;
        UtilsTween.PlayTween(tw);
        f.Run(0.2);
        Assert.Equal([1, 2], calls);
    }

    [Fact]
    public void Disabling_the_tweens_of_a_node_stops_its_own_without_end_callbacks()
    {
        using var f = new AnimFixture();
        var child = new Node("child", f.Probe);
        var ends = 0;
        var pos = QelTweenPos.To(f.Probe, Vector3.One, 1f, _ => ends++)!;
        var scale = QelTweenScale.Scale(f.Probe, Vector3.Zero, 1f, _ => ends++)!;
        var childTween = QelTweenPos.To(child, Vector3.One, 1f)!;

        // The node form reaches the position and scale tweens on the probe but not the child's.
        // Both stay enabled components that have merely stopped playing, so ends stays 0.
        UtilsTween.DisabledTweens(f.Probe);

        Assert.False(pos.isPlaying);
        Assert.False(scale.isPlaying);
        Assert.True(pos.Enabled);
        Assert.True(childTween.isPlaying);
        Assert.Equal(0, ends);
        // A null node, and a null entry among the tweens of an array, must be passed over without
        // an exception.
        UtilsTween.DisabledTweens((Node?)null);
        UtilsTween.DisabledTweens(new QelTweenBase?[] { childTween, null });
        Assert.False(childTween.isPlaying);
    }
}
