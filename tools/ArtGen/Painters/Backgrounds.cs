using SkiaSharp;
using TwentyFour.ArtGen.Drawing;
using static TwentyFour.ArtGen.Drawing.Palette;

namespace TwentyFour.ArtGen.Painters;

/// <summary>Full-screen backdrops: calm gradients with soft shapes, quiet enough for white cards and text on top.</summary>
public static class Backgrounds
{
    public static void Menu(SKCanvas c, float w, float h)
    {
        VerticalGradient(c, w, h, Rgb(0x6CC6FF), Rgb(0xCFEFFF));
        var dice = new Dice(11);
        for (var i = 0; i < 6; i++)
        {
            Cloud(c, dice.Range(-60, w), dice.Range(140, h * 0.6f), dice.Range(0.7f, 1.4f));
        }
        // Passing 0.7 h keeps the symbols in the sky: at h = 1920 their unrotated boxes end by
        // 1344, while the back hill reaches no higher than 1536 - 140 = 1396.
        Symbols(c, w, h * 0.7f, new Dice(5), White.WithAlpha(0.16f), 14);
        Hill(c, w, h, h * 0.80f, 140, Rgb(0x7FDDB8));
        Hill(c, w, h, h * 0.86f, 110, Rgb(0x3FC79C));
    }

    public static void Game(SKCanvas c, float w, float h)
    {
        VerticalGradient(c, w, h, Rgb(0x6A6FE6), Rgb(0x3E3FA6));
        Symbols(c, w, h, new Dice(24), White.WithAlpha(0.06f), 22);
        Glow(c, w / 2, h * 0.42f, w * 0.75f, White.WithAlpha(0.10f));
    }

    public static void MiniGame(SKCanvas c, float w, float h)
    {
        VerticalGradient(c, w, h, Rgb(0x3CCFB2), Rgb(0x1E8F86));
        Dots(c, w, h, new Dice(7), White.WithAlpha(0.07f));
        Glow(c, w / 2, h * 0.4f, w * 0.7f, White.WithAlpha(0.10f));
    }

    /// <summary>Two-player screen: red side on top (turned to face its player), blue side below.</summary>
    public static void TwoPlayer(SKCanvas c, float w, float h) => TwoSides(c, w, h, Rgb(0xF6796F), Rgb(0xD9473E), Rgb(0x3B8FE8), Rgb(0x6FB9FF));

    /// <summary>The two-player backdrop in the colour-blind palette's vermilion and deep blue.</summary>
    public static void TwoPlayerSafe(SKCanvas c, float w, float h) => TwoSides(c, w, h, Rgb(0xE8843A), Rgb(0xC25400), Rgb(0x005E94), Rgb(0x3A8FC4));

    private static void TwoSides(SKCanvas c, float w, float h, SKColor redTop, SKColor redBottom, SKColor blueTop, SKColor blueBottom)
    {
        using (var top = Shapes.Gradient(new SKPoint(0, 0), new SKPoint(0, h / 2), redTop, redBottom))
        {
            c.DrawRect(0, 0, w, h / 2, top);
        }
        using (var bottom = Shapes.Gradient(new SKPoint(0, h / 2), new SKPoint(0, h), blueTop, blueBottom))
        {
            c.DrawRect(0, h / 2, w, h / 2, bottom);
        }
        Dots(c, w, h, new Dice(9), White.WithAlpha(0.07f));
        c.RoundRect(new SKRect(-20, h / 2 - 12, w + 20, h / 2 + 12), 12, White.WithAlpha(0.85f));
        c.RoundRect(new SKRect(-20, h / 2 - 4, w + 20, h / 2 + 4), 4, Ink.WithAlpha(0.18f));
    }

    /// <summary>The two-player backdrop side by side: red on the left, blue on the right, a bright seam between.</summary>
    public static void TwoPlayerSide(SKCanvas c, float w, float h) => SideBySide(c, w, h, Rgb(0xF6796F), Rgb(0xD9473E), Rgb(0x3B8FE8), Rgb(0x6FB9FF));

    /// <summary>The side-by-side backdrop in the colour-blind palette.</summary>
    public static void TwoPlayerSideSafe(SKCanvas c, float w, float h) => SideBySide(c, w, h, Rgb(0xE8843A), Rgb(0xC25400), Rgb(0x005E94), Rgb(0x3A8FC4));

    private static void SideBySide(SKCanvas c, float w, float h, SKColor redTop, SKColor redBottom, SKColor blueTop, SKColor blueBottom)
    {
        using (var left = Shapes.Gradient(new SKPoint(0, 0), new SKPoint(0, h), redTop, redBottom))
        {
            c.DrawRect(0, 0, w / 2, h, left);
        }
        using (var right = Shapes.Gradient(new SKPoint(0, 0), new SKPoint(0, h), blueTop, blueBottom))
        {
            c.DrawRect(w / 2, 0, w / 2, h, right);
        }
        Dots(c, w, h, new Dice(10), White.WithAlpha(0.07f));
        c.RoundRect(new SKRect(w / 2 - 12, -20, w / 2 + 12, h + 20), 12, White.WithAlpha(0.85f));
        c.RoundRect(new SKRect(w / 2 - 4, -20, w / 2 + 4, h + 20), 4, Ink.WithAlpha(0.18f));
    }

    /// <summary>Level-list backdrop of one chapter: a night sky of soft stars over a hill.</summary>
    public static Painter Chapter(SKColor top, SKColor bottom, SKColor hill, uint seed) => (c, w, h) =>
    {
        VerticalGradient(c, w, h, top, bottom);
        // Created inside the painter, so repeated runs of one painter start from the same seed and
        // give the same stars.
        var dice = new Dice(seed);
        for (var i = 0; i < 36; i++)
        {
            using var star = Shapes.SoftStar(dice.Range(0, w), dice.Range(0, h), dice.Range(10, 26), dice.Range(4, 8));
            c.Path(star, White.WithAlpha(dice.Range(0.06f, 0.16f)));
        }
        Hill(c, w, h, h * 0.9f, 90, hill);
    };

    /// <summary>Backdrops are stored at half the layout's size (their soft shapes stretch without loss) but drawn in layout units.</summary>
    public static Painter Half(Painter paint) => (c, w, h) =>
    {
        c.Save();
        // Scales the axes separately: a 540 by 960 canvas gives 0.5 for both, while another aspect
        // ratio would stretch the picture. The inner painter sees 1080 by 1920 either way, so its
        // seeded layout does not depend on the output size.
        c.Scale(w / 1080f, h / 1920f);
        paint(c, 1080, 1920);
        c.Restore();
    };

    private static void VerticalGradient(SKCanvas c, float w, float h, SKColor top, SKColor bottom)
    {
        using var paint = Shapes.Gradient(new SKPoint(0, 0), new SKPoint(0, h), top, bottom);
        c.DrawRect(0, 0, w, h, paint);
    }

    private static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        // Fades to alpha 0 of the same colour exactly at r, so the circle drawn with that radius
        // shows no edge.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [color, color.WithAlpha(0)], null, SKShaderTileMode.Clamp),
        };
        c.DrawCircle(cx, cy, r, paint);
    }

    private static void Cloud(SKCanvas c, float x, float y, float s)
    {
        // The parts go into one path filled once; separate fills at 0.75 alpha would show brighter
        // patches where they overlap.
        using var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y + 40 * s, x + 260 * s, y + 100 * s), 30 * s, 30 * s);
        path.AddCircle(x + 80 * s, y + 50 * s, 48 * s);
        path.AddCircle(x + 150 * s, y + 38 * s, 62 * s);
        path.AddCircle(x + 210 * s, y + 64 * s, 36 * s);
        c.Path(path, White.WithAlpha(0.75f));
    }

    private static void Hill(SKCanvas c, float w, float h, float top, float bump, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(0, top);
        path.CubicTo(w * 0.25f, top - bump, w * 0.45f, top + bump * 0.3f, w * 0.7f, top - bump * 0.6f);
        path.CubicTo(w * 0.85f, top - bump, w * 0.95f, top - bump * 0.2f, w, top - bump * 0.3f);
        path.LineTo(w, h);
        path.LineTo(0, h);
        path.Close();
        c.Path(path, color);
    }

    private static void Symbols(SKCanvas c, float w, float h, Dice dice, SKColor color, int count)
    {
        Func<SKPath>[] shapes = [() => Glyphs.PlusSign(), () => Glyphs.MinusSign(), () => Glyphs.TimesSign(), () => Glyphs.Divide()];
        for (var i = 0; i < count; i++)
        {
            // Cycles through the four shapes, so 14 symbols give 4, 4, 3 and 3 of them.
            using var glyph = shapes[i % shapes.Length]();
            var size = dice.Range(70, 150);
            c.Save();
            c.Translate(dice.Range(0, w - size), dice.Range(0, h - size));
            c.RotateDegrees(dice.Range(-20, 20), size / 2, size / 2);
            c.Glyph(glyph, SKRect.Create(0, 0, size, size), color, 0);
            c.Restore();
        }
    }

    private static void Dots(SKCanvas c, float w, float h, Dice dice, SKColor color)
    {
        for (var i = 0; i < 40; i++)
        {
            c.Circle(dice.Range(0, w), dice.Range(0, h), dice.Range(12, 60), color);
        }
    }
}
