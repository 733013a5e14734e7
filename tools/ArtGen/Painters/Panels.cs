using SkiaSharp;
using TwentyFour.ArtGen.Drawing;
using static TwentyFour.ArtGen.Drawing.Palette;

namespace TwentyFour.ArtGen.Painters;

/// <summary>Sliced panels: dialogs, frames, the message box, tips and bars. Corners stay inside the slice borders.</summary>
public static class Panels
{
    /// <summary>Dialog body: a coloured rim on a lip around a cream inside.</summary>
    public static Painter Dialog(Hue rim) => (c, w, h) =>
    {
        var body = c.Chunky(new SKRect(0, 0, w, h), 56, rim, 12);
        c.RoundRect(Inset(body, 14), 44, Paper);
    };

    /// <summary>A title band laid across the top of a dialog.</summary>
    public static Painter Ribbon(Hue hue) => (c, w, h) =>
    {
        c.Chunky(new SKRect(0, 0, w, h), h * 0.4f, hue, 10);
    };

    /// <summary>A hollow rounded frame; the middle stays transparent.</summary>
    public static void Frame(SKCanvas c, float w, float h)
    {
        using var ring = Shapes.Minus(Shapes.RoundRectPath(new SKRect(0, 0, w, h), 36), Shapes.RoundRectPath(new SKRect(14, 14, w - 14, h - 14), 24));
        c.Path(ring, Indigo.Dark);
        using var inner = Shapes.Minus(Shapes.RoundRectPath(new SKRect(4, 4, w - 4, h - 4), 32), Shapes.RoundRectPath(new SKRect(14, 14, w - 14, h - 14), 24));
        c.Path(inner, White);
    }

    public static void MessageBox(SKCanvas c, float w, float h)
    {
        var body = c.Chunky(new SKRect(0, 0, w, h), 48, Card, 12);
        using var edge = Shapes.RoundRectPath(Inset(body, 3), 45);
        c.Outline(edge, Indigo.Base, 6);
    }

    /// <summary>The self-dismissing tip: a dark translucent pill that reads on any screen.</summary>
    /// <summary>A white pill for level bars (volumes): drawn white so the UI tints its track and its fill.</summary>
    public static void Bar(SKCanvas c, float w, float h) => c.RoundRect(new SKRect(0, 0, w, h), h / 2, White);

    /// <summary>The keyboard focus ring: a thick golden band edged in ink on both sides, so it reads
    /// on light dialogs and dark backdrops alike; the middle stays transparent.</summary>
    public static void FocusRing(SKCanvas c, float w, float h)
    {
        using var outer = Shapes.Minus(Shapes.RoundRectPath(new SKRect(0, 0, w, h), 44), Shapes.RoundRectPath(new SKRect(22, 22, w - 22, h - 22), 26));
        c.Path(outer, Ink);
        using var band = Shapes.Minus(Shapes.RoundRectPath(new SKRect(5, 5, w - 5, h - 5), 40), Shapes.RoundRectPath(new SKRect(17, 17, w - 17, h - 17), 30));
        c.Path(band, Yellow.Base);
        using var shine = Shapes.Minus(Shapes.RoundRectPath(new SKRect(8, 8, w - 8, h - 8), 37), Shapes.RoundRectPath(new SKRect(12, 12, w - 12, h - 12), 34));
        c.Path(shine, Yellow.Light);
    }

    public static void Tip(SKCanvas c, float w, float h) => c.RoundRect(new SKRect(0, 0, w, h), 48, Ink.WithAlpha(0.86f));

    /// <summary>The tray the number cards lie in, a soft light well on the dark game backdrop.</summary>
    public static void Tray(SKCanvas c, float w, float h)
    {
        c.RoundRect(new SKRect(0, 0, w, h), 40, White.WithAlpha(0.14f));
        using var edge = Shapes.RoundRectPath(new SKRect(2, 2, w - 2, h - 2), 38);
        c.Outline(edge, White.WithAlpha(0.28f), 4);
    }

    public static void TopBar(SKCanvas c, float w, float h) => c.RoundRect(new SKRect(0, 0, w, h), 48, Ink.WithAlpha(0.22f));

    private static SKRect Inset(SKRect r, float d) => new(r.Left + d, r.Top + d, r.Right - d, r.Bottom - d);
}
