using SkiaSharp;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Resources;

/// <summary>Decodes PNG and JPEG bytes into an engine texture (RGBA, premultiplied), never larger
/// than it is drawn: a picture over the cap of its kind is scaled down while it is decoded, row by
/// row, so a huge picture costs memory for its shown size only. Safe to call from any thread.</summary>
public static class ImageDecoder
{
    /// <summary>Icons and small pictures (house-ad icons) are drawn at most this wide or high.</summary>
    public const int IconSide = 512;

    /// <summary>Big pictures (banners, backgrounds, asset sprites) are drawn at most this wide or high.</summary>
    public const int PictureSide = 2048;

    /// <summary>Largest width or height of a picture file at all: more is not a picture of ours.</summary>
    public const int MaxSourceSide = 65535;

    /// <summary>The decoded texture, or null (with a log line naming <paramref name="source"/>).
    /// A picture over <paramref name="maxSide"/> is scaled down to fit, and so is one the
    /// <paramref name="budget"/> has no room for at that size (both logged).</summary>
    public static Texture? Decode(string name, ReadOnlySpan<byte> bytes, string source, int maxSide = PictureSide, PictureBudget? budget = null)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = data is null ? null : SKCodec.Create(data);
        if (codec is null)
        {
            Log.Error($"Image '{source}' is not a PNG or JPEG that can be decoded.");
            return null;
        }
        var (w, h) = (codec.Info.Width, codec.Info.Height);
        if (w <= 0 || h <= 0 || w > MaxSourceSide || h > MaxSourceSide)
        {
            Log.Error($"Image '{source}' has an unsupported size {w}x{h}.");
            return null;
        }
        var (tw, th) = Fit(w, h, maxSide);
        if (budget is not null && budget.Fit(tw, th, source) is var (bw, bh)) (tw, th) = (bw, bh);
        if ((tw, th) != (w, h)) Log.Info($"Image '{source}' ({w}x{h}) is decoded at {tw}x{th}, the most it is drawn at.");
        var pixels = (tw, th) == (w, h) ? Whole(codec, source) : Scaled(codec, bytes.ToArray(), tw, th, source);
        if (pixels is null) return null;
        var texture = new Texture(name, tw, th, pixels);
        budget?.Add(texture);
        return texture;
    }

    /// <summary>The size that keeps the aspect and fits within <paramref name="maxSide"/>.</summary>
    public static (int Width, int Height) Fit(int w, int h, int maxSide)
    {
        if (w <= maxSide && h <= maxSide) return (w, h);
        var scale = (double)maxSide / Math.Max(w, h);
        return (Math.Clamp((int)Math.Round(w * scale), 1, maxSide), Math.Clamp((int)Math.Round(h * scale), 1, maxSide));
    }

    private static byte[]? Whole(SKCodec codec, string source)
    {
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                var result = codec.GetPixels(info, (IntPtr)p);
                if (result == SKCodecResult.IncompleteInput)
                    Log.Warning($"Image '{source}' is damaged or shorter than its header says ({info.Width}x{info.Height}); only what could be read is drawn.");
                if (result is SKCodecResult.Success or SKCodecResult.IncompleteInput) return pixels;
                Log.Error($"Image '{source}' did not decode: {result}.");
                return null;
            }
        }
    }

    /// <summary>Largest picture decoded whole before it is shrunk (a format that cannot be read row
    /// by row, such as an interlaced PNG): 64 MB for the moment of decoding.</summary>
    public const long MaxWholePixels = 4096L * 4096;

    /// <summary>A non-interlaced PNG is read row by row into the box filter (memory: one row); a
    /// JPEG is decoded at the smallest of its own reduced sizes still large enough, then boxed;
    /// anything else is decoded whole first, up to <see cref="MaxWholePixels"/>.</summary>
    private static byte[]? Scaled(SKCodec codec, byte[] file, int tw, int th, string source)
    {
        var full = codec.Info;
        if (codec.EncodedFormat == SKEncodedImageFormat.Png && PngRows.TryOpen(file) is { } png)
        {
            var rows = new BoxScaler(png.Width, png.Height, tw, th);
            var missing = png.Read((y, row) => rows.Add(y, row));
            if (missing > 0)
                Log.Warning($"Image '{source}' is damaged or shorter than its header says: {missing} of its {png.Height} rows could not be read and are left clear.");
            return rows.Finish();
        }
        var size = codec.GetScaledDimensions((float)Math.Max((double)tw / full.Width, (double)th / full.Height));
        if (size.Width < tw || size.Height < th) size = new SKSizeI(full.Width, full.Height);
        if ((long)size.Width * size.Height > MaxWholePixels)
        {
            Log.Error($"Image '{source}' ({full.Width}x{full.Height}) cannot be shrunk while it is read, and decoding it whole would take {(long)size.Width * size.Height * 4 / (1024 * 1024)} MB; it is not shown.");
            return null;
        }
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var whole = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = whole)
            {
                var result = codec.GetPixels(info, (IntPtr)p);
                if (result == SKCodecResult.IncompleteInput) Log.Warning($"Image '{source}' is damaged or shorter than its header says; only what could be read is drawn.");
                else if (result != SKCodecResult.Success)
                {
                    Log.Error($"Image '{source}' did not decode: {result}.");
                    return null;
                }
            }
        }
        if ((size.Width, size.Height) == (tw, th)) return whole;
        var box = new BoxScaler(size.Width, size.Height, tw, th);
        var stride = size.Width * 4;
        for (var y = 0; y < size.Height; y++) box.Add(y, whole.AsSpan(y * stride, stride));
        return box.Finish();
    }
}
