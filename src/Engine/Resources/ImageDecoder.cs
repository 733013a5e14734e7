using SkiaSharp;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Resources;

/// <summary>Decodes PNG and JPEG bytes into an engine texture (RGBA, premultiplied). Safe to call
/// from any thread.</summary>
public static class ImageDecoder
{
    /// <summary>Largest width or height accepted, so a hostile header cannot ask for gigabytes.</summary>
    public const int MaxSide = 8192;

    /// <summary>The decoded texture, or null (with a log line naming <paramref name="source"/>).</summary>
    public static Texture? Decode(string name, ReadOnlySpan<byte> bytes, string source)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = data is null ? null : SKCodec.Create(data);
        if (codec is null)
        {
            Log.Error($"Image '{source}' is not a PNG or JPEG that can be decoded.");
            return null;
        }
        var (w, h) = (codec.Info.Width, codec.Info.Height);
        if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide)
        {
            Log.Error($"Image '{source}' has an unsupported size {w}x{h}.");
            return null;
        }
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[w * h * 4];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                var result = codec.GetPixels(info, (IntPtr)p);
                if (result != SKCodecResult.Success && result != SKCodecResult.IncompleteInput)
                {
                    Log.Error($"Image '{source}' did not decode: {result}.");
                    return null;
                }
            }
        }
        return new Texture(name, w, h, pixels);
    }
}
