using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.UI;

/// <summary>
/// Clips the node's graphics and its subtree to the node's rectangle (its axis-aligned bounds when
/// rotated). Nested masks intersect. The node's own graphic can be hidden while it still clips
/// and still takes pointer hits.
/// </summary>
public sealed class Mask : Component
{
    [SerializeField] private bool _showMaskGraphic = true;

    public bool ShowMaskGraphic
    {
        get => _showMaskGraphic;
        set => _showMaskGraphic = value;
    }
}
