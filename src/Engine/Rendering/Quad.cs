using System.Numerics;
using TwentyFour.Engine.Graphics;

namespace TwentyFour.Engine.Rendering;

/// <summary>
/// Four corners with texture coordinates and colours. Corners go round the quad (for a rectangle:
/// bottom-left, top-left, top-right, bottom-right) and are drawn as the triangles 0-1-2 and 0-2-3,
/// so a triangle is a quad whose last two corners coincide. Texture coordinates are fractions of
/// the texture with the origin at its top-left; colours have straight alpha and tint the texture.
/// </summary>
public struct Quad
{
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color C0, C1, C2, C3;

    /// <summary>An axis-aligned rectangle showing the texture region <paramref name="uvMin"/>..<paramref name="uvMax"/>
    /// (top-left to bottom-right) in one colour.</summary>
    public static Quad FromRect(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color) => new()
    {
        P0 = min, P1 = new Vector2(min.X, max.Y), P2 = max, P3 = new Vector2(max.X, min.Y),
        Uv0 = new Vector2(uvMin.X, uvMax.Y), Uv1 = uvMin, Uv2 = new Vector2(uvMax.X, uvMin.Y), Uv3 = uvMax,
        C0 = color, C1 = color, C2 = color, C3 = color,
    };

    public void Translate(Vector2 offset)
    {
        P0 += offset;
        P1 += offset;
        P2 += offset;
        P3 += offset;
    }

    public readonly bool IsInvisible => C0.A <= 0f && C1.A <= 0f && C2.A <= 0f && C3.A <= 0f;
}
