/*
 * Arranges a node's layout children in a grid of equal cells and reports the size that grid needs.
 * The layout pass calls SetLayout once per axis, and each call works out columns and rows afresh
 * from the constraint, then turns a child's sibling index into a cell position on that axis.
 * Parents and size fitters read the size methods, which share one calculation. In the flexible
 * case the height depends on the node's current width, so the width has to be settled first.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.UI.Layout;

/// <summary>
/// The order matters: SetLayout reads the numeric value, where odd means right and 2 or more means
/// lower.
/// </summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

public enum GridAxis
{
    Horizontal,
    Vertical,
}

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>
/// Cells of <see cref="CellSize"/> with <see cref="Spacing"/> between them, filled from
/// <see cref="StartCorner"/> along <see cref="StartAxis"/> first. The number of columns (or rows)
/// comes from the constraint, or from what fits the rectangle; the block of cells is placed by the
/// child alignment. Every placed child is given the cell's size.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [SerializeField] private Vector2 _cellSize = new(100f, 100f);
    [SerializeField] private Vector2 _spacing;
    [SerializeField] private GridCorner _startCorner;
    [SerializeField] private GridAxis _startAxis;
    [SerializeField] private GridConstraint _constraint;
    [SerializeField] private int _constraintCount = 2;
    /// <summary>
    /// Keeps the warning to one per instance, since layout reads the count repeatedly.
    /// </summary>
    private bool _badCountLogged;

    public Vector2 CellSize { get => _cellSize; set => _cellSize = Vector2.Max(value, Vector2.Zero); }
    public Vector2 Spacing { get => _spacing; set => _spacing = value; }
    public GridCorner StartCorner { get => _startCorner; set => _startCorner = value; }
    public GridAxis StartAxis { get => _startAxis; set => _startAxis = value; }
    public GridConstraint Constraint { get => _constraint; set => _constraint = value; }

    /// <summary>Columns or rows for a fixed constraint; at least 1.</summary>
    public int ConstraintCount { get => _constraintCount; set => _constraintCount = value; }

    public override float GetMinSize(int axis) => Size(axis, preferred: false);

    public override float GetPreferredSize(int axis) => Size(axis, preferred: true);

    /// <summary>
    /// The grid claims no share of surplus space; a LayoutElement or a parent that forces expansion
    /// can still give it one.
    /// </summary>
    public override float GetFlexibleSize(int axis) => 0f;

    public override void SetLayout(int axis)
    {
        // This list is shared and refilled by every LayoutChildren call, so nothing in the loop
        // below may trigger another one.
        var children = LayoutChildren();
        var count = children.Count;
        if (count == 0) return;
        var (columns, rows) = CellCounts(count);
        var horizontalFirst = _startAxis == GridAxis.Horizontal;
        var perLine = horizontalFirst ? columns : rows;
        // Counts only occupied columns, so alignment and flipping ignore empty ones. Four children
        // in 3 fixed columns, filled vertically, give 2 rows per line and so use just 2 columns.
        var usedColumns = horizontalFirst ? Math.Min(columns, count) : Math.Min(columns, Ceil(count, perLine));
        var usedRows = horizontalFirst ? Math.Min(rows, Ceil(count, perLine)) : Math.Min(rows, count);
        var used = axis == 0 ? usedColumns : usedRows;
        var cell = _cellSize[axis];
        var gap = _spacing[axis];
        var start = StartOffset(axis, used * cell + (used - 1) * gap);
        var flip = axis == 0 ? (int)_startCorner % 2 == 1 : (int)_startCorner / 2 == 1;
        for (var i = 0; i < count; i++)
        {
            // With 3 per line, child 5 gets along 2 and across 1: column 2, row 1 when filling
            // horizontally. Flipped over 3 used columns, it moves to column 0.
            var along = i % perLine;
            var across = i / perLine;
            var index = (axis == 0) == horizontalFirst ? along : across;
            if (flip) index = used - 1 - index;
            SetChildAlongAxis(children[i], axis, start + index * (cell + gap), cell);
        }
    }

    /// <summary>Columns and rows for <paramref name="count"/> cells in the present rectangle.</summary>
    private (int Columns, int Rows) CellCounts(int count)
    {
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
            {
                var columns = FixedCount();
                return (columns, Ceil(count, columns));
            }
            case GridConstraint.FixedRowCount:
            {
                var rows = FixedCount();
                return (Ceil(count, rows), rows);
            }
            default:
            {
                var rect = Node.Rect.Size;
                return (Fit(rect.X - Padding.Horizontal, 0), Fit(rect.Y - Padding.Vertical, 1));
            }
        }
    }

    private int Fit(float space, int axis)
    {
        var step = _cellSize[axis] + _spacing[axis];
        // The last cell needs no gap after it, so one gap is added to the space: 320 wide with
        // cells of 100 and gaps of 10 gives 330 / 110 = 3. The small tolerance stops float
        // rounding from losing a cell that fits exactly. A step of zero or less would have no
        // limit.
        return step <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((space + _spacing[axis] + 0.001f) / step));
    }

    private float Size(int axis, bool preferred)
    {
        var count = LayoutChildren().Count;
        int cells;
        if (axis == 0)
        {
            // Only the flexible width differs between minimum and preferred: one column at least,
            // a roughly square block by preference, so 7 children ask for 3 columns.
            cells = _constraint switch
            {
                GridConstraint.FixedColumnCount => FixedCount(),
                GridConstraint.FixedRowCount => Ceil(count, FixedCount()),
                _ => preferred ? (int)MathF.Ceiling(MathF.Sqrt(count)) : 1,
            };
        }
        else
        {
            cells = _constraint switch
            {
                GridConstraint.FixedColumnCount => Ceil(count, FixedCount()),
                GridConstraint.FixedRowCount => FixedCount(),
                _ => Ceil(count, Math.Min(Fit(Node.Rect.Width - Padding.Horizontal, 0), Math.Max(count, 1))),
            };
        }
        cells = Math.Max(cells, 0);
        // No cells means no gaps either, leaving only the padding.
        var content = cells == 0 ? 0f : cells * _cellSize[axis] + (cells - 1) * _spacing[axis];
        return Padding.Along(axis) + content;
    }

    private int FixedCount()
    {
        if (_constraintCount >= 1) return _constraintCount;
        if (!_badCountLogged)
        {
            _badCountLogged = true;
            Log.Warning($"Grid layout on '{Node.Path}' has constraint count {_constraintCount}; using 1.");
        }
        return 1;
    }

    /// <summary>
    /// Integer division rounded up: 7 items at 3 per line give 9 / 3 = 3 lines.
    /// </summary>
    private static int Ceil(int count, int per) => per <= 0 ? 0 : (count + per - 1) / per;
}
