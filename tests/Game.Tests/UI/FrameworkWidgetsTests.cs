/*
 * Plays the widgets page by pointer: tabs and list rows, a scrolling drag, the pager with its
 * dots, and a card dragged to a slot. OpenPage gets there by clicking the home window's button and
 * hands back a fixture on which the page is already on top. Page then reads the current window
 * through its static instance, so it is only useful while that fixture lives.
 */
using System.Numerics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>The lists-and-drag page of the UI framework scene, played by pointer and photographed
/// on a normal and a tall window.</summary>
public sealed class FrameworkWidgetsTests
{
    private static FrameworkWidgetsWindow Page => FrameworkWidgetsWindow.inst;

    /// <summary>
    /// The caller owns the returned fixture and has to dispose it, hence the using in each test.
    /// </summary>
    private static UIFixture OpenPage(int width, int height)
    {
        var ui = new UIFixture(width, height, init: false);
        UIFrameworkScene.Open();
        ui.Host.Frames(2);
        ui.Host.Click(HeadlessHost.CenterOf(FrameworkHomeWindow.inst.btnWidgets!.Node));
        ui.Host.Advance(0.4);
        Assert.True(WindowManager.inst.IsWindowTop<FrameworkWidgetsWindow>());
        return ui;
    }

    /// <summary>
    /// Reads what the rows show rather than the data they were given, so it relies on each row
    /// having a child named "label" with a Label on it.
    /// </summary>
    private static List<string> RowTexts(ListView list) =>
        list.items.Select(r => r.Node.Find("label")!.GetComponent<Engine.UI.Label>()!.Text).ToList();

    [Fact]
    public void Tabs_switch_the_list_rows_and_the_rows_are_recycled_oldest_first()
    {
        using var ui = OpenPage(540, 960);
        var list = Page.list!;
        Assert.Equal(FrameworkWidgetsWindow.TabRows[0], RowTexts(list));
        Assert.Equal("Tab Add", Page.status!.Text);

        ui.Host.Click(HeadlessHost.CenterOf(Page.tabs!.tgs[2].Node));
        Assert.Equal(FrameworkWidgetsWindow.TabRows[2], RowTexts(list));
        Assert.Equal(2, Page.tabs.CurSelected);
        // A copy, so that the order of the eight rows is still known after the next tab refills
        // the list.
        var eight = list.items.ToList();

        ui.Host.Click(HeadlessHost.CenterOf(Page.tabs.tgs[0].Node));
        Assert.Equal(FrameworkWidgetsWindow.TabRows[0], RowTexts(list));
        // Eight rows go back to the pool in order and four are taken from its front: rows 0 to 3
        // show again, rows 4 to 7 wait in the pool.
        Assert.Equal(eight.Take(4), list.items);
        Assert.Equal(eight.Skip(4), list.pools);
        Assert.All(list.pools, r => Assert.False(r.Node.ActiveSelf));
        Assert.Empty(ui.Log.Problems);
    }

    [Fact]
    public void A_clicked_row_is_the_only_one_marked_and_a_drag_on_the_list_scrolls_without_clicking()
    {
        using var ui = OpenPage(540, 960);
        var list = Page.list!;
        ui.Host.Click(HeadlessHost.CenterOf(Page.tabs!.tgs[2].Node));

        ui.Host.Click(HeadlessHost.CenterOf(list.items[1].Node));
        Assert.Equal("Row 6 − 9", Page.status!.Text);
        Assert.Equal([false, true, false, false, false, false, false, false], list.items.Select(r => r.beSelected!.ActiveSelf));

        var content = list.sv!.Content!;
        // The drag starts on row 4, itself clickable. The content has to move, while the status
        // still names row 1 from the earlier click.
        var from = HeadlessHost.CenterOf(list.items[4].Node);
        ui.Host.Drag(from, from + new Vector2(0, 150), steps: 5);
        Assert.True(content.AnchoredPosition.Y > 50, $"content at {content.AnchoredPosition}");
        Assert.Equal("Row 6 − 9", Page.status.Text);

        // Another tab's rows come up unmarked, reused ones too.
        ui.Host.Click(HeadlessHost.CenterOf(Page.tabs.tgs[1].Node));
        Assert.All(list.items, r => Assert.False(r.beSelected!.ActiveSelf));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1170)]
    public void The_pager_turns_with_its_dots_and_the_card_fills_the_slot_or_glides_back(int width, int height)
    {
        using var ui = OpenPage(width, height);
        var pagerCenter = HeadlessHost.CenterOf(Page.pager!.Node);

        // A drag of 100 to the left is enough to turn from page 0 to page 1. The half second lets
        // the pager settle before the index and dots are read.
        ui.Host.Drag(pagerCenter, pagerCenter - new Vector2(100, 0), steps: 4);
        ui.Host.Advance(0.5);
        Assert.Equal((1, 1), (Page.pager.CurIndex, Page.dots!.value));
        Assert.Equal([false, true, false, false], Page.dots.lights.Select(l => l.ActiveSelf));

        // A swipe shorter than the snapping distance stays on the page.
        ui.Host.Drag(pagerCenter, pagerCenter - new Vector2(40, 0), steps: 4);
        ui.Host.Advance(0.5);
        Assert.Equal(1, Page.pager.CurIndex);

        // Taken before the card is moved, since the same point is pressed again for the second
        // drag.
        var card = HeadlessHost.CenterOf(Page.card!.Node);
        Assert.False(Page.slotCard!.ActiveSelf);
        // Drops 30 and 20 off the slot's centre, so the card need not be placed exactly to fill
        // it.
        ui.Host.Drag(card, HeadlessHost.CenterOf(Page.slot!.Node) + new Vector2(30, 20), steps: 6);
        Assert.Equal("Filled", Page.status!.Text);
        Assert.True(Page.slotCard.ActiveSelf);
        Assert.Empty(Page.dragLayer!.Children);

        // Done step by step instead of with Drag, because the dragged copy must be checked and
        // photographed while the pointer is still down.
        ui.Host.PointerMove(card);
        ui.Host.PointerDown(card);
        ui.Host.Frame();
        foreach (var dx in new[] { 60f, 120f, 180f })
        {
            ui.Host.PointerMove(card + new Vector2(dx, 300));
            ui.Host.Frame();
        }
        Assert.Single(Page.dragLayer.Children);
        ui.Host.Screenshot(FrameworkSceneTests.ShotPath($"uiframework-widgets-{width}x{height}"));
        ui.Host.PointerUp(card + new Vector2(180, 300));
        // Time for the card to glide back, after which the drag layer must be empty again.
        ui.Host.Advance(0.5);

        Assert.Equal("Missed", Page.status.Text);
        Assert.Empty(Page.dragLayer.Children);
        Assert.Empty(ui.Log.Problems);
    }
}
