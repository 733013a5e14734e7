using SkiaSharp;
using TwentyFour.ArtGen.Drawing;
using static TwentyFour.ArtGen.Drawing.Palette;

namespace TwentyFour.ArtGen.Painters;

/// <summary>The 24 game's pieces: number card, operator tiles, the places they drop on and the result place.</summary>
public static class Board
{
    /// <summary>Blank number card; the value is drawn on it as text.</summary>
    public static void NumberCard(SKCanvas c, float w, float h)
    {
        var body = c.Chunky(new SKRect(0, 0, w, h), 30, Card, 12);
        using var frame = Shapes.RoundRectPath(new SKRect(body.Left + 12, body.Top + 12, body.Right - 12, body.Bottom - 12), 20);
        c.Outline(frame, Yellow.Light, 4);
        foreach (var (x, y) in new[] { (body.Left + 30, body.Top + 30), (body.Right - 30, body.Bottom - 30) })
        {
            using var star = Shapes.SoftStar(x, y, 11, 5);
            c.Path(star, Yellow.Base);
        }
    }

    public static Painter Operator(Hue hue, Func<SKPath> glyph) => (c, w, h) =>
    {
        var body = c.Chunky(new SKRect(0, 0, w, h), 36, hue, 12);
        using var path = glyph();
        var s = body.Height * 0.62f;
        c.Glyph(path, SKRect.Create(body.MidX - s / 2, body.MidY - s / 2, s, s), White);
    };

    public static void EqualsSign(SKCanvas c, float w, float h)
    {
        using var path = Glyphs.EqualsSign();
        c.Glyph(path, new SKRect(0, 0, w, h), White);
    }

    /// <summary>An empty place for a card or a tile: a translucent well with a dashed edge.</summary>
    public static Painter Slot(float radius, bool enabled, bool locked = false) => (c, w, h) =>
    {
        var rect = new SKRect(4, 4, w - 4, h - 4);
        c.RoundRect(rect, radius, enabled ? White.WithAlpha(0.16f) : Ink.WithAlpha(0.32f));
        if (enabled)
        {
            c.DashedRoundRect(rect, radius, White.WithAlpha(0.85f), 6, 18);
        }
        else
        {
            using var edge = Shapes.RoundRectPath(rect, radius);
            c.Outline(edge, White.WithAlpha(0.25f), 5);
        }
        if (locked)
        {
            using var glyph = Glyphs.Lock();
            var s = Math.Min(w, h) * 0.36f;
            c.Glyph(glyph, SKRect.Create(w / 2 - s / 2, h / 2 - s / 2, s, s), White.WithAlpha(0.45f), 0);
        }
    };

    /// <summary>Where the third row's result lands: a golden well with stars, so the goal stands out.</summary>
    public static void ResultPlace(SKCanvas c, float w, float h)
    {
        var rect = new SKRect(5, 5, w - 5, h - 5);
        c.RoundRect(rect, 30, Yellow.Base.WithAlpha(0.22f));
        c.DashedRoundRect(rect, 30, Yellow.Base, 8, 20);
        using var star = Shapes.SoftStar(w / 2, h / 2, w * 0.22f, w * 0.1f);
        c.Path(star, Yellow.Light.WithAlpha(0.55f));
    }
}
