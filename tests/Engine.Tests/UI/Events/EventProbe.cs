/*
 * Supplies components that record the pointer events they receive, for tests to read back. Each
 * starts with a list of its own, but a test can assign one list to several probes, and its entries
 * then show the order of events across nodes.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI.Events;

namespace TwentyFour.Engine.Tests.UI.Events;

/// <summary>Notes every pointer event it gets as "node:event" in a shared list.</summary>
public class EventProbe : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Log = new();
    /// <summary>
    /// Stays with the single probe even when Log is shared, so the deltas belong to one node's
    /// drag.
    /// </summary>
    public List<System.Numerics.Vector2> DragDeltas = new();

    private void Note(string e) => Log.Add($"{Node.Name}:{e}");

    public virtual void OnPointerEnter(PointerEventData data) => Note("enter");
    public virtual void OnPointerExit(PointerEventData data) => Note("exit");
    public virtual void OnPointerDown(PointerEventData data) => Note("down");
    public virtual void OnPointerUp(PointerEventData data) => Note("up");
    public virtual void OnPointerClick(PointerEventData data) => Note("click");
    public virtual void OnBeginDrag(PointerEventData data) => Note("begin");

    public virtual void OnDrag(PointerEventData data)
    {
        Note("drag");
        DragDeltas.Add(data.Delta);
    }

    public virtual void OnEndDrag(PointerEventData data) => Note("end");
}

/// <summary>A probe that handles clicks only and then passes them on to what lies below.</summary>
public sealed class PassingProbe : Component, IPointerClickHandler
{
    public List<string> Log = new();

    public void OnPointerClick(PointerEventData data)
    {
        Log.Add($"{Node.Name}:click");
        // Comes after the log entry, so that the list reads from the topmost object down. The
        // probe's own node tells PassToNext where in the stack to go on.
        data.EventSystem.PassToNext(data, Node, ExecuteEvents.PointerClick);
    }
}
