/*
 * Attaches pointer callbacks to an object through the listener that UIEventTriggerListener.Get
 * returns for it. The Set methods replace the callback already there, while the AddOnClick methods
 * append to it. The Component overloads check for null and forward to the Node ones, so both reach
 * the same listener.
 */
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.UI;

// Pointer callbacks on an object's listener; every operation skips an absent object.
public static partial class UtilsUI
{
    /// <summary>
    /// Passing a null callback clears the click, including callbacks added with AddOnClick.
    /// </summary>
    public static void SetOnClick(Node? go, UIEventTriggerListener.VoidDelegate? callBack)
    {
        if (go != null) UIEventTriggerListener.Get(go).onClick = callBack;
    }

    public static void SetOnClick(Component? com, UIEventTriggerListener.VoidDelegate? callBack)
    {
        if (com != null) SetOnClick(com.Node, callBack);
    }

    /// <summary>Adds <paramref name="callBack"/> after the click callbacks already set.</summary>
    public static void AddOnClick(Node? go, UIEventTriggerListener.VoidDelegate? callBack)
    {
        // Adding the same callback twice makes it run twice per click; adding null changes
        // nothing.
        if (go != null) UIEventTriggerListener.Get(go).onClick += callBack;
    }

    public static void AddOnClick(Component? com, UIEventTriggerListener.VoidDelegate? callBack)
    {
        if (com != null) AddOnClick(com.Node, callBack);
    }

    public static void SetOnDragStart(Node? go, UIEventTriggerListener.VoidDelegate? callBack)
    {
        if (go != null) UIEventTriggerListener.Get(go).onDragStart = callBack;
    }

    /// <summary>
    /// Unlike the start callback, this one and the end callback receive a Vector2.
    /// </summary>
    public static void SetOnDrag(Node? go, UIEventTriggerListener.Vector2Delegate? callBack)
    {
        if (go != null) UIEventTriggerListener.Get(go).onDrag = callBack;
    }

    public static void SetOnDragEnd(Node? go, UIEventTriggerListener.Vector2Delegate? callBack)
    {
        if (go != null) UIEventTriggerListener.Get(go).onDragEnd = callBack;
    }
}
