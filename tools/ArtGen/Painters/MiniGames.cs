using SkiaSharp;
using TwentyFour.ArtGen.Drawing;
using static TwentyFour.ArtGen.Drawing.Palette;

namespace TwentyFour.ArtGen.Painters;

/// <summary>The mini-games' frame: answer buttons and their markers, countdown bars, the two players' flags, grade buttons, confetti.</summary>
public static class MiniGames
{
    /// <summary>Answer button: a white chunky card; its text or picture is laid on it.</summary>
    public static void Answer(SKCanvas c, float w, float h)
    {
        var body = c.Chunky(new SKRect(0, 0, w, h), 36, Card, 12);
        using var edge = Shapes.RoundRectPath(new SKRect(body.Left + 2, body.Top + 2, body.Right - 2, body.Bottom - 2), 34);
        c.Outline(edge, Indigo.Light, 4);
    }

    /// <summary>Right and wrong markers: a tick on teal and a cross on orange, so the mark alone tells them apart.</summary>
    public static Painter Marker(bool right, bool safe = false) => (c, w, h) =>
    {
        var hue = right ? (safe ? SafeRight : Palette.Right) : safe ? SafeWrong : Wrong;
        c.Circle(w / 2, h / 2 + 3, w / 2 - 2, Ink);
        c.Circle(w / 2, h / 2, w / 2 - 2, White);
        c.Circle(w / 2, h / 2, w / 2 - 9, hue.Base);
        using var glyph = right ? Glyphs.Tick() : Glyphs.Close();
        c.Glyph(glyph, new SKRect(w * 0.2f, h * 0.2f, w * 0.8f, h * 0.8f), White, 0.25f);
    };

    /// <summary>The frame around an answer that was picked: a thick ring in the marker's colour, dashed for wrong.</summary>
    public static Painter AnswerRing(bool right, bool safe = false) => (c, w, h) =>
    {
        var rect = new SKRect(6, 6, w - 6, h - 6);
        if (right)
        {
            using var ring = Shapes.RoundRectPath(rect, 38);
            c.Outline(ring, (safe ? SafeRight : Palette.Right).Base, 10);
        }
        else
        {
            c.DashedRoundRect(rect, 38, (safe ? SafeWrong : Wrong).Base, 10, 22);
        }
    };

    public static void CountdownBack(SKCanvas c, float w, float h)
    {
        c.RoundRect(new SKRect(0, 0, w, h), h / 2, Ink.WithAlpha(0.45f));
        using var edge = Shapes.RoundRectPath(new SKRect(2, 2, w - 2, h - 2), h / 2 - 2);
        c.Outline(edge, White.WithAlpha(0.7f), 4);
    }

    /// <summary>The countdown's fill, shown as a filled image whose amount is the time left.</summary>
    public static void CountdownFill(SKCanvas c, float w, float h)
    {
        using var fill = Shapes.Gradient(new SKPoint(0, 0), new SKPoint(w, 0), Yellow.Base, Orange.Base);
        c.DrawRoundRect(new SKRect(0, 0, w, h), h / 2, h / 2, fill);
        c.RoundRect(new SKRect(h / 3, 4, w - h / 3, h * 0.42f), h / 5, White.WithAlpha(0.35f));
    }

    /// <summary>A player's flag: red carries one star, blue two, so the sides differ by more than colour.</summary>
    public static Painter Flag(Hue hue, int stars) => (c, w, h) =>
    {
        c.RoundRect(new SKRect(10, 6, 26, h - 4), 8, Ink);
        c.RoundRect(new SKRect(13, 9, 23, h - 7), 5, Grey.Light);
        c.Circle(18, 10, 10, Yellow.Base);
        using var cloth = new SKPath();
        cloth.MoveTo(24, 18);
        cloth.CubicTo(w * 0.5f, 6, w * 0.7f, 34, w - 6, 20);
        cloth.LineTo(w - 6, h * 0.62f);
        cloth.CubicTo(w * 0.7f, h * 0.7f, w * 0.5f, h * 0.52f, 24, h * 0.64f);
        cloth.Close();
        c.Path(cloth, hue.Base);
        c.Outline(cloth, Ink, 5);
        var cy = h * 0.4f;
        var cx = (24 + w - 6) / 2f;
        for (var i = 0; i < stars; i++)
        {
            var x = cx + (i - (stars - 1) / 2f) * 40;
            using var star = Shapes.SoftStar(x, cy, 20, 9);
            c.Path(star, White);
        }
    };

    /// <summary>Grade button: a chunky pill; the grade's name is written on it.</summary>
    public static Painter Grade(Hue hue) => Buttons.Large(hue);

    /// <summary>The marker on the chosen grade: a white ring with a tick badge at its corner.</summary>
    public static void GradeSelected(SKCanvas c, float w, float h)
    {
        var rect = new SKRect(6, 6, w - 6, h - 6);
        using var ring = Shapes.RoundRectPath(rect, 62);
        c.Outline(ring, Ink, 16);
        c.Outline(ring, White, 9);
    }

    public static readonly (string Name, Hue Hue, Action<SKCanvas, Hue, float, float> Draw)[] Confetti =
    [
        ("confetti_0", Red, (c, hue, w, h) => c.RoundRect(new SKRect(w * 0.3f, 2, w * 0.7f, h - 2), 4, hue.Base)),
        ("confetti_1", Yellow, (c, hue, w, h) => c.Circle(w / 2, h / 2, w * 0.4f, hue.Base)),
        ("confetti_2", Green, (c, hue, w, h) =>
        {
            using var tri = new SKPath();
            tri.MoveTo(w / 2, 3);
            tri.LineTo(w - 3, h - 5);
            tri.LineTo(3, h - 5);
            tri.Close();
            c.Path(tri, hue.Base);
        }),
        ("confetti_3", Blue, (c, hue, w, h) =>
        {
            using var star = Shapes.SoftStar(w / 2, h / 2 + 2, w * 0.48f, w * 0.22f);
            c.Path(star, hue.Base);
        }),
        ("confetti_4", Purple, (c, hue, w, h) =>
        {
            using var wave = new SKPath();
            wave.MoveTo(4, h * 0.6f);
            wave.CubicTo(w * 0.3f, 0, w * 0.6f, h, w - 4, h * 0.3f);
            c.Outline(wave, hue.Base, 7);
        }),
        ("confetti_5", Pink, (c, hue, w, h) =>
        {
            using var diamond = new SKPath();
            diamond.MoveTo(w / 2, 2);
            diamond.LineTo(w - 8, h / 2);
            diamond.LineTo(w / 2, h - 2);
            diamond.LineTo(8, h / 2);
            diamond.Close();
            c.Path(diamond, hue.Base);
        }),
    ];

    public static Painter ConfettiPiece(Hue hue, Action<SKCanvas, Hue, float, float> draw) => (c, w, h) =>
    {
        draw(c, hue, w, h);
        // A light streak on each piece so it flickers as it turns.
        c.RoundRect(new SKRect(w * 0.35f, h * 0.3f, w * 0.5f, h * 0.45f), 2, hue.Light.WithAlpha(0.8f));
    };
}
