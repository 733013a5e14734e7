using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>
/// The lazily made single instance behind each window class's <c>inst</c>: on first use, or after
/// the instance was destroyed, the template is copied under the "windows" layer and the window
/// component is taken from the copy, or added to it when the template carries none (its creation
/// runs <c>DoInit</c> at once); it stays closed until shown. One instance per host.
/// </summary>
public static class WindowInstance<T> where T : Window, new()
{
    /// <summary>The instance; <paramref name="created"/> runs once on each new instance, after the
    /// window component exists (the initialiser of windows whose template carries the component).</summary>
    public static T Get(string uiPath, Action<T>? created = null)
    {
        var slot = HostSlot<T>.Current;
        if (slot.Value != null && ReferenceEquals(slot.Value.Node.Scene, Scene.Current)) return slot.Value;
        var parent = WindowManager.inst.parent;
        var node = AssetsManager.inst.Load<Node>(uiPath, true, parent);
        if (node == null)
        {
            Log.Error($"Window {typeof(T).Name}: template '{uiPath}' could not be loaded (the lines before say why); a screen saying so, with a way back, stands in.");
            node = BrokenScreen.Build(uiPath, parent, () => slot.Value!.DoPauseKey);
        }
        var made = node.GetOrAddComponent<T>();
        slot.Value = made;
        created?.Invoke(made);
        // A closed window is inactive: one only looked up must not cover the screen and take its presses.
        if (!made.isShowing) node.SetActive(false);
        return made;
    }
}
