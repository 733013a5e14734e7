using System.Numerics;

namespace TwentyFour.Engine.Graphics;

/// <summary>
/// A region of a texture drawn as an image. <see cref="Border"/> holds the nine-slice borders in
/// pixels as (left, bottom, right, top); zero means not sliced. One pixel is one canvas unit at
/// native size.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectangleRegion region, Vector4 border)
    {
        Name = name;
        Texture = texture;
        Region = region;
        Border = border;
    }

    public Sprite(string name, Texture texture) : this(name, texture, new RectangleRegion(0, 0, texture.Width, texture.Height), Vector4.Zero)
    {
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The sprite's pixels within the texture, origin top-left.</summary>
    public RectangleRegion Region { get; }

    public Vector4 Border { get; }

    public bool IsSliced => Border != Vector4.Zero;

    public float Width => Region.Width;

    public float Height => Region.Height;
}

/// <summary>A pixel rectangle with its origin at the top-left.</summary>
public readonly record struct RectangleRegion(int X, int Y, int Width, int Height);
