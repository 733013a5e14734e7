using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.UI.Layout;

/// <summary>
/// Places the node's active children (those not ignoring layout) inside its rectangle less the
/// padding. A placed child is anchored to the group's top-left corner on the axes the group sets,
/// so positions count from the left and from the top. The group also reports, as a layout
/// element, the size its children need.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    [SerializeField] private RectOffset _padding = new();
    [SerializeField] private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private readonly List<Node> _children = new();

    protected override void OnEnable() => Node.Scene?.LayoutControllers.Add(this);

    protected override void OnDisable() => Node.Scene?.LayoutControllers.Remove(this);

    public RectOffset Padding
    {
        get => _padding;
        set => _padding = value ?? new RectOffset();
    }

    /// <summary>Where children sit when they take less room than the group has.</summary>
    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => _childAlignment = value;
    }

    // The sizes a layout group reports, by axis: 0 for width, 1 for height.
    public abstract float GetMinSize(int axis);

    public abstract float GetPreferredSize(int axis);

    public abstract float GetFlexibleSize(int axis);

    public float MinWidth => GetMinSize(0);

    public float MinHeight => GetMinSize(1);

    public float PreferredWidth => GetPreferredSize(0);

    public float PreferredHeight => GetPreferredSize(1);

    public abstract void SetLayout(int axis);

    /// <summary>The children the group places, in sibling order (refilled on each call).</summary>
    protected List<Node> LayoutChildren()
    {
        _children.Clear();
        var node = Node;
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (LayoutUtility.TakesPartInLayout(child)) _children.Add(child);
        }
        return _children;
    }

    /// <summary>How far along the axis the group's alignment puts content of that size.</summary>
    protected float AlignmentOnAxis(int axis)
    {
        var column = (int)_childAlignment % 3;
        var row = (int)_childAlignment / 3;
        return (axis == 0 ? column : row) * 0.5f;
    }

    /// <summary>Where content of <paramref name="required"/> size starts on the axis, padding and
    /// alignment included, from the left or the top.</summary>
    protected float StartOffset(int axis, float required)
    {
        var available = Node.Rect.Size[axis] - _padding.Along(axis);
        return _padding.Start(axis) + (available - required) * AlignmentOnAxis(axis);
    }

    /// <summary>Places a child at <paramref name="position"/> from the left or top, sizing it when a
    /// size is given.</summary>
    protected static void SetChildAlongAxis(Node child, int axis, float position, float? size = null)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var edge = axis == 0 ? 0f : 1f;
        child.AnchorMin = With(anchorMin, axis, edge);
        child.AnchorMax = With(anchorMax, axis, edge);
        if (size is { } s) child.SizeDelta = With(child.SizeDelta, axis, s);
        var extent = child.Rect.Size[axis];
        var pivot = child.Pivot[axis];
        var anchored = axis == 0 ? position + extent * pivot : -position - extent * (1f - pivot);
        child.AnchoredPosition = With(child.AnchoredPosition, axis, anchored);
    }

    protected static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
