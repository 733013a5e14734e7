using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.UI.Events;

public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    InitializePotentialDrag,
    BeginDrag,
    Drag,
    EndDrag,
    Select,
    Deselect,
    UpdateSelected,
}

/// <summary>
/// Receives every pointer event and runs the entries registered for its kind, in order. Subclasses
/// override a handler to act first and call the base to run the entries as well.
/// </summary>
public class EventTrigger : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
    ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
{
    /// <summary>An event kind and what to run for it.</summary>
    public sealed class Entry
    {
        public Entry(EventTriggerType eventId) => EventId = eventId;

        public EventTriggerType EventId { get; }

        public UIEvent<PointerEventData> Callback { get; } = new();
    }

    private readonly List<Entry> _triggers = new();

    public List<Entry> Triggers => _triggers;

    /// <summary>The entry for a kind, added when there is none.</summary>
    public Entry GetOrAddEntry(EventTriggerType eventId)
    {
        for (var i = 0; i < _triggers.Count; i++)
            if (_triggers[i].EventId == eventId) return _triggers[i];
        var entry = new Entry(eventId);
        _triggers.Add(entry);
        return entry;
    }

    protected void Run(EventTriggerType eventId, PointerEventData data)
    {
        for (var i = 0; i < _triggers.Count; i++)
            if (_triggers[i].EventId == eventId) _triggers[i].Callback.Invoke(data);
    }

    public virtual void OnPointerEnter(PointerEventData data) => Run(EventTriggerType.PointerEnter, data);

    public virtual void OnPointerExit(PointerEventData data) => Run(EventTriggerType.PointerExit, data);

    public virtual void OnPointerDown(PointerEventData data) => Run(EventTriggerType.PointerDown, data);

    public virtual void OnPointerUp(PointerEventData data) => Run(EventTriggerType.PointerUp, data);

    public virtual void OnPointerClick(PointerEventData data) => Run(EventTriggerType.PointerClick, data);

    public virtual void OnInitializePotentialDrag(PointerEventData data) => Run(EventTriggerType.InitializePotentialDrag, data);

    public virtual void OnBeginDrag(PointerEventData data) => Run(EventTriggerType.BeginDrag, data);

    public virtual void OnDrag(PointerEventData data) => Run(EventTriggerType.Drag, data);

    public virtual void OnEndDrag(PointerEventData data) => Run(EventTriggerType.EndDrag, data);

    public virtual void OnSelect(PointerEventData data) => Run(EventTriggerType.Select, data);

    public virtual void OnDeselect(PointerEventData data) => Run(EventTriggerType.Deselect, data);

    public virtual void OnUpdateSelected(PointerEventData data) => Run(EventTriggerType.UpdateSelected, data);
}
