/*
 * Tests UIEventTriggerListener and the UtilsUI helpers that attach callbacks to it. PointerProbe
 * stands at the receiving end: it records the pointer events that reach its object and counts
 * calls made to it by configured entries. The tests put boxes on a stage, click or drag at one
 * shared point, and compare what the callbacks and probes noted. They cover entries against
 * callbacks, entries loaded from a template, the values passed to callbacks, and handing events on
 * to objects below.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>Records the pointer events its object receives, and counts calls of <see cref="Hit"/>.</summary>
public sealed class PointerProbe : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Short event names in the order of arrival, so a test can compare whole sequences.
    /// </summary>
    public readonly List<string> Events = new();

    public int Hits;

    /// <summary>
    /// Called by name from configured entries. The template text below spells out "Hit", so
    /// renaming the method means changing that string too.
    /// </summary>
    public void Hit() => Hits++;

    public void OnPointerClick(PointerEventData data) => Events.Add("click");

    public void OnPointerDown(PointerEventData data) => Events.Add("down");

    public void OnPointerUp(PointerEventData data) => Events.Add("up");

    public void OnBeginDrag(PointerEventData data) => Events.Add("begin");

    public void OnDrag(PointerEventData data) => Events.Add("drag");

    public void OnEndDrag(PointerEventData data) => Events.Add("end");
}

public sealed class ListenerTests : IDisposable
{
    private readonly PointerStage _stage = new();
    private readonly Vector2 _at = new(540, 960);

    public void Dispose() => _stage.Dispose();

    private UIEventTriggerListener ListenerWithClickEntry(out PointerProbe probe)
    {
        var go = _stage.Box("listener", _at.X, _at.Y);
        // The probe stands away from the listener, so a click at _at can raise Hits only through
        // the configured entry.
        probe = _stage.Box("probe", 100, 100).AddComponent<PointerProbe>();
        var listener = UIEventTriggerListener.Get(go);
        listener.triggers.Add(new EventTriggerEntry
        {
            eventID = EventTriggerType.PointerClick,
            callback = { new EventTriggerCall { target = probe.Node, method = nameof(PointerProbe.Hit) } },
        });
        return listener;
    }

    [Fact]
    public void Configured_click_entries_run_only_while_no_click_callback_is_set()
    {
        var listener = ListenerWithClickEntry(out var probe);
        var callbacks = 0;

        _stage.Host.Click(_at);
        // From here on the callback takes the place of the entry. Two clicks therefore give one
        // hit and one callback, not two hits.
        listener.onClick = _ => callbacks++;
        _stage.Host.Click(_at);

        Assert.Equal(1, probe.Hits);
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void Configured_entries_come_from_the_template_and_point_into_the_copy()
    {
        _stage.Assets.AddPacked("UI/trigger.node.json", """
            {
              "rect": { "sizeDelta": [300, 300] },
              "components": [
                { "type": "RawImage" },
                { "type": "UIEventTriggerListener",
                  "triggers": [ { "eventID": "PointerClick", "callback": [ { "target": "probe", "method": "Hit" } ] } ] }
              ],
              "children": [ { "name": "probe", "components": [ { "type": "PointerProbe" } ] } ]
            }
            """);
        var prototype = Engine.Resources.Resources.Load<Node>("UI/trigger");
        Assert.NotNull(prototype);
        var copy = Node.Instantiate(prototype, _stage.Canvas);
        // Moves the copy under the click point; the frame after it runs before the pointer is
        // used.
        copy.Position = new Vector3(_at, 0);
        _stage.Host.Frame();

        _stage.Host.Click(_at);

        Assert.Equal(1, copy.Find("probe")!.GetComponent<PointerProbe>()!.Hits);
        // A hit here would mean that the copy's entry still pointed at the prototype's probe
        // instead of its own.
        Assert.Equal(0, prototype.Find("probe")!.GetComponent<PointerProbe>()!.Hits);
    }

    [Fact]
    public void Listener_callbacks_get_the_object_the_press_position_and_drag_movements()
    {
        var go = _stage.Box("listener", _at.X, _at.Y);
        var seen = new List<string>();
        var listener = UIEventTriggerListener.Get(go);
        listener.onDown = (n, p) => seen.Add($"down {n.Name} {p.X}");
        UtilsUI.SetOnDragStart(go, n => seen.Add("start"));
        UtilsUI.SetOnDrag(go, (n, d) => seen.Add($"drag {d.X}"));
        UtilsUI.SetOnDragEnd(go, (n, d) => seen.Add("end"));

        // A distance of 100 in four steps, so each drag callback must report a movement of 25
        // rather than the total so far.
        _stage.Host.Drag(_at, _at + new Vector2(100, 0), steps: 4);

        Assert.Equal("down listener 540", seen[0]);
        Assert.Equal("start", seen[1]);
        Assert.All(seen.Where(s => s.StartsWith("drag")), s => Assert.Equal("drag 25", s));
        Assert.Equal("end", seen[^1]);
        // Get returns the listener already on the object. The UtilsUI calls above work with that
        // one too, or their callbacks would not share a single sequence.
        Assert.Same(listener, UIEventTriggerListener.Get(go));
    }

    [Fact]
    public void Set_replaces_and_add_appends_click_callbacks_and_absent_objects_are_skipped()
    {
        var go = _stage.Box("listener", _at.X, _at.Y);
        var order = new List<string>();
        UtilsUI.SetOnClick(go, _ => order.Add("old"));
        // Goes through a component instead of the node, yet must replace "old", which shows that
        // both overloads reach the same listener.
        UtilsUI.SetOnClick(go.GetComponent<Engine.UI.RawImage>(), _ => order.Add("set"));
        UtilsUI.AddOnClick(go, _ => order.Add("added"));
        // The cast picks the Node overload, since a bare null would fit the component one as well.
        UtilsUI.AddOnClick((Node?)null, _ => order.Add("never"));
        UtilsUI.SetOnDrag(null, (_, _) => order.Add("never"));

        _stage.Host.Click(_at);

        Assert.Equal(new[] { "set", "added" }, order);
    }

    /// <summary>
    /// With passing on, the middle box gets the full press in the order down, up, click; with it
    /// off, nothing.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "down", "up", "click" })]
    [InlineData(false, new string[0])]
    public void A_passing_listener_hands_each_event_to_exactly_one_object_below(bool isPassEvent, string[] below)
    {
        // Three boxes share one centre, added from the bottom up. Only the middle one may receive
        // what the top one passes on, so the bottom probe has to stay empty in both cases.
        var bottom = _stage.Box("bottom", _at.X, _at.Y, 400, 400).AddComponent<PointerProbe>();
        var middle = _stage.Box("middle", _at.X, _at.Y, 300, 300).AddComponent<PointerProbe>();
        var top = _stage.Box("top", _at.X, _at.Y);
        var clicks = 0;
        var listener = UIEventTriggerListener.Get(top);
        listener.isPassEvent = isPassEvent;
        listener.onClick = _ => clicks++;

        _stage.Host.Click(_at);

        Assert.Equal(1, clicks);
        Assert.Equal(below, middle.Events);
        Assert.Empty(bottom.Events);
    }

    [Fact]
    public void A_passing_listener_hands_drags_on_too()
    {
        var below = _stage.Box("below", _at.X, _at.Y, 400, 400).AddComponent<PointerProbe>();
        var top = _stage.Box("top", _at.X, _at.Y);
        UIEventTriggerListener.Get(top).isPassEvent = true;

        _stage.Host.Drag(_at, _at + new Vector2(60, 0), steps: 3);

        Assert.Contains("begin", below.Events);
        Assert.Contains("drag", below.Events);
        // Looks only at the drag events, because an "up" or "click" recorded after them does not
        // matter here.
        Assert.Equal("end", below.Events.Last(e => e is "begin" or "drag" or "end"));
    }
}
