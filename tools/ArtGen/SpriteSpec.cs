using SkiaSharp;

namespace TwentyFour.ArtGen;

/// <summary>Nine-slice borders in pixels, in the order the sidecar stores them.</summary>
public readonly record struct Slice(int Left, int Bottom, int Right, int Top)
{
    public static Slice All(int size) => new(size, size, size, size);
}

/// <summary>Draws one sprite onto a canvas of the sprite's size.</summary>
public delegate void Painter(SKCanvas canvas, float width, float height);

/// <summary>One sprite of the set: its resource path below "sprites/", its native size and its slice borders.</summary>
public sealed record SpriteSpec(string Path, int Width, int Height, Slice? Border, Painter Paint)
{
    public string Group => Path[..Path.LastIndexOf('/')];
}
