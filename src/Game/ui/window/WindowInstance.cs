using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>
/// The lazily made single instance behind each window class's <c>inst</c>: on first use, or after
/// the instance was destroyed, the template is copied under the "windows" layer and the window
/// component is taken from the copy, or added to it when the template carries none (its creation
/// runs <c>DoInit</c> at once); it stays closed until shown.
/// </summary>
public static class WindowInstance<T> where T : Window, new()
{
    private static T? _inst;

    /// <summary>The instance; <paramref name="created"/> runs once on each new instance, after the
    /// window component exists (the initialiser of windows whose template carries the component).</summary>
    public static T Get(string uiPath, Action<T>? created = null)
    {
        if (_inst != null && ReferenceEquals(_inst.Node.Scene, Scene.Current)) return _inst;
        var parent = WindowManager.inst.parent;
        var node = AssetsManager.inst.Load<Node>(uiPath, true, parent);
        if (node == null)
        {
            Log.Error($"Window {typeof(T).Name}: template '{uiPath}' could not be loaded (the lines before say why); a screen saying so, with a way back, stands in.");
            node = BrokenScreen.Build(uiPath, parent, () => _inst!.DoPauseKey);
        }
        _inst = node.GetOrAddComponent<T>();
        created?.Invoke(_inst);
        // A closed window is inactive: one only looked up must not cover the screen and take its presses.
        if (!_inst.isShowing) node.SetActive(false);
        return _inst;
    }
}
