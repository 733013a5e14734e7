/*
 * Builds small node trees under a canvas and inspects the quads that drawing them yields: their
 * order, colours, clip rectangles, corners and texture coordinates. The UiFixture helpers create
 * the canvases, boxes and panels, and Draw returns the quads for the host's current tree. A test
 * can therefore change the tree and call Draw again to see the effect. The quads are plain data,
 * so results are checked without reading back pixels.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Rendering;
using TwentyFour.Engine.UI;
using static TwentyFour.Engine.Tests.UI.UiFixture;

namespace TwentyFour.Engine.Tests.UI;

public sealed class DrawListTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static readonly Color Yellow = new(1, 1, 0);

    /// <summary>
    /// Reads one corner per quad, which is enough to tell the single-coloured panels apart. The
    /// result is in draw order, from back to front.
    /// </summary>
    private Color[] Colors() => Draw(_host).Select(q => Straight(q.C0)).ToArray();

    [Fact]
    public void Quads_follow_sibling_order_with_children_after_their_parent()
    {
        var ui = Canvas();
        var a = Panel(ui, "a", 0, 0, 100, 100, Color.Red);
        var a1 = Panel(a, "a1", 0, 0, 10, 10, Color.Green);
        var a2 = Panel(a, "a2", 20, 0, 10, 10, Color.Blue);
        var b = Panel(ui, "b", 200, 0, 100, 100, Yellow);
        Assert.Equal([Color.Red, Color.Green, Color.Blue, Yellow], Colors());

        // Moving b to the front of the sibling list draws it first, behind the rest. The same move
        // for a2 only reorders it within a, so it still comes after its parent's red quad.
        b.SetAsFirstSibling();
        a2.SetAsFirstSibling();
        Assert.Equal([Yellow, Color.Red, Color.Blue, Color.Green], Colors());

        // Two ways to hide a quad: an inactive node, and an active node whose graphic is disabled.
        a1.SetActive(false);
        a2.GetComponent<RawImage>()!.Enabled = false;
        Assert.Equal([Yellow, Color.Red], Colors());

        EngineObject.Destroy(b);
        Assert.Equal([Color.Red], Colors());
    }

    [Fact]
    public void Root_canvases_draw_by_sort_order_and_nodes_outside_a_canvas_do_not_draw()
    {
        // Created first but drawn last because of its higher sort order. The two canvases that
        // share order 0 keep the order in which they were created.
        var top = Canvas("top", sortOrder: 1);
        Panel(top, "red", 0, 0, 10, 10, Color.Red);
        var bottom = Canvas("bottom", sortOrder: 0);
        Panel(bottom, "green", 0, 0, 10, 10, Color.Green);
        var loose = new Node("loose");
        Panel(loose, "blue", 0, 0, 10, 10, Color.Blue);
        var later = Canvas("later", sortOrder: 0);
        Panel(later, "yellow", 0, 0, 10, 10, Yellow);

        Assert.Equal([Color.Green, Yellow, Color.Red], Colors());
    }

    [Fact]
    public void Canvas_group_alphas_multiply_down_the_tree()
    {
        var ui = Canvas();
        var outer = Box(ui, "outer", 0, 0, 500, 500);
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Panel(outer, "half", 0, 0, 10, 10, new Color(1, 0, 0, 0.8f));
        var inner = Box(outer, "inner", 0, 0, 100, 100);
        var innerGroup = inner.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        Panel(inner, "quarter", 0, 0, 10, 10, Color.White);

        var quads = Draw(_host);
        // Colours are premultiplied: the panel's alpha 0.8 times the group's 0.5 gives 0.4, and
        // red 1 is multiplied by that same 0.4. The inner white panel passes two groups, so its
        // channels are 0.5 · 0.5 = 0.25.
        Assert.Equal(new Vector4(0.4f, 0, 0, 0.4f), quads[0].C0);
        Assert.Equal(new Vector4(0.25f, 0.25f, 0.25f, 0.25f), quads[1].C2);

        innerGroup.Enabled = false;
        // A disabled group counts as alpha 1, leaving only the outer 0.5.
        Assert.Equal(0.5f, Draw(_host)[1].C0.W);

        innerGroup.Enabled = true;
        innerGroup.Alpha = 0f;
        // At alpha 0 the quad is left out of the list, not emitted as a transparent one, so only
        // "half" remains.
        Assert.Single(Draw(_host));
    }

    [Fact]
    public void Nested_masks_clip_their_subtrees_to_the_overlap()
    {
        var ui = Canvas();
        var outer = Panel(ui, "outer", 100, 100, 400, 400, Color.Gray);
        outer.AddComponent<Mask>();
        // Positions add up: inner starts at 100 + 200 = 300 and would reach 700, but outer ends at
        // 500. The overlap is therefore 300 to 500 on both axes, the 200 × 200 clip expected
        // below.
        var inner = Panel(outer, "inner", 200, 200, 400, 400, Color.Blue);
        // Hides the blue quad but keeps the clipping.
        inner.AddComponent<Mask>().ShowMaskGraphic = false;
        Panel(inner, "content", -300, -300, 1000, 1000, Color.Red);
        // Starts at 600 in canvas units, wholly beyond the outer mask's edge at 500, so no quad is
        // expected for it.
        Panel(outer, "outside", 500, 500, 50, 50, Color.Green);
        Panel(ui, "free", 900, 900, 500, 500, Yellow);

        var quads = Draw(_host);
        Assert.Equal([Color.Gray, Color.Red, Yellow], quads.Select(q => Straight(q.C0)));
        Assert.Equal(new Rect(100, 100, 400, 400), quads[0].Clip);
        Assert.True(quads[1].HasClip);
        Assert.Equal(new Rect(300, 300, 200, 200), quads[1].Clip);
        Assert.False(quads[2].HasClip);
    }

    [Fact]
    public void Corners_honour_rotation_and_scale_up_the_tree()
    {
        var ui = Canvas();
        var holder = Box(ui, "holder", 400, 400, 200, 200);
        holder.Pivot = new Vector2(0.5f, 0.5f);
        var item = new Node("item", holder) { SizeDelta = new Vector2(100, 50), LocalScale = new Vector3(2, 1, 1), LocalEulerAngles = new Vector3(0, 0, 90) };
        item.AddComponent<RawImage>();
        var quad = Draw(_host).Single();

        // Moving the pivot keeps the anchored position, so the holder's centre stays at (400, 400).
        // The item's bottom-left corner (-50, -25) scales to (-100, -25) and a quarter turn to the
        // left takes it to (25, -100).
        AssertNear(new Vector2(425, 300), quad.P0);
        // The bottom right corner (50, -25) scales to (100, -25) and turns to (25, 100). The top
        // right corner (50, 25) goes by (100, 25) to (-25, 100). Adding the centre (400, 400)
        // gives these two points.
        AssertNear(new Vector2(425, 500), quad.P3);
        AssertNear(new Vector2(375, 500), quad.P2);

        // The parent's quarter turn to the right cancels the item's turn to the left, leaving only
        // the scaled offset.
        holder.LocalEulerAngles = new Vector3(0, 0, -90);
        AssertNear(new Vector2(400, 400) + new Vector2(-100, -25), Draw(_host).Single().P0);
    }

    [Fact]
    public void Images_without_a_usable_sprite_draw_nothing_while_a_textureless_raw_image_is_a_panel()
    {
        var messages = new List<LogMessage>();
        void Capture(LogMessage m) => messages.Add(m);
        Log.MessageReceived += Capture;
        try
        {
            var ui = Canvas();
            Box(ui, "no sprite", 0, 0, 10, 10).AddComponent<Image>();
            var texture = SolidTexture(4, 4, Color.White);
            // A 4 × 4 region starting at (2, 2) reaches 6 in a texture only 4 wide, so the sprite
            // can't be used.
            Box(ui, "bad region", 0, 0, 10, 10).AddComponent<Image>().Sprite = new Sprite("bad", texture, new RectangleRegion(2, 2, 4, 4), Vector4.Zero);
            Panel(ui, "panel", 0, 0, 10, 10, Color.Blue);

            var quads = Draw(_host);
            // Draws a second time so that the check at the end also proves the bad sprite is
            // reported once, not on each draw.
            Draw(_host);
            Assert.Null(quads.Single().Texture);
        }
        finally
        {
            Log.MessageReceived -= Capture;
        }
        Assert.Single(messages, m => m.Message.Contains("'bad'"));
    }

    [Fact]
    public void A_raw_image_samples_its_uv_rect_with_rows_counted_from_the_top()
    {
        var ui = Canvas();
        var texture = SolidTexture(8, 8, Color.White);
        var raw = Box(ui, "raw", 0, 0, 100, 100).AddComponent<RawImage>();
        raw.Texture = texture;
        raw.UvRect = new Rect(0.5f, 0f, 0.5f, 0.25f);
        var quad = Draw(_host).Single();
        Assert.Same(texture, quad.Texture);
        // UvRect counts v from the bottom, the quad from the top, so v becomes 1 - v: the bottom
        // edge 0 turns into 1 and the top edge 0.25 into 0.75. Corners run bottom left, top left,
        // top right, bottom right.
        Assert.Equal(new Vector2(0.5f, 1f), quad.Uv0);
        Assert.Equal(new Vector2(0.5f, 0.75f), quad.Uv1);
        Assert.Equal(new Vector2(1f, 0.75f), quad.Uv2);
        Assert.Equal(new Vector2(1f, 1f), quad.Uv3);
    }

    /// <summary>
    /// Rotations go through floating-point sines and cosines, so corners are compared by distance
    /// and not for equality.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
