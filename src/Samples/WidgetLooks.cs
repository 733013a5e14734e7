/*
 * Builds widgets as small node trees: a root from Box, parts from Box and Fill, then the widget
 * component, whose references are pointed at those parts. Solid supplies the coloured panels and
 * AddText the captions. Captions take no pointer hits and decorative panels are made with hit off,
 * so a press lands on the panel that belongs to the widget. The widget methods return the
 * component, ready for listeners, and keep nothing between calls.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI.Layout;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Engine.UI;

namespace TwentyFour.Samples;

/// <summary>
/// A plain look for each widget, made of solid panels and labels, so widgets can be shown and
/// tried without any art. Rectangles are given by their bottom-left corner in the parent, in
/// canvas units.
/// </summary>
public static class WidgetLooks
{
    /// <summary>
    /// Captions pair Pale with this dark colour and Ink with the light Face; keep the pairs so that
    /// text stays readable.
    /// </summary>
    public static readonly Color Panel = new(0.22f, 0.25f, 0.33f);
    public static readonly Color Face = new(0.85f, 0.88f, 0.95f);
    public static readonly Color Accent = new(0.98f, 0.7f, 0.2f);
    public static readonly Color Ink = new(0.1f, 0.1f, 0.14f);
    public static readonly Color Pale = new(0.92f, 0.94f, 1f);

    /// <summary>
    /// With both anchors and the pivot at zero, AnchoredPosition is the bottom-left corner and
    /// SizeDelta the plain size, so the box does not stretch with its parent.
    /// </summary>
    public static Node Box(Node parent, string name, float x, float y, float width, float height) => new(name, parent)
    {
        AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero,
        SizeDelta = new Vector2(width, height), AnchoredPosition = new Vector2(x, y),
    };

    /// <summary>A child covering its parent, less <paramref name="inset"/> on every side.</summary>
    public static Node Fill(Node parent, string name, float inset = 0f) => new(name, parent)
    {
        AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-2f * inset, -2f * inset),
    };

    /// <summary>
    /// Pass hit as false for parts that lie over a widget's own panel, or they would take its
    /// presses.
    /// </summary>
    public static RawImage Solid(Node node, Color color, bool hit = true)
    {
        var image = node.AddComponent<RawImage>();
        image.Color = color;
        image.RaycastTarget = hit;
        return image;
    }

    public static Label AddText(Node node, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    public static Button Button(Node parent, string name, float x, float y, float width, float height, string caption)
    {
        var node = Box(parent, name, x, y, width, height);
        Solid(node, Face);
        var button = node.AddComponent<Button>();
        // Text is 40% of the height, at most 56: a height of 80 gives 32, a height of 200 would
        // give 80 and is capped.
        AddText(Fill(node, "Label"), caption, (int)Math.Min(56f, height * 0.4f), Ink);
        return button;
    }

    /// <summary>A box with a check mark on the left and a caption on the right.</summary>
    public static Toggle Toggle(Node parent, string name, float x, float y, float width, float height, string caption, bool isOn)
    {
        var node = Box(parent, name, x, y, width, height);
        // This panel takes the hits for the whole width, so pressing the caption works as well as
        // pressing the box.
        Solid(node, Panel);
        // Centred vertically: a height of 90 puts the box at 17. Heights under 56 let it stick
        // out.
        var box = Box(node, "Box", 10f, (height - 56f) / 2f, 56f, 56f);
        var face = Solid(box, Face, hit: false);
        var check = Solid(Fill(box, "Check", 12f), Accent, hit: false);
        // Starts 14 units right of the box, which ends at 66, and stops 10 short of the right
        // edge.
        AddText(Box(node, "Label", 80f, 0f, width - 90f, height), caption, 36, Pale, TextAnchor.MiddleLeft);
        var toggle = node.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        toggle.Graphic = check;
        // Set after Graphic, so the toggle already knows its check mark when it receives its
        // state.
        toggle.IsOn = isOn;
        return toggle;
    }

    /// <summary>A horizontal track with a fill and a handle.</summary>
    public static Slider Slider(Node parent, string name, float x, float y, float width, float height, float value)
    {
        var node = Box(parent, name, x, y, width, height);
        Solid(Fill(node, "Background"), Panel);
        var fillArea = Fill(node, "Fill Area", 8f);
        var fill = Fill(fillArea, "Fill");
        Solid(fill, Accent, hit: false);
        var handleArea = Fill(node, "Handle Slide Area");
        // Shortens the handle's path by half the height at each end. A 740 × 50 slider gets a
        // 690-unit path, and its handle, 30 wide, stays 10 units inside the ends.
        handleArea.SizeDelta = new Vector2(-height, 0f);
        // Stretched over the area's height plus 12, so it stands out 6 units above and below the
        // track.
        var handle = new Node("Handle", handleArea) { AnchorMin = new Vector2(0f, 0f), AnchorMax = new Vector2(0f, 1f), SizeDelta = new Vector2(height * 0.6f, 12f) };
        var slider = node.AddComponent<Slider>();
        slider.TargetGraphic = Solid(handle, Face);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // Comes after FillRect and HandleRect so that the slider has both parts when the value
        // arrives.
        slider.Value = value;
        return slider;
    }

    /// <summary>A masked scroll view; returns the view, whose content (top-left anchored, sized by
    /// the caller or a fitter) is <see cref="ScrollView.Content"/>.</summary>
    public static ScrollView ScrollView(Node parent, string name, float x, float y, float width, float height, bool horizontal, bool vertical)
    {
        var node = Box(parent, name, x, y, width, height);
        Solid(node, Panel);
        var viewport = Fill(node, "Viewport");
        // The mask takes its shape from this graphic, so it must exist even though ShowMaskGraphic
        // keeps it from being seen.
        Solid(viewport, Color.White);
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        // The top-left pivot fixes that corner, so content made larger grows to the right and
        // downwards.
        var content = new Node("Content", viewport)
        {
            AnchorMin = new Vector2(0f, 1f), AnchorMax = new Vector2(0f, 1f), Pivot = new Vector2(0f, 1f),
            SizeDelta = new Vector2(width, height),
        };
        var view = node.AddComponent<ScrollView>();
        view.Viewport = viewport;
        view.Content = content;
        view.Horizontal = horizontal;
        view.Vertical = vertical;
        return view;
    }

    /// <summary>A drop-down with a caption and a hidden list template that grows with its rows.</summary>
    public static Dropdown Dropdown(Node parent, string name, float x, float y, float width, float height, IEnumerable<string> options)
    {
        var node = Box(parent, name, x, y, width, height);
        Solid(node, Face);
        var caption = AddText(Box(node, "Label", 20f, 0f, width - 40f, height), "", 40, Ink, TextAnchor.MiddleLeft);

        // Anchored along the drop-down's bottom edge with its pivot at the top, so the list hangs
        // below and grows downwards. The fitter replaces the height of 200.
        var template = new Node("Template", node)
        {
            AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1f, 0f), Pivot = new Vector2(0.5f, 1f), SizeDelta = new Vector2(0f, 200f),
        };
        Solid(template, Panel);
        var rows = template.AddComponent<VerticalLayoutGroup>();
        rows.Padding = new RectOffset(6, 6, 6, 6);
        rows.Spacing = 4f;
        rows.ChildControlHeight = false;
        rows.ChildForceExpandHeight = false;
        template.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        // The pattern for one option, at 80% of the drop-down's height; the layout group above
        // leaves that height alone.
        var row = Box(template, "Item", 0f, 0f, width, height * 0.8f);
        Solid(row, Face);
        row.AddComponent<Button>();
        var item = row.AddComponent<DropdownItem>();
        // Half the row's height less half the mark's centres it: for a height of 100, 40 - 12 = 28
        // in a row of 80.
        item.Checkmark = Solid(Box(row, "Check", 14f, height * 0.4f - 12f, 24f, 24f), Accent, hit: false);
        item.Text = AddText(Box(row, "Label", 52f, 0f, width - 70f, height * 0.8f), "", 36, Ink, TextAnchor.MiddleLeft);
        template.SetActive(false);

        var dropdown = node.AddComponent<Dropdown>();
        dropdown.Template = template;
        dropdown.CaptionText = caption;
        // Options go in last, once the template and caption are assigned.
        dropdown.AddOptions(options);
        return dropdown;
    }
}
