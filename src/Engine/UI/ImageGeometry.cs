using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Rendering;

namespace TwentyFour.Engine.UI;

/// <summary>The quads of the image kinds. A texture region is given by its top-left and
/// bottom-right texture coordinates; rectangles are local, y up.</summary>
internal static class ImageGeometry
{
    public static void Simple(Mesh mesh, in Rect rect, Vector2 uvMin, Vector2 uvMax, Color color) =>
        mesh.Add(Quad.FromRect(rect.Min, rect.Max, uvMin, uvMax, color));

    /// <summary>Nine-slice with borders (left, bottom, right, top) in canvas units and in texture
    /// coordinates. Borders wider or taller than the rectangle shrink in proportion.</summary>
    public static void Sliced(Mesh mesh, in Rect rect, Vector4 border, Vector4 uvBorder, Vector2 uvMin, Vector2 uvMax, bool fillCenter, Color color)
    {
        var horizontal = border.X + border.Z;
        if (horizontal > rect.Width && horizontal > 0f)
        {
            var k = rect.Width / horizontal;
            border.X *= k;
            border.Z *= k;
        }
        var vertical = border.Y + border.W;
        if (vertical > rect.Height && vertical > 0f)
        {
            var k = rect.Height / vertical;
            border.Y *= k;
            border.W *= k;
        }
        Span<float> xs = [rect.XMin, rect.XMin + border.X, rect.XMax - border.Z, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + border.Y, rect.YMax - border.W, rect.YMax];
        Span<float> us = [uvMin.X, uvMin.X + uvBorder.X, uvMax.X - uvBorder.Z, uvMax.X];
        // Texture rows run top to bottom, so the bottom of the rectangle samples the region's last row.
        Span<float> vs = [uvMax.Y, uvMax.Y - uvBorder.Y, uvMin.Y + uvBorder.W, uvMin.Y];
        for (var row = 0; row < 3; row++)
        {
            if (ys[row + 1] <= ys[row]) continue;
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col] || (!fillCenter && row == 1 && col == 1)) continue;
                mesh.Add(Quad.FromRect(
                    new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    new Vector2(us[col], vs[row + 1]), new Vector2(us[col + 1], vs[row]), color));
            }
        }
    }

    public static void Filled(Mesh mesh, in Rect rect, FillMethod method, float amount, int origin, bool clockwise,
        Vector2 uvMin, Vector2 uvMax, Color color)
    {
        amount = Math.Clamp(float.IsNaN(amount) ? 0f : amount, 0f, 1f);
        if (amount <= 0f || rect.IsEmpty) return;
        var map = new UvMap(rect, uvMin, uvMax);
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                var w = rect.Width * amount;
                var x0 = origin == 1 ? rect.XMax - w : rect.XMin;
                AddRect(mesh, map, new Vector2(x0, rect.YMin), new Vector2(x0 + w, rect.YMax), color);
                break;
            }
            case FillMethod.Vertical:
            {
                var h = rect.Height * amount;
                var y0 = origin == 1 ? rect.YMax - h : rect.YMin;
                AddRect(mesh, map, new Vector2(rect.XMin, y0), new Vector2(rect.XMax, y0 + h), color);
                break;
            }
            default:
                Radial360(mesh, map, rect, amount, origin, clockwise, color);
                break;
        }
    }

    /// <summary>The filled part is swept from the centre, starting at the middle of the origin edge.
    /// The rectangle is cut into four quarters by its centre lines; each quarter sweeps a quarter
    /// turn (in the quarter's own proportions) from one centre line to the next.</summary>
    private static void Radial360(Mesh mesh, in UvMap map, in Rect rect, float amount, int origin, bool clockwise, Color color)
    {
        var centre = rect.Center;
        var half = rect.Size * 0.5f;
        var dir = (origin & 3) switch
        {
            1 => new Vector2(1f, 0f),
            2 => new Vector2(0f, 1f),
            3 => new Vector2(-1f, 0f),
            _ => new Vector2(0f, -1f),
        };
        for (var k = 0; k < 4; k++)
        {
            var next = clockwise ? new Vector2(dir.Y, -dir.X) : new Vector2(-dir.Y, dir.X);
            var f = Math.Clamp(amount * 4f - k, 0f, 1f);
            if (f > 0f)
            {
                var a = dir * half;
                var b = next * half;
                var start = centre + a;
                var corner = centre + a + b;
                Vector2 p2, p3;
                if (f >= 1f)
                {
                    p2 = corner;
                    p3 = centre + b;
                }
                else
                {
                    var angle = f * (MathF.PI / 2f);
                    var c = MathF.Cos(angle);
                    var s = MathF.Sin(angle);
                    if (s <= c)
                    {
                        p2 = centre + a + b * (s / c);
                        p3 = p2;
                    }
                    else
                    {
                        p2 = corner;
                        p3 = centre + a * (c / s) + b;
                    }
                }
                mesh.Add(new Quad
                {
                    P0 = centre, P1 = start, P2 = p2, P3 = p3,
                    Uv0 = map.At(centre), Uv1 = map.At(start), Uv2 = map.At(p2), Uv3 = map.At(p3),
                    C0 = color, C1 = color, C2 = color, C3 = color,
                });
            }
            dir = next;
        }
    }

    private static void AddRect(Mesh mesh, in UvMap map, Vector2 min, Vector2 max, Color color)
    {
        var uvTopLeft = map.At(new Vector2(min.X, max.Y));
        var uvBottomRight = map.At(new Vector2(max.X, min.Y));
        mesh.Add(Quad.FromRect(min, max, uvTopLeft, uvBottomRight, color));
    }

    /// <summary>Texture coordinates of a local point, for a region stretched over the rectangle.</summary>
    private readonly struct UvMap(Rect rect, Vector2 uvMin, Vector2 uvMax)
    {
        public Vector2 At(Vector2 p) => new(
            uvMin.X + (p.X - rect.XMin) / rect.Width * (uvMax.X - uvMin.X),
            uvMax.Y - (p.Y - rect.YMin) / rect.Height * (uvMax.Y - uvMin.Y));
    }
}
