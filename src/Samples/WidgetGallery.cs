/*
 * Assembles a screen from the WidgetLooks helpers and ties its widgets together with small
 * listeners. Build fills a given parent, and BuildOnNewCanvas first makes a canvas root for it.
 * The click count and the current page are locals captured by lambdas, so each built gallery keeps
 * its own. BuildPager makes three page nodes and passes them to ListPage, GridPage and RowPage,
 * which add the layout groups that place their children. The public centres repeat positions
 * written in Build, so the two must change together.
 */
using System.Globalization;
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI.Layout;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Engine.UI;
using static TwentyFour.Samples.WidgetLooks;

namespace TwentyFour.Samples;

/// <summary>
/// Every widget on one 1080 × 1920 screen: a large button that cycles the colour of a swatch
/// and counts its clicks, a disabled button, three radio toggles and a check box, a slider, a
/// drop-down, and a horizontal pager whose first page is a vertical list, second a grid and third
/// a row. Everything is placed from the bottom-left corner, in canvas units.
/// </summary>
public static class WidgetGallery
{
    public static readonly Color Background = new(0.12f, 0.14f, 0.2f);

    /// <summary>The centre of the click button: 600 × 200 units from (60, 1480).</summary>
    public static readonly Vector2 ClickButtonCenter = new(360f, 1580f);

    /// <summary>The centre of the swatch the click button recolours: 300 × 200 units from (720, 1480).</summary>
    public static readonly Vector2 SwatchCenter = new(870f, 1580f);

    /// <summary>The swatch's colour after 0, 1, 2, … clicks, repeating: red, green, blue.</summary>
    public static readonly Color[] SwatchColors = [new(0.85f, 0.2f, 0.2f), new(0.2f, 0.7f, 0.3f), new(0.2f, 0.4f, 0.9f)];

    /// <summary>
    /// With the pager at x 60, this leaves 60 units free on both sides of a 1080-unit screen.
    /// </summary>
    public const float PageWidth = 960f;
    public const float PageHeight = 720f;
    /// <summary>
    /// Must agree with the number of page boxes and the "/ 3" captions in BuildPager.
    /// </summary>
    public const int PageCount = 3;

    /// <summary>A new root canvas (1080 × 1920 reference, width matched) holding the gallery.</summary>
    public static Node BuildOnNewCanvas()
    {
        var root = new Node("widget gallery");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        Build(root);
        return root;
    }

    /// <summary>Builds the gallery as a node "widgets" covering <paramref name="parent"/>; returns it.</summary>
    public static Node Build(Node parent)
    {
        var ui = Fill(parent, "widgets");
        Solid(ui, Background, hit: false);
        AddText(Box(ui, "title", 40, 1800, 1000, 90), "Widget gallery", 60, Pale);

        var clicks = AddText(Box(ui, "clicks", 60, 1410, 600, 60), "Clicks: 0", 40, Pale);
        var swatch = Solid(Box(ui, "swatch", 720, 1480, 300, 200), SwatchColors[0], hit: false);
        var count = 0;
        Button(ui, "click button", 60, 1480, 600, 200, "Click me").OnClick.AddListener(() =>
        {
            count++;
            clicks.Text = "Clicks: " + count.ToString(CultureInfo.InvariantCulture);
            // The remainder wraps the index: the third click gives 0, red again, and the fourth 1,
            // green.
            swatch.Color = SwatchColors[count % SwatchColors.Length];
        });
        Button(ui, "disabled button", 720, 1380, 300, 80, "Disabled").Interactable = false;

        // The group's node has no graphic, so covering the screen it takes no hits.
        var radios = Fill(ui, "radios");
        // Joins the three radios. "Normal" is the one created switched on.
        var group = radios.AddComponent<ToggleGroup>();
        string[] names = ["Easy", "Normal", "Hard"];
        for (var i = 0; i < names.Length; i++)
            Toggle(radios, "radio " + names[i], 60 + i * 250, 1260, 230, 90, names[i], i == 1).Group = group;
        // Gets no group, so it switches independently. Its x of 810 continues the radios' step of
        // 250.
        Toggle(ui, "check box", 810, 1260, 230, 90, "Sound", true);

        // The listener is added after the slider has its starting value, so this text must match
        // that value by hand.
        var sliderValue = AddText(Box(ui, "slider value", 840, 1130, 200, 70), "0.50", 40, Pale);
        Slider(ui, "slider", 60, 1140, 740, 50, 0.5f).OnValueChanged.AddListener(v =>
            sliderValue.Text = v.ToString("0.00", CultureInfo.InvariantCulture));

        var chosen = AddText(Box(ui, "chosen", 600, 960, 440, 100), "Chosen: Apple", 40, Pale, TextAnchor.MiddleLeft);
        var dropdown = Dropdown(ui, "dropdown", 60, 960, 500, 100, ["Apple", "Banana", "Cherry", "Dates", "Elderberry"]);
        // The event passes an index, which is looked up in the drop-down's own options to get the
        // text.
        dropdown.OnValueChanged.AddListener(i => chosen.Text = "Chosen: " + dropdown.Options[i].Text);

        BuildPager(ui);
        return ui;
    }

    private static void BuildPager(Node ui)
    {
        var pageLabel = AddText(Box(ui, "page", 60, 850, 960, 60), "Page 1 / 3", 36, Pale);
        var pager = ScrollView(ui, "pager", 60, 120, PageWidth, PageHeight, horizontal: true, vertical: false);
        var content = pager.Content!;
        content.SizeDelta = new Vector2(PageWidth * PageCount, PageHeight);
        var pages = content.AddComponent<HorizontalLayoutGroup>();
        // Pages keep the full PageWidth they are made with; the snap arithmetic below depends on
        // it.
        pages.ChildControlWidth = false;
        pages.ChildForceExpandWidth = false;
        content.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;

        var page = 0;
        // Takes a content position and returns the one to rest at, updating the page and its
        // caption on the way.
        pager.Snap = position =>
        {
            // The content moves left as pages advance, so x is negated. From page 0, x = -200
            // gives 0.21, past the 0.15 threshold, and snaps to -960; x = -100 gives 0.10 and
            // returns to 0. One call moves at most one page, however far the drag went.
            var exact = -position.X / PageWidth;
            var next = exact > page + 0.15f ? page + 1 : exact < page - 0.15f ? page - 1 : page;
            // Keeps a pull beyond the first or last page on that page.
            page = Math.Clamp(next, 0, PageCount - 1);
            pageLabel.Text = "Page " + (page + 1).ToString(CultureInfo.InvariantCulture) + " / 3";
            return new Vector2(-page * PageWidth, position.Y);
        };

        // The zero positions do not matter, as the layout group sets the pages side by side.
        ListPage(Box(content, "page 1", 0, 0, PageWidth, PageHeight));
        GridPage(Box(content, "page 2", 0, 0, PageWidth, PageHeight));
        RowPage(Box(content, "page 3", 0, 0, PageWidth, PageHeight));
    }

    private static void ListPage(Node page)
    {
        var list = ScrollView(page, "list", 20, 20, PageWidth - 40, PageHeight - 40, horizontal: false, vertical: true);
        var content = list.Content!;
        // Stretches the content across the viewport's width. The width delta must then be 0, since
        // it would be added to the stretched width.
        content.AnchorMax = Vector2.One;
        content.SizeDelta = new Vector2(0f, content.SizeDelta.Y);
        var rows = content.AddComponent<VerticalLayoutGroup>();
        rows.Padding = new RectOffset(10, 10, 10, 10);
        rows.Spacing = 8f;
        // Rows keep their own 80 units. Twenty of them, 19 gaps of 8 and 20 of padding make 1772,
        // well over the 680 visible, so the list scrolls.
        rows.ChildControlHeight = false;
        rows.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 20; i++)
        {
            var row = Box(content, "row " + (i + 1).ToString(CultureInfo.InvariantCulture), 0, 0, 100, 80);
            Solid(row, i % 2 == 0 ? Face : Pale, hit: false);
            AddText(Fill(row, "Label", 10f), "Row " + (i + 1).ToString(CultureInfo.InvariantCulture), 36, Ink, TextAnchor.MiddleLeft);
        }
    }

    private static void GridPage(Node page)
    {
        var grid = page.AddComponent<GridLayoutGroup>();
        grid.Padding = new RectOffset(30, 30, 30, 30);
        grid.CellSize = new Vector2(200f, 180f);
        grid.Spacing = new Vector2(30f, 30f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Four columns need 4 * 200 + 3 * 30 + 60 = 950 of the 960 units.
        grid.ConstraintCount = 4;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        // Eleven cells leave the third row one short, which shows how an incomplete row is placed.
        for (var i = 0; i < 11; i++)
        {
            // The size is only a placeholder: the grid gives its children CellSize.
            var cell = Box(page, "cell " + (i + 1).ToString(CultureInfo.InvariantCulture), 0, 0, 10, 10);
            // The hue cycles by remainder while integer division pales each group of three: cells
            // 1 to 3 blend by 0, cells 10 and 11 by 0.6.
            Solid(cell, Color.Lerp(SwatchColors[i % 3], Pale, (i / 3) * 0.2f), hit: false);
            AddText(Fill(cell, "Label"), (i + 1).ToString(CultureInfo.InvariantCulture), 56, Ink);
        }
    }

    private static void RowPage(Node page)
    {
        var row = page.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(30, 30, 200, 200);
        row.Spacing = 20f;
        for (var i = 0; i < 4; i++)
        {
            var box = new Node("box " + (i + 1).ToString(CultureInfo.InvariantCulture), page);
            // Shares the free width 1:2:3:4. Padding of 60 and three gaps of 20 leave 840, so
            // boxes asking for no width of their own get 84, 168, 252 and 336.
            box.AddComponent<LayoutElement>().FlexibleWidth = i + 1;
            Solid(box, SwatchColors[i % 3], hit: false);
            AddText(Fill(box, "Label"), "×" + (i + 1).ToString(CultureInfo.InvariantCulture), 48, Pale);
        }
    }
}
