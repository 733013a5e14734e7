using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.UI.Events;

/// <summary>
/// Runs an event on the handlers of a node. Only enabled components of active nodes receive
/// events. A handler that throws is logged and the others still run.
/// </summary>
public static class ExecuteEvents
{
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, d) => h.OnPointerEnter(d);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, d) => h.OnPointerExit(d);
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, d) => h.OnPointerClick(d);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, d) => h.OnScroll(d);
    public static readonly Action<ISelectHandler, PointerEventData> Select = static (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, PointerEventData> Deselect = static (h, d) => h.OnDeselect(d);
    public static readonly Action<IUpdateSelectedHandler, PointerEventData> UpdateSelected = static (h, d) => h.OnUpdateSelected(d);

    /// <summary>Runs the event on every enabled T of the node; true when there was one.</summary>
    public static bool Execute<T>(Node? node, PointerEventData data, Action<T, PointerEventData> handler) where T : class
    {
        if (node == null || !node!.ActiveInHierarchy) return false;
        var handled = false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T target || !c.IsActiveAndEnabled) continue;
            handled = true;
            try
            {
                handler(target, data);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{typeof(T).Name} of {c.GetType().Name} on '{node.Path}'");
            }
        }
        return handled;
    }

    /// <summary>Runs the event on the nearest handler from the node up; returns the node that
    /// handled it, or null.</summary>
    public static Node? ExecuteHierarchy<T>(Node? node, PointerEventData data, Action<T, PointerEventData> handler) where T : class
    {
        var target = GetEventHandler<T>(node);
        if (target is null) return null;
        Execute(target, data, handler);
        return target;
    }

    /// <summary>The nearest node from this one up with an enabled T, or null.</summary>
    public static Node? GetEventHandler<T>(Node? node) where T : class
    {
        if (node == null) return null;
        for (var n = node; n is not null; n = n.Parent)
            if (CanHandle<T>(n)) return n;
        return null;
    }

    public static bool CanHandle<T>(Node node) where T : class
    {
        if (!node.ActiveInHierarchy) return false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        return false;
    }
}
