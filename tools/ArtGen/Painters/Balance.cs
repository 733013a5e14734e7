using SkiaSharp;
using TwentyFour.ArtGen.Drawing;
using static TwentyFour.ArtGen.Drawing.Palette;

namespace TwentyFour.ArtGen.Painters;

/// <summary>
/// The weight game's pan balance in three parts the board moves separately: the stand, the beam
/// that tilts about its centre, and a pan that hangs from a beam end (its pivot is the hook at the
/// top centre) and stays upright.
/// </summary>
public static class Balance
{
    private static readonly Hue Wood = new(Rgb(0xC98B4E), Rgb(0x9A6231), Rgb(0xE7B983));

    public static void Stand(SKCanvas c, float w, float h)
    {
        c.Chunky(new SKRect(w * 0.08f, h - 70, w * 0.92f, h), 26, Wood, 10);
        c.RoundRect(new SKRect(w / 2 - 20, 40, w / 2 + 20, h - 56), 14, Wood.Dark);
        c.RoundRect(new SKRect(w / 2 - 16, 40, w / 2 + 12, h - 60), 12, Wood.Base);
        c.Circle(w / 2, 44, 38, Ink);
        c.Circle(w / 2, 44, 32, Yellow.Base);
        c.Circle(w / 2, 44, 12, Yellow.Dark);
    }

    public static void Beam(SKCanvas c, float w, float h)
    {
        c.Chunky(new SKRect(0, 4, w, h - 2), h / 2 - 3, Wood, 8);
        foreach (var x in new[] { 26f, w - 26 })
        {
            c.Circle(x, h / 2 - 2, 12, Wood.Dark);
            c.Circle(x, h / 2 - 3, 7, Yellow.Base);
        }
        c.Circle(w / 2, h / 2 - 2, 14, Wood.Dark);
    }

    public static void Pan(SKCanvas c, float w, float h)
    {
        var cx = w / 2;
        // Long strings: the pan hangs by its hook with room above the bowl for what it holds.
        var bowlTop = h * 0.70f;
        using var strings = Shapes.Polyline(new SKPoint(22, bowlTop), new SKPoint(cx, 14), new SKPoint(w - 22, bowlTop));
        c.Outline(strings, Ink, 5);
        c.Circle(cx, 14, 12, Ink);
        c.Circle(cx, 14, 8, Yellow.Base);
        using var bowl = new SKPath();
        bowl.MoveTo(6, bowlTop);
        bowl.LineTo(w - 6, bowlTop);
        bowl.CubicTo(w - 20, h - 4, 20, h - 4, 6, bowlTop);
        bowl.Close();
        using var fill = Shapes.Gradient(new SKPoint(0, bowlTop), new SKPoint(0, h), Grey.Light, Grey.Dark);
        c.DrawPath(bowl, fill);
        c.Outline(bowl, Ink, 4);
        c.RoundRect(new SKRect(2, bowlTop - 8, w - 2, bowlTop + 8), 8, Grey.Base);
        using var rim = Shapes.RoundRectPath(new SKRect(2, bowlTop - 8, w - 2, bowlTop + 8), 8);
        c.Outline(rim, Ink, 4);
    }
}
