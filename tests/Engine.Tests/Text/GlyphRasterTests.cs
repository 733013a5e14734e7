using TwentyFour.Engine.Text;

namespace TwentyFour.Engine.Tests.Text;

public sealed class GlyphRasterTests
{
    private const int Side = 8;

    // A square in font units (y up) from (1, 1) to (3, 3), drawn one way round or the other: fonts
    // of both outline kinds wind their contours in opposite directions.
    private static GlyphOutline Square(bool clockwise)
    {
        var outline = new GlyphOutline();
        outline.MoveTo(1, 1);
        if (clockwise)
        {
            outline.LineTo(1, 3);
            outline.LineTo(3, 3);
            outline.LineTo(3, 1);
        }
        else
        {
            outline.LineTo(3, 1);
            outline.LineTo(3, 3);
            outline.LineTo(1, 3);
        }
        outline.Close();
        return outline;
    }

    private static byte[] Fill(GlyphOutline outline, float scale, float tx, float ty, float spread = 0)
    {
        var pixels = new byte[Side * Side * 4];
        new GlyphRaster().Fill(outline, scale, 0, tx, scale, ty, spread, pixels, Side, Side);
        return pixels;
    }

    private static byte Alpha(byte[] pixels, int x, int y) => pixels[(y * Side + x) * 4 + 3];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_square_on_texel_edges_fills_exactly_its_texels_either_way_round(bool clockwise)
    {
        // scale 1, baseline at row 4: the square covers columns 1-2 and rows 1-2
        var pixels = Fill(Square(clockwise), 1, 0, 4);

        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
            Assert.Equal(x is 1 or 2 && y is 1 or 2 ? 255 : 0, Alpha(pixels, x, y));
    }

    [Fact]
    public void Edges_halfway_through_texels_give_them_half_coverage()
    {
        var pixels = Fill(Square(true), 1, 0.5f, 4.5f);

        Assert.InRange(Alpha(pixels, 1, 2), 126, 129); // left edge, full height
        Assert.InRange(Alpha(pixels, 3, 1), 62, 66); // top-right corner: a quarter
        Assert.Equal(255, Alpha(pixels, 2, 2));
        Assert.Equal(0, Alpha(pixels, 0, 2));
    }

    [Fact]
    public void Curves_stay_inside_their_control_hull_and_fill_their_middle()
    {
        var drop = new GlyphOutline();
        drop.MoveTo(0, 0);
        drop.QuadTo(2, 4, 4, 0);
        drop.CubicTo(3, -1, 1, -1, 0, 0);

        var pixels = Fill(drop, 1, 2, 5);

        Assert.Equal(255, Alpha(pixels, 4, 4));
        Assert.Equal(0, Alpha(pixels, 4, 1)); // above the curve's peak at y 2 over the baseline
        Assert.Equal(0, Alpha(pixels, 1, 4));
    }

    [Fact]
    public void Ink_past_the_texture_is_cut_and_what_is_inside_still_fills()
    {
        // 4 × 4 texels per unit: the square runs from 4 to 12 on both axes, past the 8-texel side
        var pixels = Fill(Square(true), 4, 0, 16);

        Assert.Equal(255, Alpha(pixels, 7, 7));
        Assert.Equal(255, Alpha(pixels, 4, 4));
        Assert.Equal(0, Alpha(pixels, 3, 7));
    }

    [Fact]
    public void Imitated_bold_grows_the_ink_by_its_spread()
    {
        var plain = Fill(Square(true), 1, 0, 4);
        var bold = Fill(Square(true), 1, 0, 4, spread: 1);

        Assert.Equal(0, Alpha(plain, 3, 2));
        Assert.Equal(255, Alpha(bold, 3, 2));
        Assert.Equal(255, Alpha(bold, 0, 1));
        Assert.Equal(0, Alpha(bold, 5, 2));
    }

    [Fact]
    public void A_glyph_laid_over_ink_adds_to_it_as_paint_does()
    {
        var pixels = Fill(Square(true), 1, 0.5f, 4);
        new GlyphRaster().Fill(Square(true), 1, 0, 0.5f, 1, 4, 0, pixels, Side, Side);

        // texel (1, 2): half covered by each square, so 1 − ½ · ½ of it is ink
        Assert.InRange(Alpha(pixels, 1, 2), 190, 193);
    }
}
