/*
 * Checks when labels rasterise their text, where the resulting quads land and which font size is
 * shown. Labels get their textures from the shared text cache, whose counter of rasterisations
 * outlives a single label, so the tests compare it before and after a step instead of expecting
 * absolute values. Most changes are followed by a drawn frame, because drawing is what rasterises
 * the text and fills the draw list. Expected sizes come from measuring the same text through the
 * cache.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Rendering;
using TwentyFour.Engine.Text;
using TwentyFour.Engine.UI;
using static TwentyFour.Engine.Tests.UI.UiFixture;

namespace TwentyFour.Engine.Tests.UI;

public sealed class LabelTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Node _ui = Canvas();

    public void Dispose() => _host.Dispose();

    private static int Rasterised => TextCache.Shared.RasterizeCount;

    /// <summary>
    /// The node is named after the initial text, which lets a test find the label by that text
    /// later. The box's lower-left corner is at (100, 100).
    /// </summary>
    private Label AddLabel(string text, float width = 400, float height = 200, int size = 30)
    {
        var label = Box(_ui, text, 100, 100, width, height).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        return label;
    }

    [Fact]
    public void A_label_whose_text_did_not_change_is_never_rasterised_again()
    {
        var label = AddLabel("never twice");
        var twin = AddLabel("never twice");
        Draw(_host);
        var start = Rasterised;

        // None of these changes affects the rasterised text: the same string again, colour,
        // position, rotation and the scale of the parent canvas.
        label.Text = "never twice";
        label.Color = new(1, 0, 0);
        label.Node.AnchoredPosition += new Vector2(30, 40);
        label.Node.LocalEulerAngles = new Vector3(0, 0, 30);
        label.Node.Parent!.LocalScale = new Vector3(2, 2, 1);
        _host.Frames(3);
        Assert.Equal(start, Rasterised);
        Assert.Same(label.MainTexture, twin.MainTexture);

        label.Text = "changed";
        Draw(_host);
        // The twin still shows the old text, so only the changed label moves to a new texture.
        Assert.Equal(start + 1, Rasterised);
        Assert.NotSame(label.MainTexture, twin.MainTexture);
    }

    /// <summary>
    /// The mode is part of the text, so the two cases cannot share a cache entry. Width matters
    /// only to a wrapping label, where it decides the line breaks.
    /// </summary>
    [Theory]
    [InlineData(HorizontalWrapMode.Wrap, 1)]
    [InlineData(HorizontalWrapMode.Overflow, 0)]
    public void A_new_width_rasterises_again_only_when_the_text_wraps(HorizontalWrapMode mode, int expected)
    {
        var label = AddLabel($"wrapping {mode}");
        label.HorizontalOverflow = mode;
        Draw(_host);
        var start = Rasterised;
        label.Node.SizeDelta = new Vector2(300, 200);
        Draw(_host);
        Assert.Equal(start + expected, Rasterised);
    }

    [Fact]
    public void The_last_label_to_go_releases_its_text()
    {
        var a = AddLabel("released");
        var b = AddLabel("released");
        Draw(_host);
        var start = Rasterised;
        // The second label still holds the text, so the third one must find it in the cache. The
        // frame drawn in between lets the destruction take its course first.
        EngineObject.Destroy(a.Node);
        Draw(_host);
        var c = AddLabel("released");
        Draw(_host);
        Assert.Equal(start, Rasterised);

        // With both remaining holders gone the entry is dropped, and the same text has to be
        // rasterised afresh.
        EngineObject.Destroy(b.Node);
        EngineObject.Destroy(c.Node);
        Draw(_host);
        AddLabel("released");
        Draw(_host);
        Assert.Equal(start + 1, Rasterised);
    }

    // Column (0 left, 1 centre, 2 right) and row (0 top, 1 middle, 2 bottom) of each anchor.
    [Theory]
    [InlineData(TextAnchor.UpperLeft)]
    [InlineData(TextAnchor.UpperCenter)]
    [InlineData(TextAnchor.MiddleRight)]
    [InlineData(TextAnchor.MiddleCenter)]
    [InlineData(TextAnchor.LowerLeft)]
    [InlineData(TextAnchor.LowerRight)]
    public void The_text_box_sits_in_the_rectangle_by_its_alignment(TextAnchor anchor)
    {
        var label = AddLabel($"Align {anchor}");
        label.Alignment = anchor;
        var quad = Draw(_host).Single();
        // Requests the layout with the label's own size, width and alignment to learn its
        // measurements. The release balances the acquire, so the test does not keep the text in
        // the cache.
        var layout = TextCache.Shared.Acquire(new TextRequest(label.Text, null, 30, MaxWidth: 400,
            HorizontalAlign: (HorizontalAlign)((int)anchor % 3)));
        TextCache.Shared.Release(layout);
        var pad = layout.Padding;
        var box = quad.Bounds;
        var (column, row) = ((int)anchor % 3, (int)anchor / 3);
        // The quad includes padding around the text, so the text box starts one padding further
        // in.
        var left = box.XMin + pad;
        var top = box.YMax - pad;
        // Column and row count halves of the spare room: column 1 shifts by (400 - width) / 2 and
        // column 2 by all of it. The rectangle's top is 100 + 200 = 300, and rows move down from
        // there.
        Assert.Equal(100 + column * (400 - layout.Width) / 2, left, 0.51f);
        Assert.Equal(300 - row * (200 - layout.Height) / 2, top, 0.51f);
        Assert.Equal(layout.Texture.Width, box.Width, 0.01f);
    }

    /// <summary>
    /// Only whole lines stay: 60 units hold one, as two need about 82, and 100 hold two, as three
    /// need about 123. Each visible line is one quad.
    /// </summary>
    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 60, 1)]
    [InlineData(VerticalWrapMode.Truncate, 100, 2)]
    [InlineData(VerticalWrapMode.Truncate, 10, 0)]
    [InlineData(VerticalWrapMode.Overflow, 10, 3)]
    public void Lines_below_the_rectangle_are_left_out_when_truncating(VerticalWrapMode mode, float height, int lines)
    {
        // Each line of size 30 is about 41 units tall.
        var label = AddLabel($"one {mode}\ntwo\nthree", height: height);
        label.VerticalOverflow = mode;
        Assert.Equal(lines, Draw(_host).Length);
    }

    [Fact]
    public void A_box_too_short_for_one_line_is_reported_once()
    {
        using var log = new LogCapture();
        var label = AddLabel("hidden", height: 10);
        Assert.Empty(Draw(_host));
        label.Text = "still hidden";
        Assert.Empty(Draw(_host));
        Assert.Single(log.Problems, m => m.Contains("too short for one") && m.Contains("\"hidden\""));
    }

    [Fact]
    public void Line_quads_tile_the_text_texture()
    {
        AddLabel("first\nsecond\nthird");
        var quads = Draw(_host);
        Assert.Equal(3, quads.Length);
        // Lines come top first, and v is 0 at the texture's top. Each line's lower edge must meet
        // the next one's upper edge, both in the texture and on the canvas, so no row is lost or
        // drawn twice.
        Assert.Equal(0f, quads[0].Uv1.Y);
        Assert.Equal(1f, quads[^1].Uv0.Y);
        for (var i = 1; i < quads.Length; i++)
        {
            Assert.Equal(quads[i - 1].Uv0.Y, quads[i].Uv1.Y, 5);
            Assert.Equal(quads[i - 1].P0.Y, quads[i].P1.Y, 3);
        }
    }

    /// <summary>
    /// Full growth is 30 * 1.5 = 45, even past the best-fit maximum of 30. An expected -1 means the
    /// box stops growth somewhere between 31 and 44.
    /// </summary>
    [Theory]
    [InlineData("Levels", 400, 200, false, false, 45)]
    [InlineData("Levels", 90, 200, false, false, -1)]
    [InlineData("Levels", 90, 200, false, true, -1)]
    [InlineData("Levels", 400, 200, true, false, 45)]
    [InlineData("Play Again", 160, 200, false, true, -1)]
    public void A_larger_text_scale_grows_each_label_as_far_as_its_box_holds_the_text_on_as_many_lines(string text, float width, float height, bool bestFit, bool wrap, int expected)
    {
        var label = AddLabel(text, width, height);
        label.HorizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        label.ResizeTextForBestFit = bestFit;
        label.ResizeTextMinSize = 10;
        label.ResizeTextMaxSize = 30;
        Draw(_host);
        Assert.Equal(30f, label.ShownFontSize);

        _host.UI.TextScale = 1.5f;
        Draw(_host);

        if (expected > 0) Assert.Equal(expected, label.ShownFontSize);
        else Assert.InRange(label.ShownFontSize, 31f, 44f);
        Assert.True(label.TextFits);
        var grown = TextCache.Shared.Measure(new TextRequest(text, null, label.ShownFontSize, MaxWidth: wrap ? width : 0));
        var laid = TextCache.Shared.Measure(new TextRequest(text, null, 30, MaxWidth: wrap ? width : 0));
        // Height divided by font size depends on the number of lines, not on the size: about 1.4
        // for one line and 2.7 for two, which round to 1 and 3. Equal results mean growth added no
        // line.
        Assert.Equal(MathF.Round(laid.Height / 30), MathF.Round(grown.Height / label.ShownFontSize));
        _host.UI.TextScale = 1f;
        Draw(_host);
        Assert.Equal(30f, label.ShownFontSize);
    }

    [Theory]
    [InlineData("Do you want to quit the game? Do you want to quit the game?", 300, 100, 10, 60)]
    [InlineData("24", 300, 100, 10, 60)]
    [InlineData("Do you want to quit the game?", 20, 10, 12, 60)]
    public void Best_fit_takes_the_largest_size_that_fits(string text, float width, float height, int min, int max)
    {
        var label = AddLabel(text, width, height);
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = min;
        label.ResizeTextMaxSize = max;
        Draw(_host);
        var size = (int)label.ShownFontSize;
        Assert.InRange(size, min, max);
        bool Fits(int s)
        {
            var m = TextCache.Shared.Measure(new TextRequest(text, null, s, MaxWidth: width));
            return m.Width <= width && m.Height <= height;
        }
        // At the minimum the text may still not fit, as in the 20 x 10 box, and at the maximum no
        // larger size is allowed, so each check is skipped at its own limit.
        if (size > min) Assert.True(Fits(size));
        if (size < max) Assert.False(Fits(size + 1));
    }

    /// <summary>
    /// One line at size 40 is about 55 units tall and fits in 60; two need about 110 and do not.
    /// Best fit may shrink to 20, which saves the fourth case but not the fifth. An empty text
    /// counts as fitting.
    /// </summary>
    [Theory]
    [InlineData("Levels", 400, 100, 40, false, HorizontalWrapMode.Wrap, true)]
    [InlineData("Do you want to quit the game?", 400, 60, 40, false, HorizontalWrapMode.Wrap, false)]
    [InlineData("Do you want to quit the game?", 400, 60, 40, false, HorizontalWrapMode.Overflow, false)]
    [InlineData("Do you want to quit the game?", 400, 60, 40, true, HorizontalWrapMode.Wrap, true)]
    [InlineData("Do you want to quit the game? Do you want to quit the game?", 200, 40, 60, true, HorizontalWrapMode.Wrap, false)]
    [InlineData("", 10, 10, 40, false, HorizontalWrapMode.Wrap, true)]
    public void A_text_fits_when_it_shows_whole_inside_its_box_at_the_size_drawn(
        string text, float width, float height, int size, bool bestFit, HorizontalWrapMode wrap, bool fits)
    {
        var label = AddLabel(text, width, height, size);
        label.HorizontalOverflow = wrap;
        label.ResizeTextForBestFit = bestFit;
        label.ResizeTextMinSize = 20;
        label.ResizeTextMaxSize = size;

        // Read before any frame is drawn, so the answer must not depend on an earlier draw.
        Assert.Equal(fits, label.TextFits);
        if (text.Length > 0) Assert.Equal(fits, label.ShownSize.X <= width && label.ShownSize.Y <= height);
    }

    [Fact]
    public void A_label_scaled_to_nothing_is_not_rasterised_until_it_grows()
    {
        var label = AddLabel("waiting to pop in");
        label.Node.LocalScale = new Vector3(0, 0, 1);
        var before = Rasterised;
        Draw(_host);
        Assert.Equal(before, Rasterised);
        Assert.Equal(0, _host.UI.DrawList.Count);

        label.Node.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Draw(_host);
        Assert.Equal(before + 1, Rasterised);
        Assert.True(_host.UI.DrawList.Count > 0);
    }

    [Fact]
    public void Nothing_to_show_draws_nothing()
    {
        AddLabel("");
        // A negative font size is stored as 0, which the last assertion reads back.
        AddLabel("sizeless", size: -4);
        var nullText = AddLabel("x");
        nullText.Text = null!;
        Assert.Empty(Draw(_host));
        Assert.Equal(0, _ui.Find("sizeless")!.GetComponent<Label>()!.FontSize);
    }
}
