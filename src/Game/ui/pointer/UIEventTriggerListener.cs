using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI.Events;

namespace TwentyFour.Game.UI;

/// <summary>
/// Turns pointer events on its object into callbacks. An event without its callback runs the
/// entries configured in the template instead (not the drag events). With
/// <see cref="isPassEvent"/> the pointer and drag events also go on to the first other object
/// under the pointer, so an overlay can listen without swallowing the press.
/// </summary>
public class UIEventTriggerListener : EventTrigger
{
    public delegate void VoidDelegate(Node go);

    public delegate void Vector2Delegate(Node go, Vector2 delta);

    public bool isPassEvent;

    public VoidDelegate? onClick;

    /// <summary>Press; gets the pointer position.</summary>
    public Vector2Delegate? onDown;

    public VoidDelegate? onEnter;

    public VoidDelegate? onExit;

    public VoidDelegate? onUp;

    public VoidDelegate? onSelect;

    public VoidDelegate? onUpdateSelect;

    public VoidDelegate? onDragStart;

    /// <summary>Drag move; gets the movement since the last event.</summary>
    public Vector2Delegate? onDrag;

    /// <summary>Drag end; gets the last movement.</summary>
    public Vector2Delegate? onDragEnd;

    /// <summary>The listener on <paramref name="go"/>, added when missing.</summary>
    public static UIEventTriggerListener Get(Node go) => go.GetOrAddComponent<UIEventTriggerListener>();

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (onClick != null) onClick(Node);
        else base.OnPointerClick(eventData);
        Pass(eventData, ExecuteEvents.PointerClick);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (onDown != null) onDown(Node, eventData.Position);
        else base.OnPointerDown(eventData);
        Pass(eventData, ExecuteEvents.PointerDown);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        if (onEnter != null) onEnter(Node);
        else base.OnPointerEnter(eventData);
        Pass(eventData, ExecuteEvents.PointerEnter);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        if (onExit != null) onExit(Node);
        else base.OnPointerExit(eventData);
        Pass(eventData, ExecuteEvents.PointerExit);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (onUp != null) onUp(Node);
        else base.OnPointerUp(eventData);
        Pass(eventData, ExecuteEvents.PointerUp);
    }

    public override void OnSelect(PointerEventData eventData)
    {
        if (onSelect != null) onSelect(Node);
        else base.OnSelect(eventData);
    }

    public override void OnUpdateSelected(PointerEventData eventData)
    {
        if (onUpdateSelect != null) onUpdateSelect(Node);
        else base.OnUpdateSelected(eventData);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        onDragStart?.Invoke(Node);
        Pass(eventData, ExecuteEvents.BeginDrag);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        onDrag?.Invoke(Node, eventData.Delta);
        Pass(eventData, ExecuteEvents.Drag);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        onDragEnd?.Invoke(Node, eventData.Delta);
        Pass(eventData, ExecuteEvents.EndDrag);
    }

    private void Pass<T>(PointerEventData eventData, Action<T, PointerEventData> handler) where T : class
    {
        if (isPassEvent) eventData.EventSystem.PassToNext(eventData, Node, handler);
    }
}
