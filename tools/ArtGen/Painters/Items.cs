/*
 * Draws small pictures with hard-coded coordinates and offers them by name through All. Picture
 * wraps a drawing in a painter that scales the 100-unit box to the target size, so the drawing
 * methods never see the real width or height. They paint from back to front and use the two Shape
 * methods for filled, outlined parts: one flat, one with a shaded edge at the lower right. Some
 * parts that should read as one silhouette are merged into a single path first. Oval returns a new
 * path that its caller must dispose.
 */
using SkiaSharp;
using TwentyFour.ArtGen.Drawing;
using static TwentyFour.ArtGen.Drawing.Palette;

namespace TwentyFour.ArtGen.Painters;

/// <summary>
/// Pictures for the weight game: fruits, animals and toys with clearly different silhouettes,
/// each in a 100 × 100 design box with a dark outline so they read on the light pans and buttons.
/// </summary>
public static class Items
{
    private const float Line = 4.5f;

    /// <summary>
    /// Pairs a name with a drawing method. Only delegates are stored, so nothing is drawn, and Wood
    /// is not read, when the class initialises.
    /// </summary>
    public static readonly (string Name, Action<SKCanvas> Draw)[] All =
    [
        ("apple", Apple), ("banana", Banana), ("cherries", Cherries), ("carrot", Carrot), ("watermelon", Watermelon),
        ("fish", Fish), ("cat", Cat), ("chick", Chick), ("snail", Snail), ("ball", Ball), ("car", Car),
        ("rocket", Rocket), ("gift", Gift), ("teddy", Teddy),
    ];

    public static Painter Picture(Action<SKCanvas> draw) => (c, w, h) =>
    {
        c.Save();
        // The axes scale separately, so a target that is not square stretches the picture. Line
        // widths scale too: at 200 by 200 the 4.5 of Line becomes 9.
        c.Scale(w / 100f, h / 100f);
        draw(c);
        c.Restore();
    };

    private static void Shape(SKCanvas c, SKPath path, SKColor fill)
    {
        c.Path(path, fill);
        // Stroked last and centred on the edge, so half of Line covers the fill and half lies
        // outside the path.
        c.Outline(path, Ink, Line);
    }

    private static void Shape(SKCanvas c, SKPath path, SKColor fill, SKColor shade)
    {
        c.Path(path, fill);
        c.Save();
        // The clip is fixed before the move, so it stays on the unshifted shape while what follows
        // lands 6 up and to the left.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        c.Translate(-6, -6);
        using var offset = new SKPath(path);
        using var outside = new SKPath();
        // Large enough that, after the move, it still covers the design box: -20 to 120 becomes
        // -26 to 114.
        outside.AddRect(new SKRect(-20, -20, 120, 120));
        // Leaves what lies outside the shifted shape; cut by the clip, only a strip along the
        // right and lower edges remains. For the gift box, which ends at x = 88, the shifted copy
        // ends at 82, so 82 to 88 is shaded. Op returns null when it fails, and the picture then
        // just lacks its shade.
        using var crescent = outside.Op(offset, SKPathOp.Difference);
        if (crescent is not null)
        {
            c.Path(crescent, shade);
        }
        // Drops the clip before outlining, which would otherwise lose the outer half of the line.
        c.Restore();
        c.Outline(path, Ink, Line);
    }

    private static SKPath Oval(float l, float t, float r, float b)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(l, t, r, b));
        return p;
    }

    private static void Apple(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(50, 30);
        body.CubicTo(66, 18, 92, 26, 90, 52);
        body.CubicTo(88, 78, 70, 94, 50, 86);
        body.CubicTo(30, 94, 12, 78, 10, 52);
        body.CubicTo(8, 26, 34, 18, 50, 30);
        body.Close();
        Shape(c, body, Red.Base, Red.Dark);
        using var stem = Shapes.Polyline(new SKPoint(50, 32), new SKPoint(54, 12));
        c.Outline(stem, Ink, 6);
        using var leaf = new SKPath();
        leaf.MoveTo(56, 20);
        leaf.QuadTo(70, 4, 82, 12);
        leaf.QuadTo(70, 26, 56, 20);
        Shape(c, leaf, Green.Base);
        c.Circle(30, 46, 6, White.WithAlpha(0.6f));
    }

    private static void Banana(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(18, 22);
        body.CubicTo(14, 66, 50, 92, 90, 72);
        body.CubicTo(92, 66, 88, 62, 84, 64);
        body.CubicTo(54, 74, 32, 54, 30, 20);
        body.Close();
        Shape(c, body, Yellow.Base, Yellow.Dark);
        c.RoundRect(new SKRect(16, 12, 32, 24), 4, Rgb(0x7A5A2E));
        using var tip = Shapes.RoundRectPath(new SKRect(16, 12, 32, 24), 4);
        c.Outline(tip, Ink, Line);
    }

    private static void Cherries(SKCanvas c)
    {
        using var stems = new SKPath();
        stems.MoveTo(30, 66);
        stems.QuadTo(40, 30, 62, 12);
        stems.MoveTo(70, 72);
        stems.QuadTo(70, 36, 62, 12);
        // Two strokes on one path give an edged stem: 4 of green over 9 of ink leaves 2.5 of ink
        // at each side. The cherries come later and cover the lower ends.
        c.Outline(stems, Ink, 9);
        c.Outline(stems, Green.Dark, 4);
        foreach (var (x, y) in new[] { (30f, 72f), (70f, 76f) })
        {
            using var cherry = Shapes.CirclePath(x, y, 18);
            Shape(c, cherry, Red.Base, Red.Dark);
            c.Circle(x - 7, y - 7, 4.5f, White.WithAlpha(0.7f));
        }
        using var leaf = new SKPath();
        leaf.MoveTo(62, 14);
        leaf.QuadTo(74, 2, 90, 10);
        leaf.QuadTo(78, 24, 62, 14);
        Shape(c, leaf, Green.Base);
    }

    private static void Carrot(SKCanvas c)
    {
        // Turns the same oval three ways about (50, 30), near its lower end, so the leaves fan out
        // from the top of the carrot, which is drawn over their base.
        foreach (var angle in new[] { -28f, 0, 28 })
        {
            using var leaf = Oval(44, 4, 56, 32);
            leaf.Transform(SKMatrix.CreateRotationDegrees(angle, 50, 30));
            Shape(c, leaf, Green.Base);
        }
        var body = new SKPath();
        body.MoveTo(30, 30);
        body.LineTo(70, 30);
        body.LineTo(52, 96);
        body.LineTo(48, 96);
        body.Close();
        using var soft = Glyphs.Soften(body, 10);
        Shape(c, soft, Orange.Base, Orange.Dark);
        using var lines = new SKPath();
        lines.MoveTo(38, 46);
        lines.LineTo(50, 46);
        lines.MoveTo(52, 62);
        lines.LineTo(60, 62);
        lines.MoveTo(44, 76);
        lines.LineTo(52, 76);
        c.Outline(lines, Ink.WithAlpha(0.55f), 3.5f);
    }

    private static void Watermelon(SKCanvas c)
    {
        using var rind = new SKPath();
        // Angles run clockwise from the right, so 15 to 165 degrees is the lower part of the oval,
        // and Close joins the ends with a straight cut.
        rind.AddArc(new SKRect(6, -18, 94, 84), 15, 150);
        rind.Close();
        Shape(c, rind, Green.Dark);
        using var flesh = new SKPath();
        flesh.AddArc(new SKRect(14, -10, 86, 74), 15, 150);
        flesh.Close();
        c.Path(flesh, Pink.Base);
        foreach (var (x, y) in new[] { (34f, 44f), (50f, 52f), (66f, 44f), (44f, 36f), (58f, 36f) })
        {
            using var seed = Oval(x - 3, y - 5, x + 3, y + 5);
            c.Path(seed, Ink);
        }
    }

    private static void Fish(SKCanvas c)
    {
        using var tail = new SKPath();
        tail.MoveTo(70, 50);
        tail.LineTo(96, 28);
        tail.LineTo(96, 72);
        tail.Close();
        // Soften receives a copy, so tail stays this method's own to dispose. The tail is drawn
        // before the body, which hides its point: the tail starts at x = 70 and the body reaches
        // 80.
        using var softTail = Glyphs.Soften(new SKPath(tail), 6);
        Shape(c, softTail, Orange.Dark);
        using var body = Oval(6, 26, 80, 74);
        Shape(c, body, Orange.Base, Orange.Dark);
        using var fin = new SKPath();
        fin.MoveTo(36, 28);
        fin.QuadTo(46, 12, 60, 30);
        Shape(c, fin, Orange.Light);
        c.Circle(26, 46, 7, White);
        c.Circle(26, 46, 3.5f, Ink);
        using var gill = new SKPath();
        gill.AddArc(new SKRect(30, 34, 48, 66), -60, 120);
        c.Outline(gill, Ink, 3.5f);
    }

    private static void Cat(SKCanvas c)
    {
        var ears = new SKPath();
        ears.MoveTo(14, 48);
        ears.LineTo(20, 8);
        ears.LineTo(44, 28);
        ears.Close();
        ears.MoveTo(86, 48);
        ears.LineTo(80, 8);
        ears.LineTo(56, 28);
        ears.Close();
        using var softEars = Glyphs.Soften(ears, 6);
        using var head = Oval(10, 20, 90, 92);
        // Merges ears and head so that one outline runs round both, with no line between them. If
        // Op fails and returns null, the head alone is used; it is copied because whole and head
        // are disposed separately.
        using var whole = softEars.Op(head, SKPathOp.Union) ?? new SKPath(head);
        Shape(c, whole, Grey.Base, Grey.Dark);
        foreach (var x in new[] { 34f, 66f })
        {
            using var eye = Oval(x - 6, 46, x + 6, 62);
            c.Path(eye, Ink);
            c.Circle(x + 2, 50, 2, White);
        }
        using var nose = new SKPath();
        nose.MoveTo(44, 66);
        nose.LineTo(56, 66);
        nose.LineTo(50, 73);
        nose.Close();
        c.Path(nose, Pink.Base);
        using var whiskers = new SKPath();
        whiskers.MoveTo(4, 66);
        whiskers.LineTo(30, 70);
        whiskers.MoveTo(6, 80);
        whiskers.LineTo(30, 76);
        whiskers.MoveTo(96, 66);
        whiskers.LineTo(70, 70);
        whiskers.MoveTo(94, 80);
        whiskers.LineTo(70, 76);
        c.Outline(whiskers, Ink, 3);
    }

    private static void Chick(SKCanvas c)
    {
        using var body = Oval(14, 34, 88, 94);
        using var head = Shapes.CirclePath(40, 34, 24);
        // Same merge as in Cat, falling back to the body without the head.
        using var whole = body.Op(head, SKPathOp.Union) ?? new SKPath(body);
        Shape(c, whole, Yellow.Base, Yellow.Dark);
        using var wing = new SKPath();
        wing.MoveTo(50, 62);
        wing.QuadTo(70, 52, 80, 66);
        wing.QuadTo(68, 80, 50, 62);
        Shape(c, wing, Yellow.Light);
        var beak = new SKPath();
        beak.MoveTo(14, 32);
        beak.LineTo(2, 38);
        beak.LineTo(14, 44);
        beak.Close();
        using var softBeak = Glyphs.Soften(beak, 2);
        Shape(c, softBeak, Orange.Base);
        c.Circle(32, 28, 4.5f, Ink);
    }

    private static void Snail(SKCanvas c)
    {
        using var foot = new SKPath();
        foot.MoveTo(4, 86);
        foot.LineTo(96, 86);
        foot.QuadTo(96, 74, 84, 74);
        foot.LineTo(22, 74);
        foot.CubicTo(16, 60, 10, 40, 18, 32);
        foot.QuadTo(6, 36, 6, 60);
        foot.Close();
        Shape(c, foot, Green.Light, Green.Base);
        using var antennae = new SKPath();
        antennae.MoveTo(14, 34);
        antennae.LineTo(8, 14);
        antennae.MoveTo(18, 34);
        antennae.LineTo(24, 14);
        c.Outline(antennae, Ink, 4);
        c.Circle(8, 14, 4, Ink);
        c.Circle(24, 14, 4, Ink);
        // Comes after the foot so that it overlaps the back it sits on: the circle reaches down to
        // y = 80 and the back lies at 74.
        using var shell = Shapes.CirclePath(60, 50, 30);
        Shape(c, shell, Purple.Base, Purple.Dark);
        using var spiral = new SKPath();
        spiral.MoveTo(60, 50);
        // With false the arc is joined by a line to the last point: from the centre to (52, 50),
        // then three quarters round to (60, 58). The next arc starts at (60, 66), so a short
        // straight step links the radii 8 and 16.
        spiral.ArcTo(new SKRect(52, 42, 68, 58), 180, 270, false);
        spiral.ArcTo(new SKRect(44, 34, 76, 66), 90, 250, false);
        c.Outline(spiral, Ink, 4);
    }

    private static void Ball(SKCanvas c)
    {
        using var ball = Shapes.CirclePath(50, 52, 40);
        c.Path(ball, White);
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        using var wedges = new SKPaint { IsAntialias = true };
        var hues = new[] { Red.Base, Yellow.Base, Blue.Base };
        // Steps by 2 to paint alternate sixths and leave white between: i = 0, 2, 4 gives start
        // angles -90, 30 and 150 with hues 0, 1 and 2. The wedge radius of 50 exceeds the ball's
        // 40, and the clip trims it.
        for (var i = 0; i < 6; i += 2)
        {
            wedges.Color = hues[i / 2];
            c.DrawArc(new SKRect(0, 2, 100, 102), i * 60 - 90, 60, true, wedges);
        }
        c.Restore();
        c.Outline(ball, Ink, Line);
        c.Circle(50, 52, 8, White);
        using var hub = Shapes.CirclePath(50, 52, 8);
        c.Outline(hub, Ink, 3);
        c.Circle(34, 34, 6, White.WithAlpha(0.7f));
    }

    private static void Car(SKCanvas c)
    {
        var cabin = new SKPath();
        cabin.MoveTo(26, 50);
        cabin.LineTo(34, 26);
        cabin.LineTo(66, 26);
        cabin.LineTo(78, 50);
        cabin.Close();
        using var softCabin = Glyphs.Soften(cabin, 8);
        using var body = Shapes.RoundRectPath(new SKRect(6, 46, 94, 76), 12);
        using var whole = softCabin.Op(body, SKPathOp.Union) ?? new SKPath(body);
        Shape(c, whole, Blue.Base, Blue.Dark);
        using var window = Glyphs.Soften(Window(), 4);
        c.Path(window, Blue.Light);
        c.Outline(window, Ink, 3);
        foreach (var x in new[] { 28f, 72f })
        {
            using var wheel = Shapes.CirclePath(x, 78, 13);
            Shape(c, wheel, Ink);
            c.Circle(x, 78, 5, Grey.Light);
        }

        static SKPath Window()
        {
            var p = new SKPath();
            p.MoveTo(36, 46);
            p.LineTo(41, 32);
            p.LineTo(62, 32);
            p.LineTo(70, 46);
            p.Close();
            return p;
        }
    }

    private static void Rocket(SKCanvas c)
    {
        var fins = new SKPath();
        fins.MoveTo(30, 56);
        fins.LineTo(14, 84);
        fins.LineTo(36, 78);
        fins.Close();
        fins.MoveTo(70, 56);
        fins.LineTo(86, 84);
        fins.LineTo(64, 78);
        fins.Close();
        using var softFins = Glyphs.Soften(fins, 4);
        Shape(c, softFins, Red.Base);
        using var flame = new SKPath();
        // The flame starts at y = 82 and the body ends at 84, so drawing the body next hides the
        // flame's straight top edge.
        flame.MoveTo(40, 82);
        flame.QuadTo(50, 104, 60, 82);
        flame.Close();
        Shape(c, flame, Yellow.Base);
        using var body = new SKPath();
        body.MoveTo(50, 4);
        body.CubicTo(74, 22, 72, 60, 64, 84);
        body.LineTo(36, 84);
        body.CubicTo(28, 60, 26, 22, 50, 4);
        body.Close();
        Shape(c, body, Grey.Light, Grey.Base);
        using var port = Shapes.CirclePath(50, 40, 10);
        Shape(c, port, Blue.Base);
    }

    private static void Gift(SKCanvas c)
    {
        using var box = Shapes.RoundRectPath(new SKRect(12, 40, 88, 92), 8);
        Shape(c, box, Purple.Base, Purple.Dark);
        using var lid = Shapes.RoundRectPath(new SKRect(6, 28, 94, 44), 6);
        Shape(c, lid, Purple.Light);
        // Drawn after box and lid so that it crosses both, from the lid's top at 28 to the box's
        // bottom at 92.
        c.RoundRect(new SKRect(44, 28, 56, 92), 2, Yellow.Base);
        using var ribbon = Shapes.RoundRectPath(new SKRect(44, 28, 56, 92), 2);
        c.Outline(ribbon, Ink, 3);
        foreach (var (l, r) in new[] { (20f, 50f), (50f, 80f) })
        {
            using var bow = Oval(l, 10, r, 30);
            Shape(c, bow, Yellow.Base);
        }
    }

    private static void Teddy(SKCanvas c)
    {
        // The ears go first because the head overlaps them, including part of their inner circles,
        // and hides the lines there.
        using var ears = new SKPath();
        ears.AddCircle(24, 22, 14);
        ears.AddCircle(76, 22, 14);
        Shape(c, ears, Wood.Base);
        c.Circle(24, 22, 6, Wood.Light);
        c.Circle(76, 22, 6, Wood.Light);
        using var head = Oval(12, 14, 88, 90);
        Shape(c, head, Wood.Base, Wood.Dark);
        using var muzzle = Oval(34, 52, 66, 80);
        c.Path(muzzle, Wood.Light);
        using var nose = Oval(43, 54, 57, 64);
        c.Path(nose, Ink);
        c.Circle(34, 44, 5, Ink);
        c.Circle(66, 44, 5, Ink);
        using var smile = new SKPath();
        smile.AddArc(new SKRect(42, 60, 58, 74), 20, 140);
        c.Outline(smile, Ink, 3);
    }

    /// <summary>
    /// Initialised after All, since static fields are set in textual order; that works because
    /// Teddy reads it only when drawn.
    /// </summary>
    private static readonly Hue Wood = new(Rgb(0xC98B4E), Rgb(0x9A6231), Rgb(0xEBC79A));
}
