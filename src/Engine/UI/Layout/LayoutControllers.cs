using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.UI.Layout;

/// <summary>The enabled layout controllers, so the layout pass walks only the trees that hold one
/// instead of every node of the scene each frame.</summary>
internal static class LayoutControllers
{
    private static readonly List<Component> Enabled = new();

    public static void Add(Component controller) => Enabled.Add(controller);

    public static void Remove(Component controller) => Enabled.Remove(controller);

    /// <summary>Fills <paramref name="roots"/> with the distinct roots of <paramref name="scene"/>
    /// that hold an enabled controller.</summary>
    public static void CollectRoots(Scene scene, List<Node> roots)
    {
        roots.Clear();
        for (var i = 0; i < Enabled.Count; i++)
        {
            var node = Enabled[i].Node;
            if (node.Scene != scene) continue;
            while (node.Parent is { } parent) node = parent;
            if (!roots.Contains(node)) roots.Add(node);
        }
    }
}
