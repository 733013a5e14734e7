using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.UI.Layout;

internal enum LayoutSize
{
    Min,
    Preferred,
    Flexible,
}

/// <summary>
/// The sizes a node reports to layouts, worked out when asked: the largest of what its layout
/// groups, labels (their text) and images (their sprite) say, overridden by a
/// <see cref="LayoutElement"/>. The preferred size is never below the minimum. Axis 0 is
/// horizontal, 1 vertical.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(Node node, int axis) => Get(node, axis, LayoutSize.Min);

    public static float GetPreferredSize(Node node, int axis) =>
        Math.Max(Get(node, axis, LayoutSize.Min), Get(node, axis, LayoutSize.Preferred));

    public static float GetFlexibleSize(Node node, int axis) => Get(node, axis, LayoutSize.Flexible);

    public static float GetMinWidth(Node node) => GetMinSize(node, 0);

    public static float GetMinHeight(Node node) => GetMinSize(node, 1);

    public static float GetPreferredWidth(Node node) => GetPreferredSize(node, 0);

    public static float GetPreferredHeight(Node node) => GetPreferredSize(node, 1);

    /// <summary>True when a parent's layout group should place the node: active, not ignoring layout.</summary>
    public static bool TakesPartInLayout(Node node)
    {
        if (!node.ActiveSelf) return false;
        var element = Element(node);
        return element is null || !element.IgnoreLayout;
    }

    private static float Get(Node node, int axis, LayoutSize kind)
    {
        var element = Element(node);
        if (element is not null)
        {
            var forced = element.Get(axis, kind);
            if (forced >= 0f) return forced;
        }
        var value = 0f;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case ILayoutElement e:
                    value = Math.Max(value, kind switch
                    {
                        LayoutSize.Min => e.GetMinSize(axis),
                        LayoutSize.Preferred => e.GetPreferredSize(axis),
                        _ => e.GetFlexibleSize(axis),
                    });
                    break;
                case Label label when kind == LayoutSize.Preferred:
                    var text = label.PreferredSize;
                    value = Math.Max(value, axis == 0 ? text.X : text.Y);
                    break;
                case Image { Sprite: { } sprite } when kind == LayoutSize.Preferred:
                    value = Math.Max(value, axis == 0 ? sprite.Width : sprite.Height);
                    break;
            }
        }
        return value;
    }

    private static LayoutElement? Element(Node node)
    {
        var element = node.GetComponent<LayoutElement>();
        return element is { Enabled: true } ? element : null;
    }
}
