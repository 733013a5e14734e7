using SkiaSharp;
using TwentyFour.ArtGen.Drawing;
using static TwentyFour.ArtGen.Drawing.Palette;

namespace TwentyFour.ArtGen.Painters;

/// <summary>
/// One cube of the counting game in a 2:1 slanted projection: a 160 × 170 picture whose top face
/// is a 160 × 80 rhombus and whose upright edges are 90 long. Neighbours sit 80 across and 40 down
/// along a column or a level, and 90 up per row, so faces meet edge to edge.
/// </summary>
public static class Cubes
{
    public const float Half = 80;
    public const float Rise = 40;
    public const float Edge = 90;

    public static Painter Cube(Hue hue) => (c, w, h) =>
    {
        var sx = w / (Half * 2);
        var sy = h / (Rise * 2 + Edge);
        c.Save();
        c.Scale(sx, sy);
        SKPoint top = new(Half, 0), right = new(Half * 2, Rise), front = new(Half, Rise * 2), left = new(0, Rise);
        SKPoint rightLow = new(Half * 2, Rise + Edge), frontLow = new(Half, Rise * 2 + Edge), leftLow = new(0, Rise + Edge);
        using var topFace = Face(top, right, front, left);
        using var leftFace = Face(left, front, frontLow, leftLow);
        using var rightFace = Face(front, right, rightLow, frontLow);
        c.Path(topFace, hue.Light);
        c.Path(leftFace, hue.Base);
        c.Path(rightFace, hue.Dark);
        // A rounded inset on the top face keeps the friendly look and shows which face is up.
        using var shine = Face(new SKPoint(Half, 14), new SKPoint(Half * 2 - 28, Rise), new SKPoint(Half, Rise * 2 - 14), new SKPoint(28, Rise));
        c.Path(shine, White.WithAlpha(0.35f));
        using var ink = Shapes.Stroke(Ink.WithAlpha(0.8f), 3);
        using var outline = Face(top, right, rightLow, frontLow, leftLow, left);
        outline.Transform(SKMatrix.CreateScale(0.985f, 0.985f, Half, (Rise * 2 + Edge) / 2));
        c.DrawPath(outline, ink);
        using var inner = Shapes.Polyline(left, front, right);
        inner.MoveTo(front);
        inner.LineTo(frontLow);
        using var faint = Shapes.Stroke(Ink.WithAlpha(0.35f), 2.5f);
        c.DrawPath(inner, faint);
        c.Restore();
    };

    private static SKPath Face(params SKPoint[] corners)
    {
        var path = new SKPath();
        path.AddPoly(corners, true);
        return path;
    }
}
