/*
 * Lets data, rather than code, decide what happens on a pointer or selection event. Each handler
 * of the trigger passes its event type to one shared loop, which picks the matching entries and
 * resolves their calls by reflection on the target node's components. Names are looked up again at
 * every event, so a renamed class or method shows up only as a logged warning when the event
 * fires.
 */
using System.Reflection;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.UI.Events;

/// <summary>The pointer events an <see cref="EventTrigger"/> entry can answer.</summary>
public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
    Select,
    Deselect,
    UpdateSelected,
}

/// <summary>One call a template wires to an event: a public method of a component on
/// <see cref="target"/>, taking nothing or the <see cref="PointerEventData"/>.</summary>
[Serializable]
public sealed class EventTriggerCall
{
    public Node? target;

    /// <summary>Class name of the component; empty: the first component with the method.</summary>
    public string component = "";

    public string method = "";
}

[Serializable]
public sealed class EventTriggerEntry
{
    public EventTriggerType eventID;

    public List<EventTriggerCall> callback = new();
}

/// <summary>
/// Runs template-configured calls for pointer events. Subclasses override the handlers and call
/// the base to run the entries.
/// </summary>
public class EventTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
{
    /// <summary>
    /// The component implements the handler interfaces whatever this list holds, so even with no
    /// entries its node can be chosen as the press or drag target ahead of its ancestors. Wheel
    /// turns still go past it, as it has no scroll handler.
    /// </summary>
    public List<EventTriggerEntry> triggers = new();

    public virtual void OnPointerEnter(PointerEventData data) => Run(EventTriggerType.PointerEnter, data);

    public virtual void OnPointerExit(PointerEventData data) => Run(EventTriggerType.PointerExit, data);

    public virtual void OnPointerDown(PointerEventData data) => Run(EventTriggerType.PointerDown, data);

    public virtual void OnPointerUp(PointerEventData data) => Run(EventTriggerType.PointerUp, data);

    public virtual void OnPointerClick(PointerEventData data) => Run(EventTriggerType.PointerClick, data);

    public virtual void OnBeginDrag(PointerEventData data) => Run(EventTriggerType.BeginDrag, data);

    public virtual void OnDrag(PointerEventData data) => Run(EventTriggerType.Drag, data);

    public virtual void OnEndDrag(PointerEventData data) => Run(EventTriggerType.EndDrag, data);

    public virtual void OnSelect(PointerEventData data) => Run(EventTriggerType.Select, data);

    public virtual void OnDeselect(PointerEventData data) => Run(EventTriggerType.Deselect, data);

    public virtual void OnUpdateSelected(PointerEventData data) => Run(EventTriggerType.UpdateSelected, data);

    private void Run(EventTriggerType type, PointerEventData data)
    {
        for (var i = 0; i < triggers.Count; i++)
        {
            var entry = triggers[i];
            // Entries sharing a type all run, in list order; null ones are skipped.
            if (entry is null || entry.eventID != type) continue;
            for (var j = 0; j < entry.callback.Count; j++) Invoke(entry.callback[j], data);
        }
    }

    private void Invoke(EventTriggerCall? call, PointerEventData data)
    {
        // An incomplete call is dropped silently; the warning below is only for a complete one
        // that finds no method.
        if (call is null || call.target == null || string.IsNullOrEmpty(call.method)) return;
        var components = call.target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Compares the exact runtime class name without namespace, so a subclass does not
            // match its base's name.
            if (call.component.Length > 0 && c.GetType().Name != call.component) continue;
            var type = c.GetType();
            // The overload taking the event data wins over the bare one, but only within one
            // component: a bare method on the first component beats a data overload on the second.
            var withData = type.GetMethod(call.method, BindingFlags.Public | BindingFlags.Instance, [typeof(PointerEventData)]);
            if (withData is not null)
            {
                withData.Invoke(c, [data]);
                return;
            }
            var bare = type.GetMethod(call.method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            if (bare is not null)
            {
                bare.Invoke(c, null);
                return;
            }
        }
        // Reached only when no component matched, since a successful call returns; a miswired drag
        // therefore warns at every drag event.
        Log.Warning($"EventTrigger on '{Node.Path}': no public method '{call.method}' on '{call.target.Path}'.");
    }
}
