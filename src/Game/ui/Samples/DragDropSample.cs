/*
 * Assembles a demonstration screen entirely in code. Build makes the canvas and a status label,
 * then passes that label to the tab, list and drag builders, whose callbacks report into it; the
 * pager reports to its page dots instead. Box, Sliced and Text create the nodes, measuring
 * positions from the parent's bottom-left corner, so a child placed at half its parent's size is
 * centred. Within each builder the template, sizes and callbacks are set before the data is handed
 * over.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Layout;
using TwentyFour.Engine.UI.Widgets;

namespace TwentyFour.Game.UI.Samples;

/// <summary>
/// A canvas with a tab bar, a recycling list, a snapping pager with page dots and a card that
/// drags a copy of itself onto a slot. Positions are canvas units of the 1080 × 1920 reference,
/// given as centres: card (300, 360), slot (780, 360), pager (800, 1300).
/// </summary>
public static class DragDropSample
{
    public static readonly Color Background = new(0.14f, 0.17f, 0.26f);

    /// <summary>
    /// Serves both as the list's data and as the lookup for clicks, so a click on index 1 reports
    /// "Row 3 × 4".
    /// </summary>
    private static readonly string[] Rows = ["1 + 2", "3 × 4", "8 ÷ 3", "6 − 9", "5 + 5", "7 × 7"];

    /// <summary>Builds the sample as a new root in the current scene; returns the root.</summary>
    public static Node Build()
    {
        var ui = new Node("dragDropSample");
        ui.AddComponent<Canvas>();
        // A desktop window is usually wider than the reference, so the height is kept whole.
        ui.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        Box(ui, "background", 540, 960, 1080, 1920).AddComponent<RawImage>().Color = Background;
        Text(ui, "title", 540, 1840, 1000, 80, "Lists, tabs, pages, drag and drop", 52);

        // Created before the builders because their callbacks capture it.
        var status = Text(ui, "status", 540, 140, 1000, 60, "Drag the card onto the slot", 40);
        BuildTabs(ui, status);
        BuildList(ui, status);
        BuildPager(ui);
        BuildDragDrop(ui, status);
        return ui;
    }

    private static void BuildTabs(Node ui, Label status)
    {
        var bar = Box(ui, "tabs", 540, 1700, 1000, 110);
        // The template that QelTab gets as elementSrc; its position of (0, 0) is only a
        // placeholder.
        var element = Box(bar, "tab", 0, 0, 300, 100);
        var tab = element.AddComponent<QelTabElement>();
        // Centred at (150, 50), lift covers the 300 × 100 element exactly. Background, text and
        // tick are its children, so shifting this one node moves all three while the element stays
        // put.
        var lift = Box(element, "lift", 150, 50, 300, 100);
        tab.offsetObject = lift;
        tab.selectedPosOffset = new Vector3(0, 10, 0);
        tab.bg = Sliced(lift, "bg", 150, 50, 300, 100, "sprites/button/large_blue");
        tab.txt = Text(lift, "txt", 150, 50, 280, 80, "", 40);
        tab.toggle = element.AddComponent<Toggle>();
        tab.toggle.TargetGraphic = tab.bg;
        var check = Box(lift, "check", 265, 80, 40, 40).AddComponent<Image>();
        check.Sprite = Resources.Load<Sprite>("sprites/icon/tick");
        tab.toggle.Graphic = check;
        var tabs = bar.AddComponent<QelTab>();
        tabs.elementSrc = element;
        // Three tabs take 3 × 300 + 2 × 30 = 960 units, which fits the 1000 of the bar.
        tabs.elementWidth = 300;
        tabs.elementHeight = 100;
        tabs.space = 30;
        tabs.defaultIndex = 1;
        // The index counts from zero, so index 1 reads "Tab 2".
        tabs.OnTabChange = i => status.Text = "Tab " + (i + 1);
        // Comes last, once the template, sizes, default index and callback are in place.
        tabs.SetDataAndFresh(["Levels", "Endless", "Practice"]);
    }

    private static void BuildList(Node ui, Label status)
    {
        var list = Box(ui, "list", 280, 1230, 440, 700);
        list.AddComponent<RawImage>().Color = new Color(0.2f, 0.24f, 0.36f);
        var content = Box(list, "content", 220, 350, 440, 700);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 12;
        // Width: 20 + 400 + 20 fills the 440 of the content. Height: 40 of padding, six rows of 96
        // and five gaps of 12 make 676, within 700.
        layout.Padding = new RectOffset(20, 20, 20, 20);
        // With child control off, the rows keep the 400 × 96 set on their template.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        var row = Box(content, "row", 0, 0, 400, 96);
        Sliced(row, "bg", 200, 48, 400, 96, "sprites/button/large_green");
        var label = Text(row, "label", 200, 48, 360, 80, "", 40);
        var mark = Box(row, "selected", 360, 48, 48, 48);
        mark.AddComponent<Image>().Sprite = Resources.Load<Sprite>("sprites/icon/tick");
        var item = row.AddComponent<ListItem>();
        item.beSelected = mark;
        var view = list.AddComponent<ListView>();
        // Relies on the row template having a child named "label" with a Label, and on each datum
        // being a string; changing either makes this callback throw.
        view.OnDisplayItemEvent = (r, datum) => r.Node.Find("label")!.GetComponent<Label>()!.Text = (string)datum!;
        view.OnClickEvent = i => status.Text = "Row " + Rows[i];
        view.SetData(Rows);
        // Counted from zero like the click index, so this is "8 ÷ 3"; it follows SetData because
        // the selection refers to that data.
        view.SetSelected(2);
    }

    private static void BuildPager(Node ui)
    {
        var pager = Box(ui, "pager", 800, 1300, 440, 560);
        // The pager places its grid from the view's top-left corner.
        pager.Pivot = new Vector2(0, 1);
        // The same rectangle expressed by its top-left corner: 800 − 440 / 2 = 580 and 1300 + 560
        // / 2 = 1580.
        pager.AnchoredPosition = new Vector2(580, 1580);
        pager.AddComponent<RawImage>().Color = new Color(0.1f, 0.12f, 0.2f);
        pager.AddComponent<Mask>();
        // Built without Box, which would anchor it bottom-left; anchored and pivoted at the
        // top-left, the grid widens to the right as pages are added.
        var grid = new Node("grid", pager)
        {
            AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 1), SizeDelta = new Vector2(440, 560),
        };
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(440, 560);
        // One row of page-sized cells with the width fitted to them: four pages make 4 × 440 =
        // 1760 units, scrolled sideways only.
        layout.Constraint = GridConstraint.FixedRowCount;
        layout.ConstraintCount = 1;
        grid.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        // The number of colours sets both the pages and the dots, so adding one here extends both.
        Color[] colours = [new(0.95f, 0.55f, 0.25f), new(0.35f, 0.75f, 0.45f), new(0.4f, 0.55f, 0.95f), new(0.85f, 0.4f, 0.7f)];
        for (var i = 0; i < colours.Length; i++)
        {
            var page = Box(grid, "page" + i, 0, 0, 440, 560);
            page.AddComponent<RawImage>().Color = colours[i];
            Text(page, "label", 220, 280, 400, 120, "Page " + (i + 1), 72);
        }
        var scroll = pager.AddComponent<ScrollView>();
        scroll.Content = grid;
        scroll.Vertical = false;

        // Four dots of 32 with three gaps of 20 take 188 of the 300 units, centred under the
        // pager.
        var dots = Box(ui, "dots", 800, 980, 300, 40);
        var dotsLayout = dots.AddComponent<HorizontalLayoutGroup>();
        dotsLayout.Spacing = 20;
        dotsLayout.ChildAlignment = TextAnchor.MiddleCenter;
        dotsLayout.ChildControlWidth = false;
        dotsLayout.ChildControlHeight = false;
        var dot = Box(dots, "dot", 0, 0, 32, 32);
        dot.AddComponent<RawImage>().Color = new Color(1f, 1f, 1f, 0.3f);
        // Centred at (16, 16), the white square covers the faint dot completely.
        Box(dot, "lit", 16, 16, 32, 32).AddComponent<RawImage>().Color = Color.White;
        var points = dots.AddComponent<PointBar>();
        points.item = dot;
        points.max = colours.Length;
        // Set after item and max, which describe the bar; it starts on the first page.
        points.SetValue(0);

        var center = pager.AddComponent<QelGridCenterOnChild>();
        // Passes the pager's centred index straight to the dots, which therefore must count pages
        // from zero as well.
        center.OnGridCeneterEvent = points.SetValue;
    }

    private static void BuildDragDrop(Node ui, Label status)
    {
        // Slot and card are given the same manager, which links the drag to the drop.
        var manager = new DragDropManager();
        var slotNode = Box(ui, "slot", 780, 360, 200, 260);
        Sliced(slotNode, "frame", 100, 130, 200, 260, "sprites/board/slot_card");
        var slot = slotNode.AddComponent<QelDropComponent>();
        slot.SetManager(manager);
        var cardNode = Box(ui, "card", 300, 360, 180, 240);
        Sliced(cardNode, "face", 90, 120, 180, 240, "sprites/board/card");
        Text(cardNode, "value", 90, 120, 160, 160, "24", 96).Color = new Color(0.15f, 0.18f, 0.3f);
        cardNode.AddComponent<RawImage>().Color = Color.Clear;
        var layer = Box(ui, "dragLayer", 540, 960, 1080, 1920);
        var card = cardNode.AddComponent<QelDragCloneComponent>();
        card.SetManager(manager);
        // The copy's parent is a layer the size of the whole reference rather than the card, so
        // its coordinates span the screen.
        card.SetClonerParent(layer);
        slot.OnFill = d => status.Text = "Filled";
        card.OnDragEndEvent = (_, filled) =>
        {
            // A miss animates the copy back for 0.25 s and changes the status only through the end
            // callback; a filled slot needs no return, and its text comes from OnFill.
            if (!filled) card.ClonerBackAni(0.25f, () => status.Text = "Missed");
            else card.SetCloneNull(true);
        };
    }

    /// <summary>A node of the given size centred at (x, y) in its parent's bottom-left corner.</summary>
    private static Node Box(Node parent, string name, float x, float y, float width, float height) =>
        new(name, parent)
        {
            AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = new Vector2(0.5f, 0.5f),
            SizeDelta = new Vector2(width, height), AnchoredPosition = new Vector2(x, y),
        };

    private static Image Sliced(Node parent, string name, float x, float y, float width, float height, string sprite)
    {
        var image = Box(parent, name, x, y, width, height).AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(sprite);
        // Slicing stretches the middle but not the corners, so one sprite can suit boxes of
        // different proportions.
        image.Type = ImageType.Sliced;
        return image;
    }

    private static Label Text(Node parent, string name, float x, float y, float width, float height, string text, int size)
    {
        var label = Box(parent, name, x, y, width, height).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleCenter;
        // Labels let pointer hits through to the button, row or card they lie on.
        label.RaycastTarget = false;
        return label;
    }
}
