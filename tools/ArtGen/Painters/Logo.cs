/*
 * Paints the title and the icon from one shared digit routine. Title and AppIcon each lay down
 * their own background, place the canvas and call Digits with their own colours. Digits takes the
 * centre lines from Two and Four and strokes them into stacked layers. It works in fixed design
 * units, so the callers' translate and scale calls decide where and how large the number appears.
 */
using SkiaSharp;
using TwentyFour.ArtGen.Drawing;
using static TwentyFour.ArtGen.Drawing.Palette;

namespace TwentyFour.ArtGen.Painters;

/// <summary>The "24" title and the application icon. The digits are drawn as paths so no font is needed.</summary>
public static class Logo
{
    /// <summary>
    /// Thickness of a digit in design units. Digits adds 26 for the ink outline, giving 90, so the
    /// ink reaches 13 units past the face on either side.
    /// </summary>
    private const float Stroke = 64;

    // Centre lines of the two digits in a 220 × 300 box each.
    private static SKPath Two()
    {
        var p = new SKPath();
        p.MoveTo(34, 96);
        p.CubicTo(34, 14, 186, 14, 182, 100);
        p.CubicTo(178, 160, 70, 196, 36, 266);
        p.LineTo(186, 266);
        return p;
    }

    /// <summary>
    /// One open stroke: up the stem, down the diagonal, then along the crossbar, which crosses the
    /// stem at x = 148 and ends 48 units past it.
    /// </summary>
    private static SKPath Four()
    {
        var p = new SKPath();
        p.MoveTo(148, 270);
        p.LineTo(148, 34);
        p.LineTo(30, 196);
        p.LineTo(196, 196);
        return p;
    }

    /// <summary>Draws the digits "24" into a 460 × 320 design box at the canvas origin.</summary>
    private static void Digits(SKCanvas c, SKColor top, SKColor bottom, SKColor lip, SKColor edge)
    {
        (SKPath Line, float X)[] digits = [(Two(), 0), (Four(), 240)];
        foreach (var (line, x) in digits)
        {
            using (line)
            {
                // Moves the path itself rather than the canvas, so the face, outline and shine
                // derived from it all follow.
                line.Offset(x, 0);
                using var solid = Shapes.Stroked(line, Stroke);
                using var outline = Shapes.Stroked(line, Stroke + 26);
                c.Save();
                // Layers go down back to front: ink 16 lower, ink in place, lip 12 lower, then the
                // face. Below a horizontal stroke this leaves 12 units of lip and 17 of ink.
                c.Translate(0, 16);
                c.Path(outline, edge);
                c.Restore();
                c.Path(outline, edge);
                c.Save();
                c.Translate(0, 12);
                c.Path(solid, lip);
                c.Restore();
                using var fill = Shapes.Gradient(new SKPoint(0, 10), new SKPoint(0, 300), top, bottom);
                c.DrawPath(solid, fill);
                c.Save();
                // The clip must come before the translate: it then stays on the face while the
                // shifted highlight is cut off at the digit's edge.
                c.ClipPath(solid, SKClipOperation.Intersect, true);
                using var shine = Shapes.Stroke(White.WithAlpha(0.45f), 14);
                c.Translate(-10, -14);
                c.DrawPath(line, shine);
                c.Restore();
            }
        }
    }

    public static void Title(SKCanvas c, float w, float h)
    {
        var badges = new (float X, float Y, Hue Hue, Func<SKPath> Glyph)[]
        {
            (70, 90, Blue, () => Glyphs.PlusSign()), (w - 70, 80, Green, () => Glyphs.TimesSign()),
            (60, h - 110, Purple, () => Glyphs.Divide()), (w - 64, h - 120, Pink, () => Glyphs.MinusSign()),
        };
        // Badges are drawn before the digits, so the digits cover them wherever they meet.
        foreach (var (x, y, hue, glyph) in badges)
        {
            var (cx, cy, r) = c.ChunkyDisc(SKRect.Create(x - 46, y - 46, 92, 100), hue, 8);
            using var path = glyph();
            c.Glyph(path, SKRect.Create(cx - r * 0.62f, cy - r * 0.62f, r * 1.24f, r * 1.24f), White);
        }
        c.Save();
        c.Translate((w - 460) / 2, (h - 330) / 2);
        Digits(c, Yellow.Light, Orange.Base, Orange.Dark, Ink);
        c.Restore();
    }

    /// <summary>The application icon, drawn in a 256 × 256 box.</summary>
    public static void AppIcon(SKCanvas c, float w, float h)
    {
        using var back = Shapes.Gradient(new SKPoint(0, 0), new SKPoint(0, h), Rgb(0xFFA24D), Rgb(0xFF5D8F));
        c.RoundRect(new SKRect(8, 14, w - 8, h - 2), 58, Pink.Dark);
        using var body = Shapes.RoundRectPath(new SKRect(8, 4, w - 8, h - 12), 58);
        c.DrawPath(body, back);
        c.RoundRect(new SKRect(26, 16, w - 26, 96), 40, White.WithAlpha(0.18f));
        c.Save();
        c.Translate(w / 2, h / 2 - 6);
        c.Scale(0.44f);
        // Transforms reach the points in reverse order: the middle of the 460 × 330 box moves to
        // the origin, is scaled, then lands near the icon's centre. At 0.44 the 460 units become
        // about 202.
        c.Translate(-230, -165);
        Digits(c, White, Rgb(0xFFF1D6), Rgb(0xF2C7A0), Ink);
        c.Restore();
    }
}
