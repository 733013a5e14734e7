using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;

namespace TwentyFour.Engine.Rendering;

/// <summary>
/// One entry of the frame's draw list, ready for a renderer: four corners in canvas units (origin
/// bottom-left, y up) drawn as the triangles 0-1-2 and 0-2-3; texture coordinates as fractions of
/// the texture with the origin at its top-left; premultiplied RGBA corner colours that multiply
/// the texture's (premultiplied) texels, or are the colour itself when there is no texture.
/// Nothing outside <see cref="Clip"/> shows when <see cref="HasClip"/> is set.
/// </summary>
public struct DrawQuad
{
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Vector4 C0, C1, C2, C3;
    public Texture? Texture;
    public Rect Clip;
    public bool HasClip;

    /// <summary>The colour of a straight-alpha <see cref="Color"/> faded by <paramref name="alpha"/>, premultiplied.</summary>
    public static Vector4 Premultiply(Color c, float alpha)
    {
        var a = c.A * alpha;
        return new Vector4(c.R * a, c.G * a, c.B * a, a);
    }

    /// <summary>The axis-aligned bounds of the four corners.</summary>
    public readonly Rect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(P0, P1), Vector2.Min(P2, P3));
            var max = Vector2.Max(Vector2.Max(P0, P1), Vector2.Max(P2, P3));
            return Rect.FromMinMax(min, max);
        }
    }
}
