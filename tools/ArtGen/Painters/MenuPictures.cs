/*
 * Pairs picture names with scene methods in two tables and turns a scene into a sized painter
 * through Badge. Badge draws the background, maps the design box onto it and runs the scene, so
 * scenes use fixed coordinates and take no size. Most solid parts go through Shape, which gives
 * them the same ink outline. Within a scene, call order is depth: later parts cover earlier ones.
 */
using SkiaSharp;
using TwentyFour.ArtGen.Drawing;
using static TwentyFour.ArtGen.Drawing.Palette;

namespace TwentyFour.ArtGen.Painters;

/// <summary>
/// The main menu's pictures: one per mini-game and one per grade, each a small scene on a white
/// badge so it reads on any coloured menu button. Scenes are drawn in a 100 × 100 design box.
/// </summary>
public static class MenuPictures
{
    /// <summary>
    /// Each entry holds a bare scene that knows nothing of the target size; it has to go through
    /// Badge to become a painter.
    /// </summary>
    public static readonly (string Name, Action<SKCanvas> Draw)[] Games =
    [
        ("game_cube", CubeStack), ("game_mulcal", Operators), ("game_weight", Scales),
        ("game_sort", BalloonRow), ("game_find", Pattern),
    ];

    public static readonly (string Name, Action<SKCanvas> Draw)[] Grades =
    [
        ("grade_0", Blocks), ("grade_1", Pencil), ("grade_2", Book), ("grade_3", Crown),
    ];

    /// <summary>A white rounded badge on an ink lip with the scene inside.</summary>
    public static Painter Badge(Action<SKCanvas> scene) => (c, w, h) =>
    {
        // The lip sits 6 units lower than the white face drawn next, so only a strip along the
        // bottom stays visible.
        c.RoundRect(new SKRect(2, 8, w - 2, h - 2), w * 0.26f, Ink.WithAlpha(0.3f));
        c.RoundRect(new SKRect(2, 2, w - 2, h - 8), w * 0.26f, White);
        c.Save();
        c.Translate(w * 0.1f, h * 0.07f);
        // Width and height scale separately. At 200 × 200 the factors are 1.6 and about 1.65, so
        // the scene covers x 20 to 180 and y 14 to about 179, inside the face.
        c.Scale(w * 0.8f / 100f, (h - 8) * 0.86f / 100f);
        scene(c);
        c.Restore();
    };

    /// <summary>
    /// Fills, then outlines, so the ink lies over the fill's rim. The width of 4 is in design units
    /// and grows with the badge. The caller keeps ownership of the path and disposes it.
    /// </summary>
    private static void Shape(SKCanvas c, SKPath path, SKColor fill)
    {
        c.Path(path, fill);
        c.Outline(path, Ink, 4);
    }

    /// <summary>
    /// The cube painter draws from the origin, hence the translate. Its height follows the 160 :
    /// 170 proportion, so size 46 gives 48.875.
    /// </summary>
    private static void Cube(SKCanvas c, float x, float y, float size, Hue hue)
    {
        c.Save();
        c.Translate(x, y);
        Cubes.Cube(hue)(c, size, size * 170 / 160f);
        c.Restore();
    }

    // Three cubes on the ground and one on top, in the counting game's projection, back to front.
    private static void CubeStack(SKCanvas c)
    {
        // One grid step moves a cube half its width sideways and a quarter of it down; one level
        // lifts it by the side edge. Twice the rise plus the edge, 23 + 25.875, equals the drawn
        // height of 48.875, which makes neighbouring faces meet.
        const float size = 46, half = size / 2, rise = size / 4, edge = size * 90 / 160f;
        (int Col, int Row, int Level, Hue Hue)[] cubes = [(0, 0, 0, Red), (1, 0, 0, Blue), (0, 1, 0, Green), (0, 0, 1, Yellow)];
        foreach (var (col, row, level, hue) in cubes)
        {
            // Column moves right and row moves left, both moving down. Cube (1, 0, 0) lands at
            // (50, 41.5), (0, 1, 0) at (4, 41.5) and the top one at (27, 4.125).
            var x = 50 - half + (col - row) * half;
            var y = 30 + (col + row) * rise - level * edge;
            Cube(c, x, y, size, hue);
        }
    }

    // The four operator tiles of the board, two by two.
    private static void Operators(SKCanvas c)
    {
        (Hue Hue, Func<SKPath> Glyph, float X, float Y)[] tiles =
        [
            (Orange, () => Glyphs.PlusSign(), 4, 4), (Blue, () => Glyphs.MinusSign(), 52, 4),
            (Green, () => Glyphs.TimesSign(), 4, 52), (Purple, () => Glyphs.Divide(), 52, 52),
        ];
        foreach (var (hue, glyph, x, y) in tiles)
        {
            c.Save();
            c.Translate(x, y);
            // Tiles of 44 × 46 placed 48 apart leave gaps of 4 across and 2 down, and end at 96
            // and 98 inside the box.
            Board.Operator(hue, glyph)(c, 44, 46);
            c.Restore();
        }
    }

    // A tipped balance: the heavy apple's side down.
    private static void Scales(SKCanvas c)
    {
        using var post = Shapes.RoundRectPath(new SKRect(45, 30, 55, 86), 4);
        Shape(c, post, Yellow.Dark);
        using var foot = Shapes.RoundRectPath(new SKRect(26, 82, 74, 94), 6);
        Shape(c, foot, Yellow.Base);
        c.Save();
        // A negative angle turns counter-clockwise on screen, so the left end drops by about 10
        // units around the pivot at (50, 30).
        c.RotateDegrees(-14, 50, 30);
        using var beam = Shapes.RoundRectPath(new SKRect(6, 25, 94, 35), 5);
        Shape(c, beam, Yellow.Base);
        c.Restore();
        c.Circle(50, 30, 6, Ink);
        c.Circle(50, 30, 3.5f, White);
        // Pans are drawn after the restore so that they hang upright. Their heights are fixed
        // numbers, not derived from the angle, so a different tilt needs new ones.
        Pan(c, 12, 50, Red, 14);
        Pan(c, 88, 28, Green, 8);
    }

    // A pan hanging below its end of the beam with a round fruit in it.
    private static void Pan(SKCanvas c, float x, float top, Hue fruit, float r)
    {
        var bowlY = top + 20;
        using var strings = Shapes.Polyline(new SKPoint(x - 11, bowlY), new SKPoint(x, top), new SKPoint(x + 11, bowlY));
        c.Outline(strings, Ink, 2.5f);
        // The fruit's lowest point is 2 below the rim whatever its radius. With top 50 and r 14
        // the rim is at 70, the centre at 58 and the bottom at 72; the bowl, drawn later, hides
        // the sunken part.
        using var item = Shapes.CirclePath(x, bowlY - r + 2, r);
        Shape(c, item, fruit.Base);
        using var bowl = new SKPath();
        bowl.MoveTo(x - 14, bowlY);
        bowl.LineTo(x + 14, bowlY);
        bowl.CubicTo(x + 10, bowlY + 10, x - 10, bowlY + 10, x - 14, bowlY);
        bowl.Close();
        Shape(c, bowl, Grey.Light);
    }

    // Balloons from small to big.
    private static void BalloonRow(SKCanvas c)
    {
        (float X, float Y, float R, Hue Hue)[] balloons = [(16, 58, 11, Green), (42, 44, 15, Blue), (74, 30, 20, Pink)];
        foreach (var (x, y, r, hue) in balloons)
        {
            using var line = new SKPath();
            line.MoveTo(x, y + r * 1.15f);
            line.CubicTo(x - 6, y + r * 1.6f + 8, x + 6, 86, x, 96);
            c.Outline(line, Ink.WithAlpha(0.6f), 2.5f);
            using var knot = new SKPath();
            // The knot's tip starts at 1.05 r, inside the body that ends at 1.15 r. The body is
            // drawn afterwards and hides the tip, so the two join without a gap.
            knot.MoveTo(x, y + r * 1.05f);
            knot.LineTo(x + 5, y + r * 1.15f + 6);
            knot.LineTo(x - 5, y + r * 1.15f + 6);
            knot.Close();
            Shape(c, knot, hue.Dark);
            using var body = new SKPath();
            body.AddOval(new SKRect(x - r, y - r, x + r, y + r * 1.15f));
            Shape(c, body, hue.Base);
            using var shine = new SKPath();
            shine.AddOval(SKRect.Create(x - r * 0.6f, y - r * 0.6f, r * 0.35f, r * 0.55f));
            c.Path(shine, White.WithAlpha(0.7f));
        }
    }

    // Circle, square, circle, square, then the one to find.
    private static void Pattern(SKCanvas c)
    {
        using var a = Shapes.CirclePath(16, 28, 11);
        Shape(c, a, Orange.Base);
        using var b = Shapes.RoundRectPath(new SKRect(39, 17, 61, 39), 5);
        Shape(c, b, Blue.Base);
        using var d = Shapes.CirclePath(84, 28, 11);
        Shape(c, d, Orange.Base);
        using var e = Shapes.RoundRectPath(new SKRect(12, 60, 34, 82), 5);
        Shape(c, e, Blue.Base);
        using var slot = Shapes.RoundRectPath(new SKRect(46, 54, 90, 96), 12);
        Shape(c, slot, Yellow.Light);
        using var mark = Glyphs.Help();
        c.Glyph(mark, new SKRect(50, 56, 86, 92), Ink, 0);
    }

    // Toy blocks for the youngest.
    private static void Blocks(SKCanvas c)
    {
        (SKRect Box, Hue Hue)[] blocks = [(new SKRect(6, 52, 46, 92), Red), (new SKRect(54, 52, 94, 92), Blue), (new SKRect(30, 10, 70, 50), Yellow)];
        // The upper block ends at y = 50 and the lower ones start at 52, leaving just enough room
        // for their outlines.
        foreach (var (box, hue) in blocks)
        {
            using var body = Shapes.RoundRectPath(box, 8);
            Shape(c, body, hue.Base);
            using var dot = Shapes.CirclePath(box.MidX, box.MidY, 8);
            c.Path(dot, White.WithAlpha(0.8f));
        }
    }

    private static void Pencil(SKCanvas c)
    {
        using var pencil = Glyphs.Pencil();
        Shape(c, pencil, Yellow.Base);
        // The dark point uses fixed coordinates laid over the pencil glyph, so it has to be moved
        // by hand if that glyph changes shape.
        using var tip = new SKPath();
        tip.MoveTo(12, 90);
        tip.LineTo(14, 72);
        tip.LineTo(30, 88);
        tip.Close();
        c.Path(tip, Ink);
    }

    private static void Book(SKCanvas c)
    {
        Page(c, -1, Blue.Light);
        Page(c, 1, Blue.Base);
        using var lines = new SKPath();
        // Each row adds its own move and line, so one path holds three separate strokes. They lie
        // on the left page only and dip 2 units towards the spine.
        foreach (var y in new[] { 38f, 50, 62 })
        {
            lines.MoveTo(16, y);
            lines.LineTo(40, y + 2);
        }
        c.Outline(lines, Ink.WithAlpha(0.5f), 3.5f);
    }

    /// <summary>One page of the open book, to the left (-1) or the right (1) of the spine.</summary>
    private static void Page(SKCanvas c, float side, SKColor fill)
    {
        // Mirrors a distance from the spine at x = 50: X(44) is 6 for the left page and 94 for the
        // right. The spine points stay at 50, so both pages share that edge.
        float X(float fromSpine) => 50 + side * fromSpine;
        using var page = new SKPath();
        page.MoveTo(50, 26);
        page.CubicTo(X(14), 16, X(32), 16, X(44), 22);
        page.LineTo(X(44), 86);
        page.CubicTo(X(32), 80, X(14), 80, 50, 90);
        page.Close();
        Shape(c, page, fill);
    }

    private static void Crown(SKCanvas c)
    {
        using var crown = Shapes.Polyline(new SKPoint(10, 80), new SKPoint(6, 30), new SKPoint(30, 52), new SKPoint(50, 18),
            new SKPoint(70, 52), new SKPoint(94, 30), new SKPoint(90, 80));
        // Closing adds the base line from (90, 80) back to (10, 80) before the corners are
        // softened. The band drawn later, from y = 76 to 92, covers that base.
        crown.Close();
        using var soft = Glyphs.Soften(crown, 4);
        Shape(c, soft, Yellow.Base);
        using var band = Shapes.RoundRectPath(new SKRect(8, 76, 92, 92), 6);
        Shape(c, band, Yellow.Dark);
        foreach (var (x, hue) in new[] { (30f, Red), (50f, Blue), (70f, Green) })
        {
            c.Circle(x, 84, 5, hue.Base);
        }
    }
}
