using TwentyFour.Engine.Core;

namespace TwentyFour.Game.UI;

/// <summary>
/// The stack of open windows, bottom first; the last one is the top window, which receives the
/// back key. A window is listed at most once, and sibling order under <see cref="parent"/>
/// follows the list so later windows draw above earlier ones.
/// </summary>
public sealed class WindowManager : SingerObject<WindowManager>
{
    public readonly List<Window> windows = new();

    /// <summary>The "windows" layer of the UI root.</summary>
    public Node? parent;

    public Window? topWindow => windows.Count == 0 ? null : windows[^1];

    public int WindowCount => windows.Count;

    /// <summary>Puts the window on top (moving it when listed already) and notifies it as top.</summary>
    public void AddWindow(Window? win)
    {
        if (!PutOnTop(win)) return;
        win!.NotifyOnTop();
    }

    /// <summary>Puts the window on top without notifying anybody.</summary>
    public void SetTopUnExcuteShowTop(Window? win) => PutOnTop(win);

    /// <summary>Takes the window off the list if listed, then notifies whichever window is on top now.</summary>
    public void RemoveWindow(Window? win)
    {
        if (win is null) return;
        Unlist(win);
        var top = topWindow;
        if (top != null) top.NotifyOnTop();
    }

    public Window? GetWindow(int index) => index >= 0 && index < windows.Count ? windows[index] : null;

    /// <summary>Gives each listed window the sibling index of its place in the list.</summary>
    public void Fresh()
    {
        for (var i = 0; i < windows.Count; i++)
        {
            var win = windows[i];
            if (win == null) continue;
            win.Node.SiblingIndex = i;
        }
    }

    /// <summary>True when a listed window of exactly class T is showing.</summary>
    public bool IsWindowShowing<T>() where T : Window
    {
        for (var i = 0; i < windows.Count; i++)
        {
            var win = windows[i];
            if (win != null && win.GetType() == typeof(T) && win.isShowing) return true;
        }
        return false;
    }

    /// <summary>True when the top window is exactly of class T; a subclass does not count.</summary>
    public bool IsWindowTop<T>() where T : Window
    {
        var top = topWindow;
        return top != null && top.GetType() == typeof(T);
    }

    /// <summary>The back key was pressed: a waiting question takes it as "no", else the top window gets it.</summary>
    public void OnBackKey()
    {
        if (MessageBoxManager.inst.isShowingMsgBox)
        {
            MessageBoxManager.inst.CancelTop();
            return;
        }
        var top = topWindow;
        if (top != null) top.DoPauseKey();
    }

    // By reference: a destroyed window compares equal to every other destroyed one.
    private void Unlist(Window win)
    {
        for (var i = windows.Count - 1; i >= 0; i--)
            if (ReferenceEquals(windows[i], win)) windows.RemoveAt(i);
    }

    private bool PutOnTop(Window? win)
    {
        if (win == null) return false;
        Unlist(win);
        windows.Add(win);
        if (parent != null)
        {
            win.Node.SetParent(parent, worldPositionStays: false);
            win.Node.Layer = parent.Layer;
        }
        Fresh();
        return true;
    }
}
