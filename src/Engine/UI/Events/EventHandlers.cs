namespace TwentyFour.Engine.UI.Events;

// Components implement these to receive pointer events. The event system delivers each event to
// the nearest node up the tree from the hit that has an enabled component implementing the
// interface, and there to every such component (enter and exit go to each node they concern).

/// <summary>The pointer came over the node or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}

/// <summary>The pointer left the node and all of its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

/// <summary>The pointer pressed on this handler was released, wherever that happened.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

/// <summary>Pressed and released over the same handler without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

/// <summary>A press landed on this drag handler; a drag may follow.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData data);
}

/// <summary>The pressed pointer moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

/// <summary>The pointer moved while dragging; <see cref="PointerEventData.Delta"/> is the movement
/// since the last event. The node holding this interface is the one a press starts dragging.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}

/// <summary>A wheel turned over the node; <see cref="PointerEventData.ScrollDelta"/> is how far.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}

/// <summary>The node became the selected one (a press selects the nearest select handler).</summary>
public interface ISelectHandler
{
    void OnSelect(PointerEventData data);
}

public interface IDeselectHandler
{
    void OnDeselect(PointerEventData data);
}

/// <summary>Raised every frame on the selected node.</summary>
public interface IUpdateSelectedHandler
{
    void OnUpdateSelected(PointerEventData data);
}
