/*
 * Checks the position and scale groups, which animate plain nodes, and the component that pairs an
 * opening tween with a closing one. The group tests fill tws, set start, end and times in
 * milliseconds, call play, and then compare node values and end callbacks as frames run. The two
 * groups differ in when they report their end: the position group after its last move, the scale
 * group as its last item starts.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim.Sequencing;

public class TweenGroupKindTests
{
    /// <summary>
    /// Makes bare nodes without tween components; the tweens that the tests later find on them are
    /// added by the group.
    /// </summary>
    private static List<Node?> Items(Node parent, int count)
    {
        var list = new List<Node?>();
        for (var i = 0; i < count; i++) list.Add(new Node(i.ToString(), parent));
        return list;
    }

    [Fact]
    public void Position_group_puts_items_at_the_start_and_chains_each_end_into_the_next_move()
    {
        using var f = new AnimFixture();
        var group = f.Probe.AddComponent<TweenGroupPosition>();
        group.tws = Items(f.Probe, 3);
        group.start = new Vector3(-500, 0, 0);
        group.end = Vector3.Zero;
        group.twTime = 200;
        // Spacing alone would start the second move at 1 s. Chained 200 ms moves start near 0, 0.2
        // and 0.4 s and are over soon after 0.6 s, so the checks at 0.25, 0.45 and 0.7 s can tell
        // the two apart.
        group.twSpace = 1000;
        var ends = 0;
        group.onTweensEnd = _ => ends++;
        group.play(null);

        Assert.All(group.tws, n => Assert.Equal(-500f, n!.LocalPosition.X));
        // Nothing is due from the 1000 ms spacing yet: the second and third moves come from the chain.
        f.Run(0.25);
        Assert.True(group.tws[1]!.GetComponent<QelTweenPos>()!.isPlaying);
        Assert.Equal(-500f, group.tws[2]!.LocalPosition.X);
        f.Run(0.2);
        Assert.True(group.tws[2]!.GetComponent<QelTweenPos>()!.isPlaying);
        Assert.Equal(0, ends);
        f.Run(0.25);
        Assert.Equal(1, ends);
        Assert.All(group.tws, n => Assert.Equal(0f, n!.LocalPosition.X, 3));
    }

    [Fact]
    public void Scale_group_ends_as_its_last_item_starts()
    {
        using var f = new AnimFixture();
        var group = f.Probe.AddComponent<TweenGroupScale>();
        group.tws = Items(f.Probe, 2);
        group.start = Vector3.Zero;
        group.end = Vector3.One;
        group.twTime = 200;
        group.isSameTime = true;
        var ends = 0;
        group.onTweensEnd = _ => ends++;
        group.play(null);
        // The end has been raised inside play, before any frame has run and while both items still
        // have scale 0.
        Assert.Equal(1, ends);
        Assert.All(group.tws, n => Assert.Equal(0f, n!.LocalScale.X));
    }

    [Fact]
    public void Adding_an_item_twice_lists_it_once()
    {
        using var f = new AnimFixture();
        var group = f.Probe.AddComponent<TweenGroupScale>();
        var item = new Node("item", f.Probe);
        group.addTweenObj(item);
        group.addTweenObj(item);
        Assert.Single(group.tws!);
    }

    [Fact]
    public void In_out_pair_waits_disabled_and_shows_its_blocker_while_playing()
    {
        using var f = new AnimFixture();
        var panel = new Node("panel", f.Probe);
        // The panel stays inactive until both tweens and the pair are set up, so activation meets
        // the complete set.
        panel.SetActive(false);
        var tin = panel.AddComponent<QelTweenScale>();
        tin.from = Vector3.Zero;
        tin.to = Vector3.One;
        tin.duration = 0.2f;
        tin.autoPlay = true;
        var tout = panel.AddComponent<QelTweenScale>();
        tout.from = Vector3.One;
        tout.to = Vector3.Zero;
        tout.duration = 0.2f;
        var mask = new Node("mask", f.Probe);
        mask.SetActive(false);
        var pair = panel.AddComponent<TweenInOutComponent>();
        pair.tw_in = tin;
        pair.tw_out = tout;
        pair.maskGo = mask;
        var events = new List<string>();
        pair.OnTweenInEvent = () => events.Add("in");
        pair.OnTweenOutEvent = () => events.Add("out");
        panel.SetActive(true);
        f.Run(0.5);
        // autoPlay is on, yet the pair keeps the tween disabled, so half a second passes with no
        // event.
        Assert.False(tin.Enabled);
        Assert.Empty(events);

        pair.PlayTweenIn();
        Assert.True(mask.ActiveSelf);
        // Playing in shows its start value at once, without waiting for a frame.
        Assert.Equal(0f, panel.LocalScale.X);
        f.Run(0.3);
        // The blocker is hidden again when the tween ends, 0.2 s into this 0.3 s run.
        Assert.False(mask.ActiveSelf);
        pair.PlayTweenOut();
        f.Run(0.3);
        Assert.Equal(["in", "out"], events);
        Assert.Equal(0f, panel.LocalScale.X);
    }
}
