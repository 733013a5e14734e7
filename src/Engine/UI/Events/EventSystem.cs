using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Engine.UI.Events;

/// <summary>
/// Turns the frame's pointer reports into UI events, in the dispatch phase of the frame.
/// <para>
/// Each report is converted to canvas units through the canvas mapping and hit-tested
/// (<see cref="RaycastAll"/>). Hover is worked out at every report and again every frame for a
/// pointer that did not report, so a node moving under a still pointer gets its enter or exit.
/// A press goes to the nearest down handler (or click handler) up from the hit, which then keeps
/// the pointer: it gets the release wherever that happens, and the click only if it is still the
/// click handler under the pointer and no drag started. The nearest drag handler found at the
/// press gets begin-drag once the pointer has moved <see cref="DragThreshold"/> window pixels from
/// the press, then a drag per movement and end-drag at the release.
/// </para>
/// A wheel turn goes to the nearest scroll handler under the pointer.
/// Pointer 0 is the mouse, which hovers without pressing; touches (1 and up) exist only while
/// pressed. Unless <see cref="MultiTouchEnabled"/>, only one pointer is tracked: while one is
/// pressed, reports of the others are ignored.
/// </summary>
public sealed class EventSystem : IHostSystem
{
    /// <summary>Seconds within which a second click on the same handler counts as a double click.</summary>
    private const double MultiClickSeconds = 0.3;

    private readonly GameHost _host;
    private readonly List<PointerEventData> _pointers = new();
    private readonly List<RaycastResult> _hits = new();
    private readonly List<RaycastResult> _passHits = new();
    private readonly List<Node> _enterChain = new();
    private readonly PointerEventData _selectData;
    private int _owner = -1;

    public EventSystem(GameHost host)
    {
        _host = host;
        _selectData = new PointerEventData(this);
    }

    /// <summary>The event system of the current host.</summary>
    public static EventSystem? Current => GameHost.Current?.Events;

    /// <summary>Window pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>When off (the default) only one pointer is tracked at a time.</summary>
    public bool MultiTouchEnabled { get; set; }

    /// <summary>The node that got the last select, or null.</summary>
    public Node? CurrentSelected { get; private set; }

    /// <summary>The pointers seen so far that still exist (the mouse, pressed touches).</summary>
    public PointerEventData? GetPointer(int pointerId)
    {
        for (var i = 0; i < _pointers.Count; i++)
            if (_pointers[i].Live && _pointers[i].PointerId == pointerId) return _pointers[i];
        return null;
    }

    /// <summary>True when a pointer is over a graphic that takes pointer hits.</summary>
    public bool IsPointerOverUI(int pointerId = 0) => GetPointer(pointerId)?.CurrentRaycast.IsValid ?? false;

    /// <summary>The graphics under a canvas point, topmost first, into <paramref name="results"/> (cleared).</summary>
    public void RaycastAll(Vector2 canvasPoint, List<RaycastResult> results) => Raycaster.RaycastAll(_host.UI.Canvases, canvasPoint, results);

    /// <summary>
    /// Runs an event on the next object under the pointer below <paramref name="from"/>: the first
    /// hit after <paramref name="from"/> (and its subtree) in hit order, whose nearest handler up the
    /// tree gets it. At most one object receives it; passing on again from there goes further
    /// down, so a stack of passing objects ends. Returns the node that handled it, or null.
    /// </summary>
    public Node? PassToNext<T>(PointerEventData data, Node from, Action<T, PointerEventData> handler) where T : class
    {
        RaycastAll(data.Position, _passHits);
        var start = data.PassIndex;
        for (var i = 0; i < _passHits.Count; i++)
        {
            if (!from.IsSelfOrAncestorOf(_passHits[i].Node)) continue;
            start = Math.Max(start, i);
            break;
        }
        for (var i = start + 1; i < _passHits.Count; i++)
        {
            var hit = _passHits[i].Node;
            if (from.IsSelfOrAncestorOf(hit)) continue;
            data.PassIndex = i;
            var target = ExecuteEvents.GetEventHandler<T>(hit);
            if (target is null || target.IsSelfOrAncestorOf(from)) return null;
            ExecuteEvents.Execute(target, data, handler);
            return target;
        }
        return null;
    }

    /// <summary>Makes a node the selected one: the old one gets deselect, the new one select.</summary>
    public void SetSelected(Node? node) => SetSelected(node, _selectData);

    private void SetSelected(Node? node, PointerEventData data)
    {
        if (node == CurrentSelected) return;
        var old = CurrentSelected;
        CurrentSelected = node;
        if (old is not null) DeliverTo(old, data, ExecuteEvents.Deselect);
        if (node is not null) DeliverTo(node, data, ExecuteEvents.Select);
    }

    public void Dispatch()
    {
        var mapping = _host.UI.Mapping;
        for (var i = 0; i < _pointers.Count; i++) _pointers[i].SeenThisFrame = false;
        var reports = _host.Input.PointerFrame;
        for (var i = 0; i < reports.Count; i++)
        {
            var report = reports[i];
            if (!Accept(report)) continue;
            var data = Pointer(report.PointerId, report.Action == PointerAction.Down || report.PointerId == 0);
            if (data is null) continue;
            data.SeenThisFrame = true;
            if (report.Action == PointerAction.Scroll) Scroll(data, mapping.WindowToCanvas(report.WindowPosition), report.Scroll);
            else Process(data, report.Action, mapping.WindowToCanvas(report.WindowPosition), mapping.Scale);
        }
        for (var i = 0; i < _pointers.Count; i++)
        {
            var data = _pointers[i];
            if (!data.Live || data.SeenThisFrame) continue;
            Raycast(data, data.Position);
            UpdateHover(data, data.CurrentRaycast.Node);
        }
        if (!EngineObject.IsAlive(CurrentSelected)) CurrentSelected = null;
        else DeliverTo(CurrentSelected!, _selectData, ExecuteEvents.UpdateSelected);
    }

    private bool Accept(PointerInput report)
    {
        if (MultiTouchEnabled) return true;
        if (_owner >= 0 && GetPointer(_owner) is not { IsPressed: true }) _owner = -1;
        if (_owner >= 0) return report.PointerId == _owner;
        if (report.Action == PointerAction.Down) _owner = report.PointerId;
        return report.PointerId == 0 || report.Action == PointerAction.Down;
    }

    private PointerEventData? Pointer(int id, bool create)
    {
        var data = GetPointer(id);
        if (data is not null || !create) return data;
        for (var i = 0; i < _pointers.Count; i++)
        {
            if (_pointers[i].Live) continue;
            data = _pointers[i];
            break;
        }
        if (data is null)
        {
            data = new PointerEventData(this);
            _pointers.Add(data);
        }
        data.Reset(id);
        data.Live = true;
        return data;
    }

    private void Process(PointerEventData data, PointerAction action, Vector2 position, float pixelsPerUnit)
    {
        data.Delta = action == PointerAction.Down && !data.IsPressed && data.PointerId != 0 ? Vector2.Zero : position - data.Position;
        data.Position = position;
        Raycast(data, position);
        var hit = data.CurrentRaycast.Node;
        switch (action)
        {
            case PointerAction.Down:
                if (data.IsPressed) Release(data, hit);
                UpdateHover(data, hit);
                Press(data, hit);
                break;
            case PointerAction.Move:
                UpdateHover(data, hit);
                if (data.IsPressed) DragStep(data, pixelsPerUnit);
                break;
            case PointerAction.Up:
                if (data.IsPressed)
                {
                    DragStep(data, pixelsPerUnit);
                    Release(data, hit);
                }
                if (data.PointerId == 0)
                {
                    UpdateHover(data, hit);
                }
                else
                {
                    UpdateHover(data, null);
                    data.Live = false;
                }
                break;
        }
    }

    /// <summary>A wheel turn goes to the nearest scroll handler under the pointer; it neither
    /// presses nor moves a press.</summary>
    private void Scroll(PointerEventData data, Vector2 position, Vector2 amount)
    {
        if (data.IsPressed) position = data.Position;
        data.Delta = position - data.Position;
        data.Position = position;
        Raycast(data, position);
        UpdateHover(data, data.CurrentRaycast.Node);
        data.ScrollDelta = amount;
        Deliver(data.CurrentRaycast.Node, data, ExecuteEvents.Scroll);
        data.ScrollDelta = Vector2.Zero;
    }

    private void Raycast(PointerEventData data, Vector2 position)
    {
        RaycastAll(position, _hits);
        data.CurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
    }

    private void Press(PointerEventData data, Node? hit)
    {
        data.IsPressed = true;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.PressPosition = data.Position;
        data.RawPointerPress = hit;
        SetSelected(ExecuteEvents.GetEventHandler<ISelectHandler>(hit), data);
        var press = Deliver(hit, data, ExecuteEvents.PointerDown) ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        var now = _host.Clock.UnscaledTime;
        data.ClickCount = press is not null && press == data.LastPress && now - data.ClickTime < MultiClickSeconds ? data.ClickCount + 1 : 1;
        data.PointerPress = press;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (data.PointerDrag is not null) DeliverTo(data.PointerDrag, data, ExecuteEvents.InitializePotentialDrag);
    }

    private void DragStep(PointerEventData data, float pixelsPerUnit)
    {
        if (data.PointerDrag == null) return;
        if (!data.Dragging)
        {
            if (Vector2.Distance(data.Position, data.PressPosition) * pixelsPerUnit < DragThreshold) return;
            data.Dragging = true;
            data.EligibleForClick = false;
            DeliverTo(data.PointerDrag, data, ExecuteEvents.BeginDrag);
            if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
            {
                DeliverTo(data.PointerPress, data, ExecuteEvents.PointerUp);
                data.PointerPress = null;
                data.RawPointerPress = null;
            }
        }
        if (data.Dragging && data.Delta != Vector2.Zero) DeliverTo(data.PointerDrag, data, ExecuteEvents.Drag);
    }

    private void Release(PointerEventData data, Node? hit)
    {
        var press = data.PointerPress;
        if (press is not null) DeliverTo(press, data, ExecuteEvents.PointerUp);
        if (press is not null && data.EligibleForClick && press == ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit))
        {
            data.ClickTime = _host.Clock.UnscaledTime;
            DeliverTo(press, data, ExecuteEvents.PointerClick);
        }
        if (data.Dragging && data.PointerDrag is not null) DeliverTo(data.PointerDrag, data, ExecuteEvents.EndDrag);
        data.IsPressed = false;
        data.Dragging = false;
        data.EligibleForClick = false;
        data.PointerDrag = null;
        data.RawPointerPress = null;
        data.PointerPress = null;
        data.LastPress = press;
    }

    /// <summary>Exits the hovered nodes that are not the new hit or its ancestors (deepest first),
    /// then enters the new hit and its ancestors not hovered yet (deepest first).</summary>
    private void UpdateHover(PointerEventData data, Node? hit)
    {
        if (!EngineObject.IsAlive(hit)) hit = null;
        var hovered = data.HoveredList;
        if (hit is not null && hit == data.PointerEnter && hovered.Count > 0 && hovered[0] == hit) return;
        for (var i = 0; i < hovered.Count;)
        {
            var node = hovered[i];
            if (node == null)
            {
                hovered.RemoveAt(i);
                continue;
            }
            if (hit is not null && node.IsSelfOrAncestorOf(hit))
            {
                i++;
                continue;
            }
            hovered.RemoveAt(i);
            DeliverTo(node, data, ExecuteEvents.PointerExit);
        }
        data.PointerEnter = hit;
        _enterChain.Clear();
        for (var n = hit; n is not null; n = n.Parent)
        {
            if (hovered.Count > 0 && hovered.Contains(n)) break;
            _enterChain.Add(n);
        }
        hovered.InsertRange(0, _enterChain);
        for (var i = 0; i < _enterChain.Count; i++) DeliverTo(_enterChain[i], data, ExecuteEvents.PointerEnter);
    }

    private static Node? Deliver<T>(Node? from, PointerEventData data, Action<T, PointerEventData> handler) where T : class
    {
        data.PassIndex = -1;
        return ExecuteEvents.ExecuteHierarchy(from, data, handler);
    }

    private static void DeliverTo<T>(Node node, PointerEventData data, Action<T, PointerEventData> handler) where T : class
    {
        data.PassIndex = -1;
        ExecuteEvents.Execute(node, data, handler);
    }
}
