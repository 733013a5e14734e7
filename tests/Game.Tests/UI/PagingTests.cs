/*
 * Checks how grids, the snapping pager, page dots and tabs behave by building their nodes on a
 * headless stage and driving them with frames, drags and clicks. The stage is an instance field,
 * so xUnit gives each test case a new one and disposes it afterwards. Two helpers build the pager
 * and the tab bar; the tests then act on them and compare the reported indexes with the resulting
 * positions. Time moves only when a test advances the host, so a snap needs frames before its
 * result can be read.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Layout;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>Grid sizing, the snapping pager, page dots and the tab bar.</summary>
public sealed class PagingTests : IDisposable
{
    private readonly PointerStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Each side is the number of cells along it times the cell size plus spacing, so the last cell
    /// keeps its spacing too. With 9 items and a limit of 4 that is 4 * 110 = 440 wide and, for
    /// ceil(9 / 4) = 3 rows, 330 high. An empty list still takes one row, and a limit of 0 or below
    /// counts as 1.
    /// </summary>
    [Theory]
    [InlineData(GridAxis.Horizontal, 100, 100, 4, 9, 440, 330)]
    [InlineData(GridAxis.Horizontal, 100, 100, 4, 8, 440, 220)]
    [InlineData(GridAxis.Horizontal, 100, 100, 4, 0, 440, 110)]
    [InlineData(GridAxis.Vertical, 100, 50, 3, 7, 330, 180)]
    [InlineData(GridAxis.Horizontal, 100, 100, 0, 3, 110, 330)]
    [InlineData(GridAxis.Horizontal, 100, 100, -2, 2, 110, 220)]
    public void A_grid_list_is_sized_to_its_rows(GridAxis axis, float cellW, float cellH, int columnLimit, int count, float width, float height)
    {
        var node = _stage.Box("grid", 540, 960, 10, 10);
        var grid = node.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(cellW, cellH);
        grid.Spacing = new Vector2(10, 10);
        grid.StartAxis = axis;
        var sizer = node.AddComponent<QelGrid>();
        sizer.columnLimit = columnLimit;
        using var log = new LogRecorder();

        sizer.Refresh(grid, count);
        // Repeating the call shows that the size does not build up and that a bad limit is
        // reported once, not once per refresh.
        sizer.Refresh(grid, count);

        Assert.Equal(new Vector2(width, height), node.Rect.Size);
        Assert.Equal(columnLimit > 0 ? 0 : 1, log.Problems.Count(m => m.Contains("columnLimit")));
    }

    [Fact]
    public void Without_a_layout_group_nothing_is_sized()
    {
        var node = _stage.Box("grid", 540, 960, 10, 10);
        node.AddComponent<QelGrid>().Refresh(null, 5);

        Assert.Equal(new Vector2(10, 10), node.Rect.Size);
    }

    private QelGridCenterOnChild Pager(int pages, int inactiveAtEnd)
    {
        var pager = _stage.Box("pager", 540, 960, 600, 400);
        pager.AddComponent<Mask>();
        // Anchored and pivoted at its top left corner, so the grid keeps its left edge when the
        // fitter widens it.
        var grid = new Node("grid", pager)
        {
            AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 1), SizeDelta = new Vector2(600, 400),
        };
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(600, 400);
        layout.Constraint = GridConstraint.FixedRowCount;
        layout.ConstraintCount = 1;
        grid.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        for (var i = 0; i < pages + inactiveAtEnd; i++)
        {
            var page = _stage.Box("page" + i, 0, 0, 600, 400, grid);
            // The trailing pages exist but are inactive, which lets a test tell the last active
            // page from the last child.
            page.SetActive(i < pages);
        }
        var scroll = pager.AddComponent<ScrollView>();
        scroll.Content = grid;
        scroll.Vertical = false;
        var center = pager.AddComponent<QelGridCenterOnChild>();
        // Thirty frames of 10 ms let the pager set itself up before a test attaches its callbacks,
        // so nothing raised during setup is recorded.
        _stage.Host.Advance(0.3);
        return center;
    }

    /// <summary>
    /// The turning distance lies between 40 and 60: a swipe of -40 snaps back to page 0, one of -60
    /// goes on to page 1. Five swipes to the left end at page 3 because page 4 is inactive, and a
    /// swipe to the right on page 0 stays there.
    /// </summary>
    [Theory]
    [InlineData(new[] { -40f }, 0)]
    [InlineData(new[] { -60f }, 1)]
    [InlineData(new[] { -60f, -60f, -60f, -60f, -60f }, 3)]
    [InlineData(new[] { -60f, -60f, 60f }, 1)]
    [InlineData(new[] { -60f, 40f }, 1)]
    [InlineData(new[] { 60f }, 0)]
    public void A_swipe_past_the_offset_turns_one_page_and_never_past_the_last_active_one(float[] swipes, int page)
    {
        var center = Pager(pages: 4, inactiveAtEnd: 1);
        var ends = new List<int>();
        var centred = new List<int>();
        center.OnDragEndEvent = ends.Add;
        center.OnGridCeneterEvent = centred.Add;
        var at = new Vector2(540, 960);

        foreach (var dx in swipes)
        {
            _stage.Host.Drag(at, at + new Vector2(dx, 0), steps: 4);
            // Gives the snap time to finish, so that each swipe starts from a resting page.
            _stage.Host.Advance(0.3);
        }

        Assert.Equal(page, center.CurIndex);
        Assert.Equal(swipes.Length, ends.Count);
        // A swipe that snaps back reports its page as centred too; otherwise the list would be
        // empty in the single -40 case.
        Assert.Equal(page, centred[^1]);
        Assert.Equal(-600f * page, center.gridTransform!.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void Without_a_scroll_view_the_pager_refuses_to_set_up()
    {
        using var log = new LogRecorder();
        var center = _stage.Box("pager", 540, 960).AddComponent<QelGridCenterOnChild>();

        // Called with no scroll view and before a frame has run: it must not throw or leave a
        // tween, and the whole sequence logs one error.
        center.MoveTo(2);
        _stage.Host.Advance(0.3);

        Assert.Single(log.Errors, e => e.Contains("scroll view"));
        Assert.Null(center.tween);
    }

    [Fact]
    public void The_page_dots_show_max_dots_with_one_lit()
    {
        var bar = _stage.Box("bar", 540, 200, 400, 40);
        var dot = _stage.Box("dot", 0, 0, 30, 30, bar);
        _stage.Box("lit", 0, 0, 30, 30, dot);
        var points = bar.AddComponent<PointBar>();
        points.item = dot;

        points.SetValue(2);
        // The value is a zero-based index: 4 lights the fifth dot, and the one lit by 2 goes out
        // again.
        points.SetValue(4);

        Assert.False(dot.ActiveSelf);
        Assert.Equal(5, points.backs.Count);
        Assert.All(points.backs, d => Assert.True(d.ActiveSelf));
        Assert.Equal(new[] { false, false, false, false, true }, points.lights.Select(l => l.ActiveSelf));
        // Five dots and the hidden template make six children, so the dots of the first call were
        // not left behind as extras.
        Assert.Equal(6, bar.ChildCount);
    }

    private QelTab TabBar(out List<int> changes)
    {
        var bar = _stage.Box("tabs", 540, 1600, 600, 80);
        var element = _stage.Box("tab", 0, 0, 100, 50, bar);
        var tabElement = element.AddComponent<QelTabElement>();
        tabElement.toggle = element.AddComponent<Toggle>();
        // The lifted object rests at Y 5 and selection adds the offset, which gives the 5 + 20 =
        // 25 that the tests expect.
        tabElement.offsetObject = new Node("lift", element) { LocalPosition = new Vector3(0, 5, 0) };
        tabElement.selectedPosOffset = new Vector3(0, 20, 0);
        var label = new Node("txt", element).AddComponent<Label>();
        tabElement.txt = label;
        var tab = bar.AddComponent<QelTab>();
        tab.elementSrc = element;
        var seen = new List<int>();
        tab.OnTabChange = seen.Add;
        changes = seen;
        return tab;
    }

    [Fact]
    public void A_tab_bar_selects_its_default_and_reports_it_twice()
    {
        var tab = TabBar(out var changes);
        tab.defaultIndex = 1;
        QelTab.GetTitleTxt = t => "<" + t + ">";
        try
        {
            tab.SetDataAndFresh(new List<string> { "A", "B", "C" });
        }
        finally
        {
            // The title hook is static, so it is cleared even when the fill throws; left in place
            // it would change the titles in later tests.
            QelTab.GetTitleTxt = null;
        }

        Assert.Equal(new[] { 1, 1 }, changes);
        Assert.Equal(1, tab.CurSelected);
        Assert.Equal(new[] { "<A>", "<B>", "<C>" }, tab.tgs.Select(e => e.txt!.Text));
        Assert.Equal(new[] { false, true, false }, tab.tgs.Select(e => e.toggle!.IsOn));
        Assert.Equal(new[] { 5f, 25f, 5f }, tab.tgs.Select(e => e.offsetObject!.LocalPosition.Y));
        Assert.Equal(new[] { 0, 1, 2 }, tab.tgs.Select(e => e.index));
    }

    [Fact]
    public void Clicking_another_tab_moves_the_selection_and_a_second_fresh_reuses_the_elements()
    {
        var tab = TabBar(out var changes);
        tab.SetDataAndFresh(new List<string> { "A", "B", "C" });
        var elements = tab.tgs.ToList();
        _stage.Host.Frame();
        // Drops the reports made while filling, so that the list holds just what the click causes.
        changes.Clear();

        _stage.Host.Click(Engine.Hosting.HeadlessHost.CenterOf(tab.tgs[2].Node));

        Assert.Equal(new[] { 2 }, changes);
        Assert.Equal(2, tab.CurSelected);
        Assert.Equal(new[] { 5f, 5f, 25f }, tab.tgs.Select(e => e.offsetObject!.LocalPosition.Y));

        tab.SetDataAndFresh(new List<string> { "D", "E" });
        Assert.Equal(elements.Take(2), tab.tgs);
        Assert.False(elements[2].Node.ActiveSelf);
    }

    [Fact]
    public void A_reused_element_that_was_selected_comes_back_at_rest()
    {
        var tab = TabBar(out _);
        tab.SetDataAndFresh(new List<string> { "A", "B", "C" });
        // Raises the third element, which the shorter list then hides. The last fill takes it back
        // into use, where it must rest at 5 while the default tab 0 stands at 25.
        tab.SetIndexSelected(2);
        tab.SetDataAndFresh(new List<string> { "D", "E" });

        tab.SetDataAndFresh(new List<string> { "X", "Y", "Z" });

        Assert.Equal(new[] { 25f, 5f, 5f }, tab.tgs.Select(e => e.offsetObject!.LocalPosition.Y));
    }
}
