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

    /// <summary>A texture whose pixel (x, y), counted from the top-left, has the straight colour
    /// <paramref name="color"/> gives it.</summary>
    public static Texture Paint(string name, int width, int height, Func<int, int, Color> color)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var c = color(x, y);
            var i = (y * width + x) * 4;
            pixels[i] = (byte)MathF.Round(c.R * c.A * 255);
            pixels[i + 1] = (byte)MathF.Round(c.G * c.A * 255);
            pixels[i + 2] = (byte)MathF.Round(c.B * c.A * 255);
            pixels[i + 3] = (byte)MathF.Round(c.A * 255);
        }
        return new Texture(name, width, height, pixels);
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public int Version { get; private set; }

    /// <summary>Whether every texel is fully opaque (read once per version of the pixels).</summary>
    public bool IsOpaque
    {
        get
        {
            if (_opaqueVersion == Version + 1) return _opaque;
            _opaque = true;
            // Alpha is the fourth byte: the top byte of each little-endian texel.
            foreach (var texel in System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(Pixels))
            {
                if (texel >= 0xFF000000u) continue;
                _opaque = false;
                break;
            }
            _opaqueVersion = Version + 1;
            return _opaque;
        }
    }

    private bool _opaque;
    private int _opaqueVersion;

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;
}
