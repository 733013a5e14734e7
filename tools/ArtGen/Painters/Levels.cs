using SkiaSharp;
using TwentyFour.ArtGen.Drawing;
using static TwentyFour.ArtGen.Drawing.Palette;

namespace TwentyFour.ArtGen.Painters;

/// <summary>The level list: tiles, the lock, stars and the page dots of the guide.</summary>
public static class Levels
{
    public static Painter Tile(Hue hue) => (c, w, h) =>
    {
        var body = c.Chunky(new SKRect(0, 0, w, h), 40, hue, 14);
        c.RoundRect(new SKRect(body.Left + 18, body.Top + 18, body.Right - 18, body.Bottom - 60), 26, White.WithAlpha(0.2f));
    };

    /// <summary>The padlock laid on a locked tile: gold with a dark edge, so it reads without its colour.</summary>
    public static void Lock(SKCanvas c, float w, float h)
    {
        using var glyph = Glyphs.Lock();
        c.Save();
        c.Scale(w / 100f, h / 100f);
        using var edge = Shapes.Stroke(Ink, 9);
        c.Save();
        c.Translate(0, 3);
        c.DrawPath(glyph, edge);
        c.Restore();
        c.DrawPath(glyph, edge);
        using var fill = Shapes.Gradient(new SKPoint(0, 10), new SKPoint(0, 90), Yellow.Light, Yellow.Dark);
        c.DrawPath(glyph, fill);
        c.Restore();
    }

    public static Painter Star(bool lit) => (c, w, h) =>
    {
        using var star = Shapes.SoftStar(w / 2, h / 2 + 2, w * 0.46f, w * 0.22f);
        if (lit)
        {
            c.Outline(star, Ink, 6);
            using var fill = Shapes.Gradient(new SKPoint(0, 0), new SKPoint(0, h), Yellow.Light, Yellow.Base);
            c.DrawPath(star, fill);
        }
        else
        {
            c.Outline(star, Ink.WithAlpha(0.35f), 6);
            c.Path(star, Grey.Dark.WithAlpha(0.6f));
        }
    };

    /// <summary>Page dots: the current page is larger and solid, the others small rings, so size alone tells them apart.</summary>
    public static Painter Dot(bool current) => (c, w, h) =>
    {
        if (current)
        {
            c.Circle(w / 2, h / 2, w / 2 - 1, White);
        }
        else
        {
            using var ring = Shapes.CirclePath(w / 2, h / 2, w * 0.3f);
            c.Path(ring, White.WithAlpha(0.35f));
            c.Outline(ring, White.WithAlpha(0.8f), 3);
        }
    };
}
