/*
 * Draws two tintable sprites straight onto the canvas, sized mostly from the width. Body layers
 * string, knot, oval and highlight so that later parts cover the joints of earlier ones; Burst
 * lays ten turned shards over a fading disc. The two methods share no state and can be called in
 * either order.
 */
using SkiaSharp;
using TwentyFour.ArtGen.Drawing;
using static TwentyFour.ArtGen.Drawing.Palette;

namespace TwentyFour.ArtGen.Painters;

/// <summary>
/// The sorting game's balloon and its pop. Both are drawn in white and greys because the board
/// tints them per balloon; the shading survives the tint.
/// </summary>
public static class Balloons
{
    public static void Body(SKCanvas c, float w, float h)
    {
        var r = w * 0.46f;
        var cx = w / 2;
        // Puts the top of the oval 4 below the canvas edge, which leaves room for the outer half
        // of its 4-wide outline.
        var cy = r + 4;
        using var body = new SKPath();
        // Reaches 1.12 r below the centre but only r above it, for a slightly long balloon; the
        // knot starts at 1.08 r, so its tip is hidden under the body drawn later.
        body.AddOval(new SKRect(cx - r, cy - r, cx + r, cy + r * 1.12f));
        using var knot = new SKPath();
        knot.MoveTo(cx, cy + r * 1.08f);
        knot.LineTo(cx + 14, cy + r * 1.08f + 20);
        knot.LineTo(cx - 14, cy + r * 1.08f + 20);
        knot.Close();
        using var str = new SKPath();
        str.MoveTo(cx, cy + r * 1.08f + 18);
        str.CubicTo(cx - 22, h - 60, cx + 22, h - 40, cx, h - 6);
        c.Outline(str, Rgb(0xC9CDD8), 5);
        using var shade = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.7f,
                [White, Rgb(0xE8EAF0), Rgb(0xB9BECB)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawPath(knot, shade);
        c.DrawPath(body, shade);
        c.Outline(body, Rgb(0x9BA1B1), 4);
        using var shine = new SKPath();
        shine.AddOval(SKRect.Create(cx - r * 0.62f, cy - r * 0.66f, r * 0.34f, r * 0.5f));
        shine.Transform(SKMatrix.CreateRotationDegrees(28, cx - r * 0.45f, cy - r * 0.4f));
        c.Path(shine, White);
    }

    /// <summary>The pop: a ring of rounded shards around a soft flash.</summary>
    public static void Burst(SKCanvas c, float w, float h)
    {
        var cx = w / 2;
        var cy = h / 2;
        using var flash = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), w * 0.34f, [White.WithAlpha(0.9f), White.WithAlpha(0)], null, SKShaderTileMode.Clamp),
        };
        c.DrawCircle(cx, cy, w * 0.34f, flash);
        for (var i = 0; i < 10; i++)
        {
            // Even shards sit at multiples of 72 degrees and odd ones are pushed on by 10, so the
            // angles run 0, 46, 72, 118 and so on; together with the alternating lengths this
            // breaks up the ring.
            var a = i * 36f + (i % 2) * 10;
            var inner = i % 2 == 0 ? w * 0.2f : w * 0.26f;
            var outer = i % 2 == 0 ? w * 0.46f : w * 0.38f;
            c.Save();
            c.RotateDegrees(a, cx, cy);
            var shard = new SKPath();
            shard.MoveTo(cx + inner, cy);
            shard.LineTo(cx + outer, cy - 11);
            shard.LineTo(cx + outer + 6, cy + 3);
            shard.LineTo(cx + outer - 4, cy + 12);
            shard.Close();
            using var soft = Glyphs.Soften(shard, 4);
            c.Path(soft, White);
            c.Outline(soft, Rgb(0xB9BECB), 2.5f);
            c.Restore();
        }
    }
}
