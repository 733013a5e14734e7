using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.UI.Events;

/// <summary>
/// The state of one pointer, handed to every handler it reaches. Positions are canvas units
/// (world space, y up). The event system owns it and reuses it for the pointer's next events;
/// a handler that wants to keep a value copies it.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(EventSystem eventSystem) => EventSystem = eventSystem;

    public EventSystem EventSystem { get; }

    /// <summary>0 is the mouse, 1 and up are touches.</summary>
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the pointer's previous event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel's turn of the current scroll event, in notches (y away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost graphic under the pointer at its last event.</summary>
    public RaycastResult CurrentRaycast { get; internal set; }

    /// <summary>The deepest node the pointer is over.</summary>
    public Node? PointerEnter { get; internal set; }

    /// <summary>The node under the pointer and all its ancestors, deepest first.</summary>
    public IReadOnlyList<Node> Hovered => HoveredList;

    /// <summary>The handler the press went to; it gets the release (and the click).</summary>
    public Node? PointerPress { get; internal set; }

    /// <summary>The node the press hit, whether or not it handles it.</summary>
    public Node? RawPointerPress { get; internal set; }

    /// <summary>The drag handler found at the press; it keeps the drag to the end.</summary>
    public Node? PointerDrag { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>True from a press until a drag starts; a release then clicks.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Clicks in quick succession on the same handler, counted from 1.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Unscaled time of the last click.</summary>
    public double ClickTime { get; internal set; }

    internal readonly List<Node> HoveredList = new();

    /// <summary>Where the previous press went, to count repeated clicks.</summary>
    internal Node? LastPress;

    /// <summary>How far down the hit list a pass-through has gone during the current event.</summary>
    internal int PassIndex = -1;

    internal bool Live;

    internal bool SeenThisFrame;

    internal void Reset(int pointerId)
    {
        PointerId = pointerId;
        Position = Delta = PressPosition = ScrollDelta = default;
        CurrentRaycast = default;
        PointerEnter = PointerPress = RawPointerPress = PointerDrag = LastPress = null;
        IsPressed = Dragging = EligibleForClick = false;
        ClickCount = 0;
        ClickTime = double.NegativeInfinity;
        HoveredList.Clear();
        PassIndex = -1;
    }
}
