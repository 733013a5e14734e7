namespace TwentyFour.Engine.Graphics;

/// <summary>
/// An image in memory: RGBA, 8 bits a channel, premultiplied alpha, rows top to bottom. Both
/// renderers draw from it; <see cref="Version"/> grows when the pixels change so a GPU copy knows
/// to upload again.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (width < 0 || height < 0 || pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture '{name}': {pixels.Length} bytes do not make {width}x{height} RGBA.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public int Version { get; private set; }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;
}
