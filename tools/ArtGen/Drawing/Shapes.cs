/*
 * Supplies paints, canvas extensions and path builders. The canvas helpers create and dispose
 * their own paints, while Fill, Stroke and Gradient hand a new paint to the caller, who disposes
 * it. Path builders likewise return a path the caller owns. Union and Minus consume their
 * arguments, but Stroked, Glyph and Outline only read the path they are given.
 */
using SkiaSharp;

namespace TwentyFour.ArtGen.Drawing;

/// <summary>
/// The shape language: rounded bodies standing on a darker lip, a soft highlight on top, white
/// glyphs with a faint drop below them. Every painter draws with these so the set looks as one.
/// </summary>
public static class Shapes
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps extend an open line by half the width at each end, which callers must include
    /// when they work out extents.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// The null positions spread the colours evenly, and clamping continues the end colours beyond
    /// the two points.
    /// </summary>
    public static SKPaint Gradient(SKPoint from, SKPoint to, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, null, SKShaderTileMode.Clamp),
    };

    public static void Path(this SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = Fill(color);
        canvas.DrawPath(path, paint);
    }

    public static void Outline(this SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = Stroke(color, width);
        canvas.DrawPath(path, paint);
    }

    public static void RoundRect(this SKCanvas canvas, SKRect rect, float radius, SKColor color)
    {
        using var paint = Fill(color);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public static void Circle(this SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var paint = Fill(color);
        canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>A raised rounded block: lip below, body, highlight band. Returns the body's rectangle.</summary>
    public static SKRect Chunky(this SKCanvas canvas, SKRect bounds, float radius, Hue hue, float lip)
    {
        // The lip comes out of the given bounds, so nothing spills over: with height 100 and lip
        // 10 the body is 90 high and the dark block fills 10 to 100. The dark block is drawn
        // first, so only its lower edge shows.
        var body = new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.Bottom - lip);
        canvas.RoundRect(new SKRect(body.Left, body.Top + lip, body.Right, body.Bottom + lip), radius, hue.Dark);
        canvas.RoundRect(body, radius, hue.Base);
        // The smaller limit wins, so flat blocks keep a highlight: radius 20 on a body 90 high
        // gives min(9, 10.8) = 9.
        var inset = Math.Min(radius * 0.45f, body.Height * 0.12f);
        var shine = new SKRect(body.Left + inset, body.Top + inset * 0.7f, body.Right - inset, body.Top + body.Height * 0.46f);
        // The radius shrinks by the inset to follow the body's corner, but not below 4.
        canvas.RoundRect(shine, Math.Max(radius - inset, 4), Palette.White.WithAlpha(0.22f));
        return body;
    }

    /// <summary>A raised disc: lip below, body, highlight. Returns the body's centre and radius.</summary>
    public static (float Cx, float Cy, float R) ChunkyDisc(this SKCanvas canvas, SKRect bounds, Hue hue, float lip)
    {
        // Room for the lip is taken off the height first: 100 × 100 with lip 10 gives r = 45, and
        // 2 × 45 + 10 fills the height. In a narrow box the width decides and the disc stays at
        // the top.
        var r = Math.Min(bounds.Width, bounds.Height - lip) / 2;
        var cx = bounds.MidX;
        var cy = bounds.Top + r;
        canvas.Circle(cx, cy + lip, r, hue.Dark);
        canvas.Circle(cx, cy, r, hue.Base);
        using var shine = new SKPath();
        shine.AddOval(new SKRect(cx - r * 0.72f, cy - r * 0.86f, cx + r * 0.72f, cy - r * 0.05f));
        canvas.Path(shine, Palette.White.WithAlpha(0.2f));
        return (cx, cy, r);
    }

    /// <summary>Draws a glyph authored in a 100 × 100 box into <paramref name="target"/>, with a faint drop below.</summary>
    public static void Glyph(this SKCanvas canvas, SKPath glyph, SKRect target, SKColor color, float dropAlpha = 0.22f)
    {
        canvas.Save();
        canvas.Translate(target.Left, target.Top);
        // The axes scale separately, so a target that is not square stretches the glyph.
        canvas.Scale(target.Width / 100f, target.Height / 100f);
        if (dropAlpha > 0)
        {
            canvas.Save();
            // The offset is in glyph units because the scale is already applied: in a target 50
            // high it becomes 2 pixels. The inner save and restore keep it from moving the glyph
            // itself.
            canvas.Translate(0, 4);
            canvas.Path(glyph, Palette.Ink.WithAlpha(dropAlpha));
            canvas.Restore();
        }
        canvas.Path(glyph, color);
        canvas.Restore();
    }

    /// <summary>The filled outline of a stroked path, so strokes and fills combine into one glyph.</summary>
    public static SKPath Stroked(SKPath path, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        // The colour has no effect here, since only the outline is taken from the paint.
        using var paint = Stroke(Palette.Ink, width);
        paint.StrokeCap = cap;
        var result = new SKPath();
        paint.GetFillPath(path, result);
        return result;
    }

    /// <summary>Union of several filled paths (disposes the parts).</summary>
    public static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath();
        foreach (var part in parts)
        {
            using (part)
            {
                // If the operation yields null, the union built so far is kept.
                var merged = result.Op(part, SKPathOp.Union) ?? result;
                // The old result is released only once a different path replaces it; without this
                // test the kept path would be disposed. With no parts the result is an empty path.
                if (!ReferenceEquals(merged, result))
                {
                    result.Dispose();
                    result = merged;
                }
            }
        }
        return result;
    }

    public static SKPath Minus(SKPath a, SKPath b)
    {
        using (a)
        using (b)
        {
            // A failed operation gives an empty path, as both inputs are disposed on return.
            return a.Op(b, SKPathOp.Difference) ?? new SKPath();
        }
    }

    /// <summary>
    /// Outer and inner corners alternate, so five points give ten corners 180 / 5 = 36 degrees
    /// apart. With y pointing down, -90 degrees puts the first tip at the top.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDegrees = -90)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }
        path.Close();
        return path;
    }

    /// <summary>A star with softened points, the friendly star used everywhere.</summary>
    public static SKPath SoftStar(float cx, float cy, float outer, float inner, int points = 5)
    {
        using var sharp = Star(cx, cy, outer, inner, points);
        // The rounding grows with the star, so its look holds at any size: an outer radius of 44
        // gives 5.28.
        using var corner = SKPathEffect.CreateCorner(outer * 0.12f);
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(sharp, result);
        return result;
    }

    public static SKPath RoundRectPath(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath CirclePath(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Polyline(params SKPoint[] points)
    {
        var path = new SKPath();
        // Needs at least one point; an empty array throws here. The path stays open, so stroking
        // it gives two capped ends.
        path.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            path.LineTo(points[i]);
        }
        return path;
    }

    /// <summary>A dashed rounded outline, the look of every empty place a piece can be dropped on.</summary>
    public static void DashedRoundRect(this SKCanvas canvas, SKRect rect, float radius, SKColor color, float width, float dash)
    {
        // The pattern is one dash and a gap of 0.8 of its length. Round caps lengthen each dash by
        // the line width: dash 10 with width 4 shows as 14 drawn and 4 clear.
        using var effect = SKPathEffect.CreateDash([dash, dash * 0.8f], 0);
        using var paint = Stroke(color, width);
        paint.PathEffect = effect;
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }
}
