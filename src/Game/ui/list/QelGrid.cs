using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.UI.Layout;

namespace TwentyFour.Game.UI;

/// <summary>Sizes a list's layout-group rectangle to hold a number of rows.</summary>
public class QelGrid : Component
{
    /// <summary>Cells per row of a grid layout (per column with a vertical start axis).</summary>
    public int columnLimit = 1;

    public float cellWidth;

    public float cellHeight;

    private bool _loggedColumnLimit;

    public void Refresh(LayoutGroup? lg, int count)
    {
        if (lg == null) return;
        var rt = lg.Node;
        var size = rt.Rect.Size;
        cellWidth = lg.MinWidth;
        cellHeight = lg.MinHeight;
        switch (lg)
        {
            case HorizontalLayoutGroup h:
                cellWidth += h.Spacing;
                size.X = cellWidth * count - h.Spacing;
                break;
            case VerticalLayoutGroup v:
                cellHeight += v.Spacing;
                size.Y = cellHeight * count - v.Spacing;
                break;
            case GridLayoutGroup g:
                cellWidth = g.CellSize.X + g.Spacing.X;
                cellHeight = g.CellSize.Y + g.Spacing.Y;
                var columns = Columns();
                var rows = Math.Max(0, count - 1) / columns + 1;
                // With a vertical start axis the cells run down first, so the limit counts rows.
                size = g.StartAxis == GridAxis.Horizontal
                    ? new Vector2(cellWidth * columns, cellHeight * rows)
                    : new Vector2(cellWidth * rows, cellHeight * columns);
                break;
        }
        rt.SetWidth(size.X);
        rt.SetHeight(size.Y);
    }

    private int Columns()
    {
        if (columnLimit > 0) return columnLimit;
        if (!_loggedColumnLimit)
        {
            _loggedColumnLimit = true;
            Log.Warning($"QelGrid '{Node.Path}': columnLimit {columnLimit} is not positive; one cell per row is used.");
        }
        return 1;
    }
}
