using SkiaSharp;

namespace TwentyFour.ArtGen;

/// <summary>Nine-slice borders in pixels, in the order the sidecar stores them.</summary>
public readonly record struct Slice(int Left, int Bottom, int Right, int Top)
{
    public static Slice All(int size) => new(size, size, size, size);
}

/// <summary>Draws one sprite onto a canvas of the sprite's size.</summary>
public delegate void Painter(SKCanvas canvas, float width, float height);

/// <summary>
/// One picture of the set: its path below assets/ without extension, its native size, its slice
/// borders and whether it is written as JPEG (the studio's house-ad pictures) instead of PNG.
/// </summary>
public sealed record SpriteEntry(string Path, int Width, int Height, Slice? Border, Painter Paint, bool Jpeg = false)
{
    public string Group => Path[..Path.LastIndexOf('/')];

    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public string File => Path + (Jpeg ? ".jpg" : ".png");
}
