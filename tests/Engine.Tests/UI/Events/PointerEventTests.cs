/*
 * Plays pointer input through a headless host and checks which nodes receive which events. The
 * constructor builds one fixed scene, whose probes write to a shared log as "node:event". Tests
 * queue moves, presses and releases, run a frame to have them handled, and then compare the log,
 * usually narrowed by Events to the kinds that matter. Hit tests skip the events and ask
 * RaycastAll directly.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Events;
using static TwentyFour.Engine.Tests.UI.UiFixture;

namespace TwentyFour.Engine.Tests.UI.Events;

/// <summary>
/// A canvas with named probes: "left" and "right" side by side, "cover" over the upper half of
/// "left", "label" a child of "left" without handlers, and "deep" under a mask that shows only
/// its left half.
/// </summary>
public sealed class PointerEventTests : IDisposable
{
    /// <summary>
    /// The middle of "left": 100 + 200 / 2 and 50 + 200 / 2. It lies above "label", which ends at y
    /// 110, and below "cover", which starts at 200, so "left" itself is on top there.
    /// </summary>
    private static readonly Vector2 LeftCenter = new(200, 150);
    private static readonly Vector2 RightCenter = new(600, 150);
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the canvas is made.
    /// </summary>
    private readonly Node _ui = Canvas();
    private readonly List<string> _log = new();

    /// <summary>
    /// Creation order is sibling order and so drawing order: "cover" comes after "left" and lies
    /// over it. The closing frame lets the scene settle before a test sends input.
    /// </summary>
    public PointerEventTests()
    {
        Probe("left", _ui, 100, 50, 200, 200);
        Panel(_host.Find("ui/left")!, "label", 50, 20, 100, 40, Color.Gray);
        Probe("right", _ui, 500, 50, 200, 200);
        Probe("cover", _ui, 100, 200, 200, 50);
        var mask = Panel(_ui, "mask", 100, 500, 100, 100, Color.White);
        mask.AddComponent<Mask>();
        Probe("deep", mask, 0, 0, 300, 100);
        _host.Frame();
    }

    public void Dispose() => _host.Dispose();

    private EventProbe Probe(string name, Node parent, float x, float y, float w, float h)
    {
        var probe = Panel(parent, name, x, y, w, h, Color.White).AddComponent<EventProbe>();
        // Replaces the probe's own list, so one log keeps the order of events between nodes.
        probe.Log = _log;
        return probe;
    }

    /// <summary>
    /// Without arguments the whole log is returned. The colon in the comparison makes a kind match
    /// the full event name and not just its ending.
    /// </summary>
    private string[] Events(params string[] kinds) =>
        _log.Where(e => kinds.Length == 0 || kinds.Any(k => e.EndsWith(":" + k))).ToArray();

    [Fact]
    public void A_click_presses_releases_and_clicks_the_handler_up_the_tree()
    {
        // This point is on "label", which has no handlers, so the events climb to "left".
        _host.Click(new Vector2(200, 90));
        Assert.Equal(["left:enter", "left:down", "left:up", "left:click"], Events());
    }

    [Fact]
    public void Releasing_on_another_object_sends_the_release_to_the_pressed_one_and_no_click()
    {
        _host.PointerMove(LeftCenter);
        _host.PointerDown(LeftCenter);
        // Handles the press while the pointer is still over "left". The move and the release are
        // then queued together and handled in one frame, which must still yield begin and drag
        // before up and end.
        _host.Frame();
        _host.PointerMove(RightCenter);
        _host.PointerUp(RightCenter);
        _host.Frame();
        Assert.Equal(["left:down", "left:begin", "left:drag", "left:up", "left:end"], Events("down", "up", "click", "begin", "drag", "end"));
        Assert.Equal(["left:enter", "left:exit", "right:enter"], Events("enter", "exit"));
    }

    [Fact]
    public void The_topmost_graphic_takes_the_press()
    {
        // Inside both "cover" (y 200 to 250) and "left" (y 50 to 250).
        _host.Click(new Vector2(200, 230));
        Assert.Equal(["cover:down", "cover:up", "cover:click"], Events("down", "up", "click"));
    }

    /// <summary>
    /// "deep" spans x 100 to 400, but its mask ends at 200, so x 150 hits and 250 misses. "label"
    /// is reported although it handles nothing, because a hit test looks at graphics and not at
    /// handlers. The point at x 400 falls in the gap between "left" and "right".
    /// </summary>
    [Theory]
    [InlineData(150, 550, "deep")]
    [InlineData(250, 550, null)]
    [InlineData(200, 80, "label")]
    [InlineData(400, 150, null)]
    public void Hit_tests_respect_masks_and_report_the_topmost_graphic(float x, float y, string? expected)
    {
        var hits = new List<RaycastResult>();
        _host.Events.RaycastAll(new Vector2(x, y), hits);
        Assert.Equal(expected, hits.Count == 0 ? null : hits[0].Node.Name);
    }

    [Fact]
    public void A_group_that_does_not_block_and_an_inactive_node_let_the_pointer_through()
    {
        var hits = new List<RaycastResult>();
        var group = _host.Find("ui/cover")!.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        _host.Events.RaycastAll(new Vector2(200, 230), hits);
        Assert.Equal("left", hits[0].Node.Name);

        // Blocking is turned on again so that the second check depends on the inactive node alone.
        group.BlocksRaycasts = true;
        _host.Find("ui/cover")!.SetActive(false);
        _host.Events.RaycastAll(new Vector2(200, 230), hits);
        Assert.Equal("left", hits[0].Node.Name);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(9.5f, true)]
    [InlineData(30f, false)]
    public void A_move_below_the_drag_threshold_is_still_a_click(float distance, bool clicks)
    {
        // Even the longest move ends at x 230, still on "left", so the missing click comes from
        // the drag and not from leaving the node.
        _host.Drag(LeftCenter, LeftCenter + new Vector2(distance, 0), steps: 3);
        Assert.Equal(clicks, Events("click").Length == 1);
        Assert.Equal(clicks ? [] : ["left:begin", "left:end"], Events("begin", "end"));
    }

    [Fact]
    public void A_drag_reports_each_movement_and_keeps_the_object_that_began_it()
    {
        _host.Drag(LeftCenter, RightCenter, steps: 4);
        var drags = _host.Find("ui/left")!.GetComponent<EventProbe>()!.DragDeltas;
        Assert.Equal(4, drags.Count);
        // Four steps of 100 units each. The sum shows that movement made before the drag threshold
        // was passed isn't lost.
        Assert.Equal(RightCenter - LeftCenter, drags.Aggregate(Vector2.Zero, (a, b) => a + b));
        // The pointer ends over "right", which may notice it coming and going but must get no part
        // of the drag.
        Assert.DoesNotContain(_log, e => e.StartsWith("right:") && !e.EndsWith("enter") && !e.EndsWith("exit"));
    }

    [Fact]
    public void Hover_follows_a_node_moving_under_a_still_pointer()
    {
        _host.PointerMove(RightCenter);
        _host.Frame();
        var right = _host.Find("ui/right")!;
        // Lifts the node to y 450 to 650, away from the pointer at y 150. No pointer event is
        // sent, so the hover must be worked out again in each frame.
        right.AnchoredPosition += new Vector2(0, 400);
        _host.Frame();
        right.AnchoredPosition -= new Vector2(0, 400);
        _host.Frame();
        // One more frame without a change, to show that enter isn't repeated.
        _host.Frame();
        Assert.Equal(["right:enter", "right:exit", "right:enter"], Events());
    }

    [Fact]
    public void Moving_from_a_child_to_its_parent_exits_only_the_child()
    {
        var label = _host.Find("ui/left/label")!;
        // Makes the child a handler too, so that its own enter and exit can be told from the
        // parent's.
        label.AddComponent<EventProbe>().Log = _log;
        _host.PointerMove(new Vector2(200, 80));
        _host.Frame();
        _host.PointerMove(LeftCenter);
        _host.Frame();
        _host.PointerMove(new Vector2(900, 900));
        _host.Frame();
        // Entering runs from the child up to its parent. Going back onto the parent's bare area
        // sends it nothing, since the pointer was inside it all along; its exit comes only at
        // (900, 900).
        Assert.Equal(["label:enter", "left:enter", "label:exit", "left:exit"], Events());
    }

    [Fact]
    public void A_pass_through_click_reaches_only_the_first_object_below()
    {
        var passing = new List<string>();
        foreach (var name in new[] { "left", "cover" })
        {
            var node = _host.Find("ui/" + name)!;
            EngineObject.Destroy(node.GetComponent<EventProbe>());
            node.AddComponent<PassingProbe>().Log = passing;
        }
        _host.Frame();
        var extra = Probe("under", _ui, 100, 50, 200, 200);
        // Puts "under" behind "left", making the stack at the clicked point cover, left, under.
        extra.Node.SetAsFirstSibling();
        _host.Frame();

        _host.Click(new Vector2(200, 230));
        Assert.Equal(["cover:click", "left:click"], passing);
        // "cover" passes to "left", and "left" passes to "under". If a pass reached all objects
        // below, "under" would be clicked twice.
        Assert.Equal(["under:click"], Events("click"));
    }

    [Fact]
    public void Only_one_pointer_is_tracked_unless_multi_touch_is_on()
    {
        _host.PointerDown(LeftCenter, pointerId: 1);
        _host.PointerDown(RightCenter, pointerId: 2);
        _host.Frame();
        Assert.Equal(["left:down"], Events("down"));
        // Lifts both pointers before the setting changes, so no press carries over into the second
        // half.
        _host.PointerUp(LeftCenter, pointerId: 1);
        _host.PointerUp(RightCenter, pointerId: 2);
        _host.Frame();

        _log.Clear();
        _host.Events.MultiTouchEnabled = true;
        _host.PointerDown(LeftCenter, pointerId: 1);
        _host.PointerDown(RightCenter, pointerId: 2);
        _host.Frame();
        _host.PointerUp(RightCenter, pointerId: 2);
        _host.PointerUp(LeftCenter, pointerId: 1);
        _host.Frame();
        // Clicks follow the order of release, right first, while presses keep their own order.
        // Each pointer remembers what it pressed.
        Assert.Equal(["left:down", "right:down", "right:click", "left:click"], Events("down", "click"));
    }

    [Fact]
    public void A_lifted_touch_leaves_what_it_was_over_while_the_mouse_keeps_hovering()
    {
        // Pointer 1 acts as a touch and is over nothing once lifted, hence the exit. Pointer 0 is
        // the mouse, which stays in place after its release, so "right" gets no exit even after a
        // further frame.
        _host.Click(LeftCenter, pointerId: 1);
        _host.Click(RightCenter, pointerId: 0);
        _host.Frame();
        Assert.Equal(["left:enter", "left:exit", "right:enter"], Events("enter", "exit"));
    }

    [Fact]
    public void Destroying_the_pressed_object_mid_press_ends_the_gesture_quietly()
    {
        using var log = new LogCapture();
        _host.PointerDown(LeftCenter);
        _host.Frame();
        EngineObject.Destroy(_host.Find("ui/left"));
        _host.Frame();
        // The release lands on "right", which was never pressed, so it must get neither an up nor
        // a click.
        _host.PointerMove(RightCenter);
        _host.PointerUp(RightCenter);
        _host.Frame();
        Assert.Equal(["left:down"], Events("down", "up", "click", "begin", "end"));
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void The_back_key_reaches_updates_in_the_frame_it_was_pressed()
    {
        var seen = 0;
        var probe = new Node("keys").AddComponent<TwentyFour.Engine.Tests.Core.Probe>();
        // Counts the frames in which an update sees the key go down. The frame before the press
        // adds nothing, so the 1 must come from the very frame that handles it.
        probe.OnUpdate = _ => { if (_host.Input.WentDown(TwentyFour.Engine.Input.Key.Back)) seen++; };
        _host.Frame();
        _host.PressKey(TwentyFour.Engine.Input.Key.Back);
        _host.Frame();
        Assert.Equal(1, seen);
    }
}
