/*
 * Builds illustrations from the board's pieces; the public methods return painters that fill a
 * backdrop first and then place cards, rows, arrows and badges by computed coordinates. RowOf lays
 * out one equation, and Card and Goal24 both go through Piece, which moves the origin, paints the
 * card body and writes the value. Helpers that move the canvas restore it before returning, so
 * callers keep working in page coordinates. Some positions are literals that fit an 800 by 500
 * page, so run the painters at Width by Height. The typeface is borrowed and is not disposed here.
 */
using SkiaSharp;
using TwentyFour.ArtGen.Drawing;
using static TwentyFour.ArtGen.Drawing.Palette;

namespace TwentyFour.ArtGen.Painters;

/// <summary>
/// The pictures of the 24 game's guide pages: the board's own pieces on a piece of the game's
/// backdrop, with numbers only, so one picture serves every language. The puzzles shown are real:
/// 4 + 2 = 6, 3 + 1 = 4, 6 × 4 = 24, and 8 ÷ (3 − 8 ÷ 3) = 24.
/// </summary>
public static class Guide
{
    public const int Width = 800;
    public const int Height = 500;

    private const float CardW = 120, CardH = 156, OpSize = 96;

    /// <summary>Four cards, each used once, make 24.</summary>
    public static Painter Goal(SKTypeface face) => (c, w, h) =>
    {
        Backdrop(c, w, h);
        // Centres four cards with gaps of 34: 4 * 120 + 3 * 34 = 582, so the first starts at 109
        // on an 800-wide page.
        var x0 = (w - (4 * CardW + 3 * 34)) / 2;
        string[] cards = ["4", "2", "3", "1"];
        for (var i = 0; i < cards.Length; i++) Card(c, face, x0 + i * (CardW + 34), 40, cards[i]);
        Arrow(c, new SKPoint(w / 2, 40 + CardH + 18), new SKPoint(w / 2, 320));
        Goal24(c, face, w / 2 - CardW / 2, 322);
    };

    /// <summary>A row: card, operator, card, and its result.</summary>
    public static Painter Row(SKTypeface face) => (c, w, h) =>
    {
        Backdrop(c, w, h);
        RowOf(c, face, (w - RowWidth) / 2, (h - CardH) / 2, "4", Op.Add, "2", "6", highlightResult: true);
    };

    /// <summary>The answer of a row joins the cards still to be used.</summary>
    public static Painter NewCard(SKTypeface face) => (c, w, h) =>
    {
        Backdrop(c, w, h);
        var x = (w - RowWidth) / 2;
        RowOf(c, face, x, 36, "4", Op.Add, "2", "6", highlightResult: true);
        var trayTop = 300f;
        c.RoundRect(new SKRect(150, trayTop - 14, w - 150, trayTop + CardH + 14), 34, White.WithAlpha(0.14f));
        Card(c, face, 190, trayTop, "3");
        Card(c, face, 340, trayTop, "1");
        Glow(c, 490 + CardW / 2, trayTop + CardH / 2);
        Card(c, face, 490, trayTop, "6");
        // The result is the last piece of the row, so its centre is half a card in from the right
        // end: 101 + 598 - 60 = 639. The arrow then leads to 550, the centre of the tray card
        // placed at 490.
        var resultCentre = x + RowWidth - CardW / 2;
        Arrow(c, new SKPoint(resultCentre, 36 + CardH + 12), new SKPoint(550, trayTop - 20));
    };

    /// <summary>Fractions may come between: 8 ÷ 3, then 3 − 8/3, then 8 ÷ 1/3 = 24.</summary>
    public static Painter Fraction(SKTypeface face) => (c, w, h) =>
    {
        Backdrop(c, w, h);
        const float scale = 0.88f;
        var rowH = CardH * scale;
        var x = (w - RowWidth * scale) / 2;
        (string A, Op O, string B, string R)[] rows = [("8", Op.Div, "3", "8/3"), ("3", Op.Sub, "8/3", "1/3"), ("8", Op.Div, "1/3", "24")];
        for (var i = 0; i < rows.Length; i++)
        {
            c.Save();
            // Moves before scaling, so the offsets are in page units: rows are 137.28 high and
            // start at about 22, 173 and 325, which ends the last one near 462 of 500.
            c.Translate(x, 22 + i * (rowH + 14));
            c.Scale(scale);
            RowOf(c, face, 0, 0, rows[i].A, rows[i].O, rows[i].B, rows[i].R, highlightResult: i == rows.Length - 1);
            c.Restore();
        }
    };

    /// <summary>24 wins (a tick); any other value is another try (a cross).</summary>
    public static Painter Result(SKTypeface face) => (c, w, h) =>
    {
        Backdrop(c, w, h);
        var left = w * 0.27f - CardW / 2;
        var right = w * 0.73f - CardW / 2;
        var top = (h - CardH) / 2 - 10;
        Goal24(c, face, left, top);
        Badge(c, left + CardW - 10, top - 6, Right, Glyphs.Tick);
        for (var i = 0; i < 3; i++)
        {
            using var star = Shapes.SoftStar(left + CardW / 2 + (i - 1) * 54, top + CardH + 52 - (i == 1 ? 10 : 0), 24, 11);
            c.Outline(star, Ink, 5);
            c.Path(star, Yellow.Base);
        }
        Card(c, face, right, top, "23");
        Badge(c, right + CardW - 10, top - 6, Wrong, Glyphs.Close);
        using var replay = Glyphs.Replay();
        var disc = SKRect.Create(right + CardW / 2 - 44, top + CardH + 22, 88, 94);
        var (cx, cy, r) = c.ChunkyDisc(disc, Blue, 8);
        c.Glyph(replay, SKRect.Create(cx - r * 0.68f, cy - r * 0.68f, r * 1.36f, r * 1.36f), White);
    };

    /// <summary>
    /// Picks the tile in Operator, whose last arm takes whatever is not Add or Sub; a new member
    /// needs its own arm there or it will show the divide sign.
    /// </summary>
    private enum Op
    {
        Add,
        Sub,
        Div,
    }

    /// <summary>
    /// Sum of the advances made in RowOf: three cards, the operator, the 70-wide equals sign and
    /// four gaps of 18, so 360 + 96 + 70 + 72 = 598. Callers centre rows with it, so change both
    /// together.
    /// </summary>
    private const float RowWidth = CardW * 3 + OpSize + 70 + 4 * 18;

    /// <summary>
    /// Walks x from left to right, one piece and one gap at a time. Pieces lower than a card are
    /// centred on its height: the operator drops by (156 - 96) / 2 = 30 and the equals sign by 43.
    /// </summary>
    private static void RowOf(SKCanvas c, SKTypeface face, float x, float y, string a, Op op, string b, string result, bool highlightResult)
    {
        Card(c, face, x, y, a);
        x += CardW + 18;
        Operator(c, x, y + (CardH - OpSize) / 2, op);
        x += OpSize + 18;
        Card(c, face, x, y, b);
        x += CardW + 18;
        using (var eq = Glyphs.EqualsSign())
            c.Glyph(eq, SKRect.Create(x, y + (CardH - 70) / 2, 70, 70), White);
        x += 70 + 18;
        if (highlightResult) Goal24(c, face, x, y, result);
        else Card(c, face, x, y, result);
    }

    private static void Backdrop(SKCanvas c, float w, float h)
    {
        using var fill = Shapes.Gradient(new SKPoint(0, 0), new SKPoint(0, h), Rgb(0x4A4FC4), Rgb(0x2F3290));
        c.DrawRoundRect(new SKRect(0, 0, w, h), 44, 44, fill);
        var dice = new Dice(24);
        for (var i = 0; i < 10; i++)
        {
            using var star = Shapes.SoftStar(dice.Range(20, w - 20), dice.Range(20, h - 20), 9, 4);
            c.Path(star, White.WithAlpha(0.12f));
        }
    }

    private static void Card(SKCanvas c, SKTypeface face, float x, float y, string value) =>
        Piece(c, face, x, y, value, Board.NumberCard);

    /// <summary>The golden card of the goal, with the value (24 unless told).</summary>
    private static void Goal24(SKCanvas c, SKTypeface face, float x, float y, string value = "24")
    {
        Glow(c, x + CardW / 2, y + CardH / 2);
        Piece(c, face, x, y, value, (cc, w, h) =>
        {
            var body = cc.Chunky(new SKRect(0, 0, w, h), 30, Yellow, 12);
            using var frame = Shapes.RoundRectPath(new SKRect(body.Left + 12, body.Top + 12, body.Right - 12, body.Bottom - 12), 20);
            cc.Outline(frame, White.WithAlpha(0.7f), 4);
        });
    }

    private static void Piece(SKCanvas c, SKTypeface face, float x, float y, string value, Painter body)
    {
        c.Save();
        c.Translate(x, y);
        body(c, CardW, CardH);
        // A slash turns the value into a stacked fraction: "8/3" has it at index 1, so "8" goes
        // above the bar and "3" below. Text without one is a single centred line, set smaller from
        // two characters up.
        var slash = value.IndexOf('/');
        using var ink = Shapes.Fill(Ink);
        if (slash < 0)
        {
            using var font = new SKFont(face, value.Length > 1 ? 70 : 84);
            // DrawText takes the baseline, not the middle, so 22 is added to bring the digits down
            // to the card's centre.
            c.DrawText(value, CardW / 2, CardH / 2 + 22, SKTextAlign.Center, font, ink);
        }
        else
        {
            using var font = new SKFont(face, 50);
            c.DrawText(value[..slash], CardW / 2, CardH / 2 - 14, SKTextAlign.Center, font, ink);
            c.DrawRoundRect(new SKRect(CardW / 2 - 30, CardH / 2 - 5, CardW / 2 + 30, CardH / 2 + 3), 4, 4, ink);
            c.DrawText(value[(slash + 1)..], CardW / 2, CardH / 2 + 46, SKTextAlign.Center, font, ink);
        }
        c.Restore();
    }

    private static void Operator(SKCanvas c, float x, float y, Op op)
    {
        var (hue, glyph) = op switch
        {
            Op.Add => (Orange, (Func<SKPath>)(() => Glyphs.PlusSign())),
            Op.Sub => (Blue, () => Glyphs.MinusSign()),
            _ => (Purple, () => Glyphs.Divide()),
        };
        c.Save();
        c.Translate(x, y);
        Board.Operator(hue, glyph)(c, OpSize, OpSize);
        c.Restore();
    }

    private static void Glow(SKCanvas c, float cx, float cy)
    {
        // The radius is 156 * 0.85 = 132.6 and a card's corner is about 98 from its centre, so
        // some 34 units of halo show past the corners.
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), CardH * 0.85f,
                [Yellow.Light.WithAlpha(0.75f), Yellow.Light.WithAlpha(0f)], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(cx, cy, CardH * 0.85f, glow);
    }

    private static void Badge(SKCanvas c, float cx, float cy, Hue hue, Func<SKPath> glyph)
    {
        c.Circle(cx, cy + 4, 34, Ink.WithAlpha(0.35f));
        c.Circle(cx, cy, 34, hue.Base);
        using var edge = Shapes.CirclePath(cx, cy, 34);
        c.Outline(edge, Ink, 5);
        using var path = glyph();
        c.Glyph(path, SKRect.Create(cx - 24, cy - 24, 48, 48), White, 0);
    }

    private static void Arrow(SKCanvas c, SKPoint from, SKPoint to)
    {
        using var shaft = new SKPath();
        // Shifts the control point sideways by a quarter of the vertical distance, so a downward
        // arrow bows to the right: from (400, 214) to (400, 320) it lies at (426.5, 267).
        var mid = new SKPoint((from.X + to.X) / 2 + (to.Y - from.Y) * 0.25f, (from.Y + to.Y) / 2);
        shaft.MoveTo(from);
        shaft.QuadTo(mid, to);
        using var paint = Shapes.Stroke(White.WithAlpha(0.85f), 10);
        paint.StrokeCap = SKStrokeCap.Round;
        // Round caps add 5 at both ends of a 10-wide dash, so 22 on and 16 off shows as 32 and 6.
        using var dash = SKPathEffect.CreateDash([22, 16], 0);
        paint.PathEffect = dash;
        c.DrawPath(shaft, paint);
        // A quadratic curve arrives along the line from its control point, so this unit vector
        // aims the head. The two end points must differ, since equal ones make len zero.
        var dx = to.X - mid.X;
        var dy = to.Y - mid.Y;
        var len = MathF.Sqrt(dx * dx + dy * dy);
        dx /= len;
        dy /= len;
        using var head = new SKPath();
        head.MoveTo(to.X + dx * 14, to.Y + dy * 14);
        head.LineTo(to.X - dx * 22 - dy * 20, to.Y - dy * 22 + dx * 20);
        head.LineTo(to.X - dx * 22 + dy * 20, to.Y - dy * 22 - dx * 20);
        head.Close();
        c.Path(head, White.WithAlpha(0.95f));
    }
}
