/*
 * Checks the geometry and texture coordinates an Image produces for its sliced, filled,
 * aspect-preserving and covering modes. Each test puts one image on the canvas, sets its
 * properties and reads the mesh straight away, without running a frame, so the mesh has to reflect
 * the latest property values. Within a quad, P0 and P2 are opposite corners, and Uv0 and Uv2 are
 * the texture coordinates at those corners.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Rendering;
using TwentyFour.Engine.UI;
using static TwentyFour.Engine.Tests.UI.UiFixture;

namespace TwentyFour.Engine.Tests.UI;

public sealed class ImageTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Node _ui = Canvas();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The box's pivot is at its bottom-left corner, so mesh coordinates run from (0, 0) to (width,
    /// height) until a test moves the pivot.
    /// </summary>
    private Image Image(float width, float height, Sprite sprite)
    {
        var image = Box(_ui, "image", 0, 0, width, height).AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A 40 x 40 sprite in the middle of an 80 x 80 texture, with borders (left 4, bottom 8, right 12, top 16).</summary>
    private static Sprite SlicedSprite() =>
        new("sliced", SolidTexture(80, 80, Color.White), new RectangleRegion(20, 20, 40, 40), new Vector4(4, 8, 12, 16));

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_edges_and_middle()
    {
        var image = Image(200, 100, SlicedSprite());
        image.Type = ImageType.Sliced;
        var quads = image.Mesh.Quads.ToArray();

        Assert.Equal(9, quads.Length);
        // The distinct corner coordinates are the cut lines. Borders keep their size, so the cuts
        // fall at 4 and 200 - 12 = 188 across, and at 8 and 100 - 16 = 84 upward.
        var xs = quads.SelectMany(q => new[] { q.P0.X, q.P2.X }).Distinct().Order();
        var ys = quads.SelectMany(q => new[] { q.P0.Y, q.P2.Y }).Distinct().Order();
        Assert.Equal([0f, 4f, 188f, 200f], xs);
        Assert.Equal([0f, 8f, 84f, 100f], ys);
        // The bottom-left corner piece samples the sprite's bottom-left 4 x 8 texels; rows count from the top.
        var corner = quads.Single(q => q.P0 == Vector2.Zero);
        // The sprite's bottom edge is texture row 20 + 40 = 60, and the 8-texel border reaches up
        // to row 52, so v falls as y rises.
        Assert.Equal(new Vector2(20f / 80, 60f / 80), corner.Uv0);
        Assert.Equal(new Vector2(24f / 80, 52f / 80), corner.Uv2);

        // Only the middle piece, whose lower corner is at (4, 8), goes away.
        image.FillCenter = false;
        Assert.Equal(8, image.Mesh.Count);
        Assert.DoesNotContain(image.Mesh.Quads.ToArray(), q => q.P0 == new Vector2(4, 8));
    }

    [Fact]
    public void Borders_larger_than_the_rectangle_shrink_in_proportion()
    {
        var image = Image(8, 12, SlicedSprite());
        image.Type = ImageType.Sliced;
        var quads = image.Mesh.Quads.ToArray();
        var xs = quads.SelectMany(q => new[] { q.P0.X, q.P2.X }).Distinct().Order();
        var ys = quads.SelectMany(q => new[] { q.P0.Y, q.P2.Y }).Distinct().Order();
        // 4 + 12 = 16 across 8 units halves them; 8 + 16 = 24 across 12 units halves them too.
        Assert.Equal([0f, 2f, 8f], xs);
        Assert.Equal([0f, 4f, 12f], ys);
        // The shrunken borders use up the whole rectangle (2 + 6 = 8 and 4 + 8 = 12), so the
        // middle has no size; pieces without area must be left out of the mesh.
        Assert.All(quads, q => Assert.True(q.P2.X > q.P0.X && q.P2.Y > q.P0.Y));
    }

    [Fact]
    public void A_sprite_without_borders_draws_sliced_as_simple()
    {
        var image = Image(50, 50, new Sprite("plain", SolidTexture(4, 4, Color.White)));
        image.Type = ImageType.Sliced;
        Assert.Equal(1, image.Mesh.Count);
    }

    /// <summary>
    /// Origin 0 fills from the left or bottom and origin 1 from the right or top: a quarter from
    /// the right of 200 units starts at 200 - 50 = 150. An amount of 2 is held to a full fill.
    /// </summary>
    [Theory]
    // method, origin, amount, covered part of the 200 x 100 rectangle (min and max)
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0, 0, 50, 100)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 150, 0, 200, 100)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0, 0, 200, 50)]
    [InlineData(FillMethod.Vertical, 1, 0.1f, 0, 90, 200, 100)]
    [InlineData(FillMethod.Horizontal, 0, 2f, 0, 0, 200, 100)]
    public void Linear_fills_uncover_the_sprite_from_their_origin(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        var image = Image(200, 100, new Sprite("plain", SolidTexture(4, 4, Color.White)));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        var quad = image.Mesh.Quads[0];
        Assert.Equal(new Vector2(x0, y0), quad.P0);
        Assert.Equal(new Vector2(x1, y1), quad.P2);
        // The texture follows the uncovered part, so the sprite is revealed, not squeezed.
        Assert.Equal(new Vector2(x0 / 200, 1 - y0 / 100), quad.Uv0);
        Assert.Equal(new Vector2(x1 / 200, 1 - y1 / 100), quad.Uv2);
    }

    /// <summary>
    /// The method is left at its default, which is radial. Only at eighth turns does the share of
    /// the angle equal the share of a square's area, as each 45 degree wedge covers 1250 of the
    /// 10000 units; other amounts would not match this way.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.125f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.625f, 0.625f)]
    [InlineData(1f, 1f)]
    public void A_radial_fill_of_a_square_covers_its_share_at_each_eighth_turn(float amount, float covered)
    {
        var image = Image(100, 100, new Sprite("plain", SolidTexture(4, 4, Color.White)));
        image.Type = ImageType.Filled;
        image.FillAmount = amount;
        var area = image.Mesh.Quads.ToArray().Sum(QuadArea);
        Assert.Equal(covered * 100 * 100, area, 1);
    }

    /// <summary>
    /// Origins 0 to 3 are the bottom, right, top and left edges. Turning clockwise from the bottom
    /// leads to the left, so a quarter fill covers 0 to 50 on both axes and the centre of its
    /// bounds is (25, 25).
    /// </summary>
    [Theory]
    // origin, clockwise, the quarter of the square a quarter fill lies in (its centre)
    [InlineData(0, true, 25, 25)]
    [InlineData(0, false, 75, 25)]
    [InlineData(1, true, 75, 25)]
    [InlineData(2, true, 75, 75)]
    [InlineData(3, false, 25, 25)]
    public void A_radial_fill_starts_at_its_origin_edge_and_turns_its_way(int origin, bool clockwise, float cx, float cy)
    {
        var image = Image(100, 100, new Sprite("plain", SolidTexture(4, 4, Color.White)));
        image.Type = ImageType.Filled;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = 0.25f;
        var quads = image.Mesh.Quads.ToArray();
        var points = quads.SelectMany(q => new[] { q.P0, q.P1, q.P2, q.P3 }).ToArray();
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        Assert.Equal(new Vector2(cx, cy), (min + max) / 2);
    }

    /// <summary>
    /// The sprite is twice as wide as tall, so a 200 x 200 rectangle draws it 200 x 100. The spare
    /// 100 units are split by the pivot: 0.5 leaves 50 below, 1 puts it all below.
    /// </summary>
    [Theory]
    // rectangle, pivot, drawn part
    [InlineData(200, 200, 0.5f, 0.5f, 0, 50, 200, 150)]
    [InlineData(200, 200, 0f, 0f, 0, 0, 200, 100)]
    [InlineData(200, 200, 1f, 1f, 0, 100, 200, 200)]
    [InlineData(400, 100, 0.5f, 0.5f, 100, 0, 300, 100)]
    public void Preserve_aspect_shrinks_one_side_toward_the_pivot(float w, float h, float px, float py, float x0, float y0, float x1, float y1)
    {
        var image = Image(w, h, new Sprite("wide", SolidTexture(100, 50, Color.White)));
        image.PreserveAspect = true;
        image.Node.Pivot = new Vector2(px, py);
        var quad = image.Mesh.Quads[0];
        // The mesh is relative to the pivot; shift it back to the rectangle's corner.
        var offset = new Vector2(w * px, h * py);
        Assert.Equal(new Vector2(x0, y0), quad.P0 + offset);
        Assert.Equal(new Vector2(x1, y1), quad.P2 + offset);
    }

    /// <summary>
    /// The visible share of the cut side is the ratio of the two proportions. For 1080 x 2400 it is
    /// 0.45 / 0.5625 = 0.8 of the width, which leaves 0.1 cut off at each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0f, 1f, 1f)]
    [InlineData(1080, 2400, 0.1f, 0f, 0.9f, 1f)]
    [InlineData(1200, 675, 0f, 0.3418f, 1f, 0.6582f)]
    public void Cover_keeps_the_sprites_proportions_over_the_whole_rectangle_cutting_the_long_side_evenly(float w, float h, float u0, float v0, float u1, float v1)
    {
        var image = Image(w, h, new Sprite("portrait", SolidTexture(540, 960, Color.White)));
        image.CoverAspect = true;
        var quad = image.Mesh.Quads[0];

        Assert.Equal(w * h, QuadArea(quad), 1f);
        // v runs against y, so the corners are sorted before they are compared.
        var min = Vector2.Min(quad.Uv0, quad.Uv2);
        var max = Vector2.Max(quad.Uv0, quad.Uv2);
        Assert.Equal((u0, v0, u1, v1), (MathF.Round(min.X, 4), MathF.Round(min.Y, 4), MathF.Round(max.X, 4), MathF.Round(max.Y, 4)));
    }

    /// <summary>
    /// Splits the quad along its P0 to P2 diagonal, which holds for convex quads; one collapsed to
    /// a triangle still gives the right area.
    /// </summary>
    private static float QuadArea(Quad q) => TriangleArea(q.P0, q.P1, q.P2) + TriangleArea(q.P0, q.P2, q.P3);

    private static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
}
