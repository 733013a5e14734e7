using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.UI.Layout;

/// <summary>
/// Applies the layout controllers of a subtree: the horizontal pass over the whole subtree, then
/// the vertical one, each parents before children and, on one node, a size fitter before a
/// layout group. Inactive nodes and disabled controllers are skipped.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the subtree now, for code that reads sizes in the same frame; the layout
    /// system does the same for every tree after the late updates.</summary>
    public static void ForceRebuildLayoutImmediate(Node? root)
    {
        if (root == null || !root.ActiveInHierarchy) return;
        Pass(root, 0);
        Pass(root, 1);
    }

    private static void Pass(Node node, int axis)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ContentSizeFitter { IsActiveAndEnabled: true } fitter) fitter.SetLayout(axis);
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController controller and not ContentSizeFitter && components[i].IsActiveAndEnabled) controller.SetLayout(axis);
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.ActiveInHierarchy) Pass(child, axis);
        }
    }
}
