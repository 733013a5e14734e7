using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.UI.Layout;

/// <summary>The enabled layout controllers of one scene, so the layout pass walks only the trees
/// that hold one instead of every node of the scene each frame.</summary>
internal sealed class LayoutControllers
{
    private readonly List<Component> _enabled = new();

    public void Add(Component controller) => _enabled.Add(controller);

    public void Remove(Component controller) => _enabled.Remove(controller);

    /// <summary>Fills <paramref name="roots"/> with the distinct roots that hold an enabled controller.</summary>
    public void CollectRoots(List<Node> roots)
    {
        roots.Clear();
        for (var i = 0; i < _enabled.Count; i++)
        {
            var node = _enabled[i].Node;
            while (node.Parent is { } parent) node = parent;
            if (!roots.Contains(node)) roots.Add(node);
        }
    }
}
