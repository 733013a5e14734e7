using SkiaSharp;
using static TwentyFour.ArtGen.Drawing.Shapes;

namespace TwentyFour.ArtGen.Drawing;

/// <summary>Icon glyphs as filled paths in a 100 × 100 box: thick, rounded strokes that read at small sizes.</summary>
public static class Glyphs
{
    /// <summary>
    /// Stroke width in glyph units, shared by Return, Replay and Infinity.
    /// </summary>
    private const float W = 12;

    /// <summary>
    /// Eight teeth stand 45 degrees apart around the centre. Each reaches down to y = 30 while the
    /// disc's top is at 50 - 30 = 20, so ten units overlap and the union leaves no seam.
    /// </summary>
    public static SKPath Gear()
    {
        var teeth = new SKPath();
        for (var i = 0; i < 8; i++)
        {
            using var tooth = RoundRectPath(new SKRect(43, 8, 57, 30), 4);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45, 50, 50));
            teeth.AddPath(tooth);
        }
        var body = Union(CirclePath(50, 50, 30), teeth);
        return Minus(body, CirclePath(50, 50, 12));
    }

    /// <summary>
    /// The paint keeps its default fill style, so GetFillPath yields the outline with rounded
    /// corners and not a stroke around it.
    /// </summary>
    private static SKPath Speaker()
    {
        var path = new SKPath();
        path.MoveTo(12, 38);
        path.LineTo(28, 38);
        path.LineTo(48, 20);
        path.LineTo(48, 80);
        path.LineTo(28, 62);
        path.LineTo(12, 62);
        path.Close();
        using var corner = SKPathEffect.CreateCorner(5);
        using var paint = new SKPaint { PathEffect = corner };
        var soft = new SKPath();
        paint.GetFillPath(path, soft);
        path.Dispose();
        return soft;
    }

    /// <summary>
    /// Both arcs run from -50 to +50 degrees, symmetric about the horizontal. Their right edges lie
    /// at 72 and 94; half the stroke adds 4.5, so the outer wave ends at 98.5, just inside the box.
    /// </summary>
    public static SKPath SoundOn()
    {
        using var waves = new SKPath();
        waves.AddArc(new SKRect(40, 34, 72, 66), -50, 100);
        waves.AddArc(new SKRect(40, 18, 94, 82), -50, 100);
        return Union(Speaker(), Stroked(waves, 9));
    }

    /// <summary>
    /// The half extent is measured along each axis, not along the arm, and the round caps add half
    /// the width beyond it.
    /// </summary>
    private static SKPath Cross(float cx, float cy, float half, float width)
    {
        using var lines = new SKPath();
        lines.MoveTo(cx - half, cy - half);
        lines.LineTo(cx + half, cy + half);
        lines.MoveTo(cx + half, cy - half);
        lines.LineTo(cx - half, cy + half);
        return Stroked(lines, width);
    }

    /// <summary>The slash laid over an "on" icon to say it is off.</summary>
    public static SKPath Slash(float width = 12)
    {
        using var line = Polyline(new SKPoint(18, 18), new SKPoint(82, 82));
        return Stroked(line, width);
    }

    /// <summary>
    /// Cutting out the screen leaves a frame 7 units wide at the sides, 10 at the top and 16 at the
    /// bottom.
    /// </summary>
    private static SKPath Phone()
    {
        var body = RoundRectPath(new SKRect(32, 14, 68, 86), 9);
        return Minus(body, RoundRectPath(new SKRect(39, 24, 61, 70), 3));
    }

    public static SKPath VibrateOn()
    {
        using var buzz = new SKPath();
        buzz.MoveTo(20, 30);
        buzz.LineTo(12, 40);
        buzz.LineTo(20, 50);
        buzz.LineTo(12, 60);
        buzz.LineTo(20, 70);
        buzz.MoveTo(80, 30);
        buzz.LineTo(88, 40);
        buzz.LineTo(80, 50);
        buzz.LineTo(88, 60);
        buzz.LineTo(80, 70);
        return Union(Phone(), Stroked(buzz, 7), CirclePath(50, 78, 3.5f));
    }

    /// <summary>
    /// The centre sits below 50 because a five-pointed star reaches less far down than up: before
    /// softening it spans 53 - 44 = 9 to about 53 + 35.6 = 88.6.
    /// </summary>
    public static SKPath StarShape() => SoftStar(50, 53, 44, 20);

    public static SKPath MoreGames()
    {
        var path = new SKPath();
        foreach (var (x, y) in new[] { (14f, 14f), (54f, 14f), (14f, 54f) })
        {
            path.AddRoundRect(new SKRect(x, y, x + 32, y + 32), 9, 9);
        }
        // The circle fills the fourth place of the grid, whose square would run from 54 to 86, and
        // is one unit larger than half that side.
        path.AddCircle(70, 70, 17);
        return path;
    }

    public static SKPath Return()
    {
        using var line = new SKPath();
        line.MoveTo(30, 36);
        line.LineTo(62, 36);
        // The arc begins at (65, 36) and ends at (65, 78); passing false joins it to the current
        // point with a line instead of starting a new contour.
        line.ArcTo(new SKRect(44, 36, 86, 78), -90, 180, false);
        line.LineTo(40, 78);
        var arrow = new SKPath();
        arrow.MoveTo(10, 36);
        arrow.LineTo(36, 14);
        arrow.LineTo(36, 58);
        arrow.Close();
        return Union(Stroked(line, W), Soften(arrow, 5));
    }

    /// <summary>
    /// The arms run from 24 to 76 on both axes before the caps add 7.5.
    /// </summary>
    public static SKPath Close() => Cross(50, 50, 26, 15);

    public static SKPath Replay()
    {
        using var arc = new SKPath();
        // A sweep of 290 degrees leaves a 70 degree gap at the top. The arc starts near (65, 24),
        // inside the arrowhead, which therefore hides that end; the butt cap cuts the other end
        // flat.
        arc.AddArc(new SKRect(20, 20, 80, 80), -60, 290);
        var head = new SKPath();
        head.MoveTo(58, 6);
        head.LineTo(82, 28);
        head.LineTo(54, 40);
        head.Close();
        return Union(Stroked(arc, W, SKStrokeCap.Butt), Soften(head, 4));
    }

    /// <summary>Take back: a half turn over the top, ending in a head that points down on the left.</summary>
    public static SKPath Undo()
    {
        using var arc = new SKPath();
        arc.MoveTo(80, 78);
        arc.LineTo(80, 60);
        arc.ArcTo(new SKRect(24, 32, 80, 88), 0, -180, false);
        var head = new SKPath();
        head.MoveTo(8, 52);
        head.LineTo(40, 52);
        head.LineTo(24, 76);
        head.Close();
        return Union(Stroked(arc, W, SKStrokeCap.Butt), Soften(head, 4));
    }

    /// <summary>One difficulty mark: a rounded diamond.</summary>
    public static SKPath Diamond()
    {
        var shape = new SKPath();
        shape.MoveTo(50, 8);
        shape.LineTo(88, 50);
        shape.LineTo(50, 92);
        shape.LineTo(12, 50);
        shape.Close();
        return Soften(shape, 10);
    }

    /// <summary>A hint: a light bulb with its screw base and a shine cut out of the glass.</summary>
    public static SKPath Bulb()
    {
        var neck = new SKPath();
        neck.MoveTo(34, 54);
        neck.LineTo(66, 54);
        neck.LineTo(61, 72);
        neck.LineTo(39, 72);
        neck.Close();
        var body = Union(CirclePath(50, 38, 28), Soften(neck, 3),
            RoundRectPath(new SKRect(37, 75, 63, 82), 3), RoundRectPath(new SKRect(42, 85, 58, 93), 4));
        using var shine = new SKPath();
        shine.AddArc(new SKRect(34, 22, 66, 54), 190, 60);
        return Minus(body, Stroked(shine, 6));
    }

    public static SKPath Next()
    {
        // The shaft runs on to x = 64, past the head's back edge at 50, so the softened head still
        // merges with it.
        using var shaft = Polyline(new SKPoint(16, 50), new SKPoint(64, 50));
        var head = new SKPath();
        head.MoveTo(50, 20);
        head.LineTo(88, 50);
        head.LineTo(50, 80);
        head.Close();
        return Union(Stroked(shaft, 16), Soften(head, 6));
    }

    public static SKPath Change()
    {
        using var lines = new SKPath();
        lines.MoveTo(20, 34);
        lines.LineTo(66, 34);
        lines.MoveTo(80, 66);
        lines.LineTo(34, 66);
        // Both arrowheads share one path, since Soften rounds each closed contour. Each overlaps
        // its line by 4 units, as at 62 to 66.
        var heads = new SKPath();
        heads.MoveTo(62, 16);
        heads.LineTo(88, 34);
        heads.LineTo(62, 52);
        heads.Close();
        heads.MoveTo(38, 48);
        heads.LineTo(12, 66);
        heads.LineTo(38, 84);
        heads.Close();
        return Union(Stroked(lines, 11), Soften(heads, 4));
    }

    public static SKPath Help()
    {
        using var hook = new SKPath();
        hook.MoveTo(30, 34);
        hook.CubicTo(30, 10, 72, 10, 71, 33);
        hook.CubicTo(70, 48, 50, 48, 50, 62);
        // The hook's cap ends at 62 + 7 = 69 and the dot starts at 84 - 9 = 75, which leaves a gap
        // of 6.
        return Union(Stroked(hook, 14), CirclePath(50, 84, 9));
    }

    public static SKPath Home()
    {
        var roof = new SKPath();
        roof.MoveTo(50, 10);
        roof.LineTo(92, 48);
        roof.LineTo(8, 48);
        roof.Close();
        // The walls start at 40, above the roof's lower edge at 48, so the two merge.
        var body = Union(Soften(roof, 6), RoundRectPath(new SKRect(20, 40, 80, 88), 8));
        // The door reaches 88, the bottom edge of the walls, so the cut opens downwards.
        return Minus(body, RoundRectPath(new SKRect(41, 60, 59, 88), 6));
    }

    public static SKPath Play()
    {
        var tri = new SKPath();
        tri.MoveTo(28, 14);
        tri.LineTo(86, 50);
        tri.LineTo(28, 86);
        tri.Close();
        // The large radius takes visible length off the tips, so the drawn triangle is smaller
        // than its corner points suggest.
        return Soften(tri, 10);
    }

    public static SKPath Video()
    {
        var screen = RoundRectPath(new SKRect(6, 22, 70, 78), 12);
        var lens = new SKPath();
        // The lens starts 4 units inside the screen's right edge at 70, which joins the two
        // shapes.
        lens.MoveTo(66, 44);
        lens.LineTo(94, 28);
        lens.LineTo(94, 72);
        lens.LineTo(66, 56);
        lens.Close();
        var body = Union(screen, Soften(lens, 5));
        var tri = new SKPath();
        tri.MoveTo(28, 36);
        tri.LineTo(50, 50);
        tri.LineTo(28, 64);
        tri.Close();
        return Minus(body, Soften(tri, 3));
    }

    public static SKPath About()
    {
        var stem = RoundRectPath(new SKRect(41, 40, 59, 88), 8);
        // The short bar shares the stem's right edge at 59 and sticks out only to the left,
        // forming the serif; the dot ends at 30, 10 units above the stem.
        return Union(stem, CirclePath(50, 20, 10), RoundRectPath(new SKRect(32, 40, 59, 52), 6));
    }

    public static SKPath Contact()
    {
        var body = RoundRectPath(new SKRect(8, 20, 92, 80), 12);
        using var flap = Polyline(new SKPoint(20, 34), new SKPoint(50, 56), new SKPoint(80, 34));
        // The flap is cut as a groove that stays inside the envelope, so the body remains one
        // piece.
        return Minus(body, Stroked(flap, 8));
    }

    public static SKPath Language()
    {
        var disc = CirclePath(50, 50, 40);
        using var lines = new SKPath();
        lines.AddOval(new SKRect(34, 12, 66, 88));
        lines.MoveTo(12, 50);
        // The line's round cap reaches 88 + 3 = 91, past the disc's edge at 90, so the cut goes
        // through the rim.
        lines.LineTo(88, 50);
        lines.MoveTo(50, 10);
        lines.LineTo(50, 90);
        lines.MoveTo(20, 30);
        lines.QuadTo(50, 38, 80, 30);
        lines.MoveTo(20, 70);
        lines.QuadTo(50, 62, 80, 70);
        return Minus(disc, Stroked(lines, 6));
    }

    /// <summary>
    /// Each bar is 20 wide with 16 between them, mirrored about x = 50.
    /// </summary>
    public static SKPath Pause() => Union(RoundRectPath(new SKRect(22, 16, 42, 84), 8), RoundRectPath(new SKRect(58, 16, 78, 84), 8));

    public static SKPath Lock()
    {
        using var shackle = new SKPath();
        shackle.MoveTo(32, 48);
        shackle.LineTo(32, 34);
        shackle.ArcTo(new SKRect(32, 14, 68, 50), 180, 180, false);
        // The legs end at 48, below the body's top edge at 44, so the shackle is joined to the
        // body.
        shackle.LineTo(68, 48);
        var body = Union(RoundRectPath(new SKRect(18, 44, 82, 90), 12), Stroked(shackle, 11));
        // The circle and the slot are merged first, so one cut makes the whole keyhole.
        var hole = Union(CirclePath(50, 62, 7), RoundRectPath(new SKRect(46, 62, 54, 78), 4));
        return Minus(body, hole);
    }

    public static SKPath Timer()
    {
        // The ring is 36 - 27 = 9 thick, and the hands below bend at its centre (50, 56).
        var face = Minus(CirclePath(50, 56, 36), CirclePath(50, 56, 27));
        using var hands = Polyline(new SKPoint(50, 40), new SKPoint(50, 56), new SKPoint(61, 64));
        return Union(face, Stroked(hands, 8), RoundRectPath(new SKRect(40, 6, 60, 16), 4), RoundRectPath(new SKRect(46, 12, 54, 24), 2));
    }

    public static SKPath Infinity()
    {
        // The curve passes through the centre with matching tangents, for instance from control
        // point (64, 70) to (36, 30), so the crossing shows no kink. Moving one of these points
        // means moving its mirror image too.
        using var loop = new SKPath();
        loop.MoveTo(50, 50);
        loop.CubicTo(64, 30, 90, 30, 90, 50);
        loop.CubicTo(90, 70, 64, 70, 50, 50);
        loop.CubicTo(36, 30, 10, 30, 10, 50);
        loop.CubicTo(10, 70, 36, 70, 50, 50);
        return Stroked(loop, W);
    }

    public static SKPath Pencil()
    {
        var body = new SKPath();
        body.MoveTo(64, 12);
        body.LineTo(88, 36);
        body.LineTo(38, 86);
        body.LineTo(12, 90);
        body.LineTo(14, 64);
        body.Close();
        var soft = Soften(body, 4);
        using var band = Polyline(new SKPoint(54, 22), new SKPoint(78, 46));
        // The band runs from edge to edge of the pencil, and butt caps end it there.
        return Minus(soft, Stroked(band, 6, SKStrokeCap.Butt));
    }

    public static SKPath TwoPlayers()
    {
        var a = Union(CirclePath(32, 30, 14), RoundRectPath(new SKRect(10, 50, 54, 86), 16));
        var b = Union(CirclePath(68, 30, 14), RoundRectPath(new SKRect(46, 50, 90, 86), 16));
        // This is the front figure grown by 5 units on each side: radius 14 becomes 19 and the
        // left edge 46 becomes 41. Cutting it from the rear figure keeps a clear gap where the two
        // overlap.
        var gap = Union(CirclePath(68, 30, 19), RoundRectPath(new SKRect(41, 45, 95, 91), 20));
        return Union(Minus(a, gap), b);
    }

    /// <summary>A figure with open arms in a friendly stance: the comfort and access settings.</summary>
    public static SKPath Comfort()
    {
        using var figure = new SKPath();
        figure.MoveTo(16, 38);
        figure.LineTo(84, 38);
        figure.MoveTo(50, 38);
        figure.LineTo(50, 62);
        figure.LineTo(32, 88);
        figure.MoveTo(50, 62);
        figure.LineTo(68, 88);
        return Union(CirclePath(50, 17, 12), Stroked(figure, 13));
    }

    public static SKPath Tick()
    {
        // The corner is rounded by the stroke's round join, so no softening is needed.
        using var check = Polyline(new SKPoint(18, 52), new SKPoint(40, 74), new SKPoint(82, 28));
        return Stroked(check, 16);
    }

    public static SKPath Share()
    {
        // The bends and ends of the line are the centres of the three discs, so these must move
        // together.
        using var lines = Polyline(new SKPoint(72, 22), new SKPoint(28, 50), new SKPoint(72, 78));
        return Union(Stroked(lines, 9), CirclePath(72, 22, 14), CirclePath(28, 50, 14), CirclePath(72, 78, 14));
    }

    public static SKPath Trophy()
    {
        var cup = new SKPath();
        cup.MoveTo(24, 12);
        cup.LineTo(76, 12);
        cup.LineTo(74, 40);
        cup.CubicTo(72, 58, 28, 58, 26, 40);
        cup.Close();
        using var handles = new SKPath();
        // The sweeps draw only the outer half of each oval: left from 90 degrees, right from -90.
        handles.AddArc(new SKRect(8, 18, 34, 44), 90, 180);
        handles.AddArc(new SKRect(66, 18, 92, 44), -90, 180);
        return Union(Soften(cup, 5), Stroked(handles, 7), RoundRectPath(new SKRect(44, 52, 56, 74), 3),
            RoundRectPath(new SKRect(28, 72, 72, 88), 6));
    }

    /// <summary>
    /// The caps add half the width to each arm, so the defaults span 50 - 38 = 12 to 88.
    /// </summary>
    public static SKPath PlusSign(float cx = 50, float cy = 50, float half = 30, float width = 16)
    {
        using var lines = new SKPath();
        lines.MoveTo(cx - half, cy);
        lines.LineTo(cx + half, cy);
        lines.MoveTo(cx, cy - half);
        lines.LineTo(cx, cy + half);
        return Stroked(lines, width);
    }

    public static SKPath MinusSign(float cx = 50, float cy = 50, float half = 30, float width = 16)
    {
        using var line = Polyline(new SKPoint(cx - half, cy), new SKPoint(cx + half, cy));
        return Stroked(line, width);
    }

    /// <summary>
    /// Each diagonal arm is 22 × √2, about 31 units long, close to the plus sign's 30 although the
    /// half extent is smaller.
    /// </summary>
    public static SKPath TimesSign(float cx = 50, float cy = 50, float half = 22, float width = 16) => Cross(cx, cy, half, width);

    public static SKPath Divide(float cx = 50, float cy = 50, float half = 30, float width = 14)
    {
        var bar = MinusSign(cx, cy, half, width);
        // With the defaults the dots lie 21.6 from the centre with radius 9.52, and the bar takes
        // 7, so about 5 units stay clear. Offset and radius scale with different arguments, so
        // changing one alone alters that gap.
        return Union(bar, CirclePath(cx, cy - half * 0.72f, width * 0.68f), CirclePath(cx, cy + half * 0.72f, width * 0.68f));
    }

    public static SKPath EqualsSign()
    {
        using var lines = new SKPath();
        lines.MoveTo(20, 36);
        lines.LineTo(80, 36);
        lines.MoveTo(20, 64);
        lines.LineTo(80, 64);
        // The lines are 28 apart and 15 thick, which leaves 13 between them.
        return Stroked(lines, 15);
    }

    /// <summary>Rounds the corners of a polygon.</summary>
    public static SKPath Soften(SKPath sharp, float radius)
    {
        // Takes ownership of the input, which must not be used after the call.
        using (sharp)
        {
            using var corner = SKPathEffect.CreateCorner(radius);
            using var paint = new SKPaint { PathEffect = corner };
            var soft = new SKPath();
            paint.GetFillPath(sharp, soft);
            return soft;
        }
    }
}
