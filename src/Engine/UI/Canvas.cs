using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.UI;

/// <summary>
/// The root of a UI tree. On a root node the UI system sizes it to the window's canvas (bottom-left
/// corner at the world origin) and draws its subtree; root canvases draw in <see cref="SortOrder"/>,
/// then in root order. A canvas below another node is laid out like any node.
/// </summary>
public sealed class Canvas : Component
{
    [SerializeField] private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set => _sortOrder = value;
    }

    /// <summary>Gives the canvas node the full canvas rectangle.</summary>
    internal void Fit(CanvasMapping mapping)
    {
        var node = Node;
        node.AnchorMin = default;
        node.AnchorMax = default;
        node.SizeDelta = mapping.CanvasSize;
        node.AnchoredPosition = mapping.CanvasSize * node.Pivot;
    }
}
