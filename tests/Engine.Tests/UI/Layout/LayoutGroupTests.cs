/*
 * Checks where rows, columns and grids place their children, what sizes they report, and when a
 * layout runs. Group builds a box with fixed-size children, a test adds and sets up a layout
 * component, and a frame or a forced rebuild applies it. Placed then reads a child's rectangle
 * back for comparison. The expected numbers follow from padding, spacing and the sizes in each
 * test, so changing one of those means working out the rest again.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI.Layout;
using static TwentyFour.Engine.Tests.UI.UiFixture;

namespace TwentyFour.Engine.Tests.UI.Layout;

/// <summary>Groups of 400 × 300 at the canvas origin; child rectangles are read back in the
/// group's space as (left, top-down offset from the group's top, width, height).</summary>
public sealed class LayoutGroupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each case has its own host and canvas.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Node _ui = Canvas();

    public void Dispose() => _host.Dispose();

    private Node Group(params (float W, float H)[] children)
    {
        var group = Box(_ui, "group", 0, 0, 400, 300);
        for (var i = 0; i < children.Length; i++) Box(group, $"c{i}", 0, 0, children[i].W, children[i].H);
        return group;
    }

    /// <summary>
    /// Works through the transforms, so the result doesn't depend on the child's anchors or pivot.
    /// Heights are turned round: in a group of 300, a child of height 50 whose bottom is at 130 has
    /// its top at 300 - (130 + 50) = 120. Rounding to two decimals lets tests compare exactly.
    /// </summary>
    private static (float X, float Top, float W, float H) Placed(Node child)
    {
        var parent = child.Parent!.Rect;
        var min = child.TransformPoint(child.Rect.Min) - child.Parent.TransformPoint(parent.Min);
        return (MathF.Round(min.X, 2), MathF.Round(parent.Height - (min.Y + child.Rect.Height), 2), child.Rect.Width, child.Rect.Height);
    }

    [Fact]
    public void A_row_shares_surplus_space_by_flexible_size_and_centres_across()
    {
        var group = Group((50, 50), (50, 50), (50, 50));
        var row = group.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(10, 20, 30, 40);
        row.Spacing = 5;
        // The children keep their own height of 50, which leaves free space for the alignment to
        // centre them in.
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildAlignment = TwentyFour.Engine.UI.TextAnchor.MiddleCenter;
        group.GetChild(0).AddComponent<LayoutElement>().PreferredWidth = 100;
        group.GetChild(1).AddComponent<LayoutElement>().FlexibleWidth = 1;
        group.GetChild(2).AddComponent<LayoutElement>().FlexibleWidth = 3;
        _host.Frame();

        // Inner width 370; preferred 100 + 0 + 0 + 2 × 5 leaves 260 for flexible 1 : 3; across,
        // 30 + (230 - 50) / 2 from the top.
        Assert.Equal((10f, 120f, 100f, 50f), Placed(group.GetChild(0)));
        // Starts at 10 + 100 + 5 = 115 and gets a quarter of the surplus, 260 / 4 = 65.
        Assert.Equal((115f, 120f, 65f, 50f), Placed(group.GetChild(1)));
        // Starts at 115 + 65 + 5 = 185 and gets the other 195, ending at 380, just where the right
        // padding of 20 begins.
        Assert.Equal((185f, 120f, 195f, 50f), Placed(group.GetChild(2)));
    }

    [Fact]
    public void Each_frame_lays_out_the_groups_that_are_enabled_and_only_those()
    {
        var group = Group((50, 50), (50, 50));
        var row = group.AddComponent<HorizontalLayoutGroup>();
        row.ChildForceExpandWidth = false;
        row.ChildControlWidth = false;
        row.Enabled = false;
        _host.Frame();
        // The row was disabled before its first frame, so both children are still at the left edge
        // where Group put them.
        Assert.Equal(0f, Placed(group.GetChild(1)).X);

        row.Enabled = true;
        _host.Frame();
        Assert.Equal(50f, Placed(group.GetChild(1)).X);

        row.Enabled = false;
        group.GetChild(0).SizeDelta = new Vector2(80, 50);
        _host.Frame();
        // An active row would have moved the second child to 80, behind the wider first one; it
        // stays at 50, where the last layout left it.
        Assert.Equal(50f, Placed(group.GetChild(1)).X);
    }

    [Fact]
    public void A_column_too_short_for_its_children_shrinks_them_toward_their_minimum()
    {
        var group = Group((10, 10), (10, 10));
        var column = group.AddComponent<VerticalLayoutGroup>();
        column.ChildForceExpandHeight = false;
        foreach (var child in group.Children)
        {
            var e = child.AddComponent<LayoutElement>();
            e.MinHeight = 100;
            e.PreferredHeight = 300;
        }
        _host.Frame();
        // The minimums add up to 200 and the preferred heights to 600. The column's 300 is a
        // quarter of the way between, so each child gets 100 + (300 - 100) / 4 = 150.
        Assert.Equal((0f, 0f, 400f, 150f), Placed(group.GetChild(0)));
        Assert.Equal((0f, 150f, 400f, 150f), Placed(group.GetChild(1)));
        // The reported sizes are sums over the children and don't depend on the 300 the column
        // really has.
        Assert.Equal(600f, column.PreferredHeight);
        Assert.Equal(200f, column.MinHeight);
    }

    [Fact]
    public void Inactive_and_ignoring_children_are_left_out()
    {
        var group = Group((50, 50), (50, 50), (50, 50));
        var column = group.AddComponent<VerticalLayoutGroup>();
        column.ChildControlHeight = column.ChildForceExpandHeight = false;
        group.GetChild(0).SetActive(false);
        group.GetChild(1).AddComponent<LayoutElement>().IgnoreLayout = true;
        _host.Frame();
        // The third child is the only one laid out, so it takes the first place and alone makes up
        // the preferred height.
        Assert.Equal(0f, Placed(group.GetChild(2)).Top);
        Assert.Equal(50f, column.PreferredHeight);
    }

    /// <summary>
    /// The numbers are the (left, top) pairs of the first three cells. From LowerRight along a row,
    /// the first cell is at (100, 50), the next to its left at (0, 50), and the third wraps up to
    /// (100, 0).
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 4, new[] { 0f, 0f, 100f, 0f, 0f, 50f })]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, 4, new[] { 0f, 0f, 0f, 50f, 100f, 0f })]
    [InlineData(GridCorner.LowerRight, GridAxis.Horizontal, 4, new[] { 100f, 50f, 0f, 50f, 100f, 0f })]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, 3, new[] { 100f, 0f, 0f, 0f, 100f, 50f })]
    public void A_grid_fills_from_its_start_corner_along_its_start_axis(GridCorner corner, GridAxis axis, int cells, float[] firstThree)
    {
        var group = Group(Enumerable.Repeat((10f, 10f), cells).ToArray());
        group.SizeDelta = new Vector2(200, 100);
        var grid = group.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        // The constraint limits the line being filled, so with either axis a line wraps after two
        // cells and a 200 x 100 group is filled exactly.
        grid.Constraint = axis == GridAxis.Horizontal ? GridConstraint.FixedColumnCount : GridConstraint.FixedRowCount;
        grid.ConstraintCount = 2;
        _host.Frame();
        for (var i = 0; i < 3; i++)
        {
            var (x, top, w, h) = Placed(group.GetChild(i));
            Assert.Equal((firstThree[i * 2], firstThree[i * 2 + 1], 100f, 50f), (x, top, w, h));
        }
    }

    /// <summary>
    /// Seven cells in 3 columns need 3 rows, and in 2 rows they need 4 columns. A count of 0 works
    /// as 1. Without cells the fixed columns still take their width, but the height is 0, with no
    /// spacing subtracted.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, 7, 3 * 100 + 2 * 10, 3 * 50 + 2 * 10)]
    [InlineData(GridConstraint.FixedRowCount, 2, 7, 4 * 100 + 3 * 10, 2 * 50 + 1 * 10)]
    [InlineData(GridConstraint.FixedColumnCount, 0, 2, 100, 2 * 50 + 10)]
    [InlineData(GridConstraint.FixedColumnCount, 3, 0, 3 * 100 + 2 * 10, 0)]
    public void A_grid_reports_the_size_its_cells_need(GridConstraint constraint, int count, int cells, float width, float height)
    {
        var group = Group(Enumerable.Repeat((10f, 10f), cells).ToArray());
        var grid = group.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        // The sizes are read without a frame, so the grid must work them out when asked.
        Assert.Equal((width, height), (grid.PreferredWidth, grid.PreferredHeight));
    }

    [Fact]
    public void A_size_fitter_on_a_list_grows_it_with_its_rows_at_once_when_rebuilt()
    {
        var group = Group((50, 40), (50, 40));
        var column = group.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.Padding = new RectOffset(0, 0, 5, 5);
        column.ChildControlHeight = column.ChildForceExpandHeight = false;
        group.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        _host.Frame();
        // Two rows of 40, one gap of 10 and padding of 5 + 5 make 100.
        Assert.Equal(100f, group.Rect.Height);

        Box(group, "c2", 0, 0, 50, 40);
        // Applies the layout and the fitter at once, with no frame: three rows, two gaps and the
        // padding make 150.
        LayoutRebuilder.ForceRebuildLayoutImmediate(group);
        Assert.Equal(150f, group.Rect.Height);
        // Above the new row are the top padding, two rows and two gaps: 5 + 2 × 40 + 2 × 10 = 105.
        Assert.Equal(105f, Placed(group.GetChild(2)).Top);
    }

    [Fact]
    public void A_settled_layout_sets_nothing_in_the_next_frame()
    {
        var group = Group((50, 40), (50, 40));
        group.AddComponent<HorizontalLayoutGroup>();
        group.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        _host.Frame();
        // ToArray takes the versions now. Left as a lazy query they would be read only after the
        // later frames, and the comparison would prove nothing.
        var versions = group.Children.Select(c => (c.RectVersion, c.TransformVersion)).Append((group.RectVersion, group.TransformVersion)).ToArray();
        _host.Frames(2);
        Assert.Equal(versions, group.Children.Select(c => (c.RectVersion, c.TransformVersion)).Append((group.RectVersion, group.TransformVersion)));
    }
}
