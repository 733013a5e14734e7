using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.UI.Layout;

/// <summary>
/// A row or a column. Along its axis children follow each other with <see cref="Spacing"/>
/// between them: when the group is smaller than what they prefer, controlled children shrink
/// from their preferred towards their minimum size; when it is larger, the surplus goes to the
/// flexible ones (forcing expansion makes every child at least flexible 1), and with no flexible
/// child the row is placed by the alignment. Across the axis each controlled child takes the
/// inner size, within its minimum and (unless flexible) its preferred size. A child whose size is
/// not controlled keeps its size and sits in its cell by the alignment.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [SerializeField] private float _spacing;
    [SerializeField] private bool _childControlWidth = true;
    [SerializeField] private bool _childControlHeight = true;
    [SerializeField] private bool _childForceExpandWidth = true;
    [SerializeField] private bool _childForceExpandHeight = true;

    public float Spacing { get => _spacing; set => _spacing = value; }
    public bool ChildControlWidth { get => _childControlWidth; set => _childControlWidth = value; }
    public bool ChildControlHeight { get => _childControlHeight; set => _childControlHeight = value; }
    public bool ChildForceExpandWidth { get => _childForceExpandWidth; set => _childForceExpandWidth = value; }
    public bool ChildForceExpandHeight { get => _childForceExpandHeight; set => _childForceExpandHeight = value; }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    public override float GetMinSize(int axis) => Total(axis, LayoutSize.Min);

    public override float GetPreferredSize(int axis) => Total(axis, LayoutSize.Preferred);

    public override float GetFlexibleSize(int axis) => Total(axis, LayoutSize.Flexible);

    public override void SetLayout(int axis)
    {
        var children = LayoutChildren();
        var size = Node.Rect.Size[axis];
        var control = Controls(axis);
        if (axis != MainAxis)
        {
            var inner = size - Padding.Along(axis);
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                ChildSizes(child, axis, out var min, out var preferred, out var flexible);
                var childSize = control ? Math.Clamp(inner, min, Math.Max(min, flexible > 0f ? size : preferred)) : child.Rect.Size[axis];
                if (control) SetChildAlongAxis(child, axis, StartOffset(axis, childSize), childSize);
                else SetChildAlongAxis(child, axis, StartOffset(axis, childSize));
            }
            return;
        }

        var totalMin = Total(axis, LayoutSize.Min);
        var totalPreferred = Total(axis, LayoutSize.Preferred);
        var totalFlexible = Total(axis, LayoutSize.Flexible);
        var position = (float)Padding.Start(axis);
        var shrink = 1f;
        var grow = 0f;
        if (size < totalPreferred)
        {
            shrink = totalPreferred > totalMin ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 1f;
        }
        else if (totalFlexible > 0f)
        {
            grow = (size - totalPreferred) / totalFlexible;
        }
        else
        {
            position = StartOffset(axis, totalPreferred - Padding.Along(axis));
        }
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * shrink + flexible * grow;
            if (control) SetChildAlongAxis(child, axis, position, childSize);
            else SetChildAlongAxis(child, axis, position + (childSize - child.Rect.Size[axis]) * AlignmentOnAxis(axis));
            position += childSize + _spacing;
        }
    }

    private bool Controls(int axis) => axis == 0 ? _childControlWidth : _childControlHeight;

    private bool ForcesExpand(int axis) => axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;

    private void ChildSizes(Node child, int axis, out float min, out float preferred, out float flexible)
    {
        if (Controls(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = child.Rect.Size[axis];
            flexible = 0f;
        }
        if (ForcesExpand(axis)) flexible = Math.Max(flexible, 1f);
    }

    private float Total(int axis, LayoutSize kind)
    {
        var children = LayoutChildren();
        var along = axis == MainAxis;
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            ChildSizes(children[i], axis, out var min, out var preferred, out var flexible);
            var value = kind switch { LayoutSize.Min => min, LayoutSize.Preferred => preferred, _ => flexible };
            total = along ? total + value : Math.Max(total, value);
        }
        if (kind == LayoutSize.Flexible) return total;
        if (along && children.Count > 1) total += _spacing * (children.Count - 1);
        return total + Padding.Along(axis);
    }
}
