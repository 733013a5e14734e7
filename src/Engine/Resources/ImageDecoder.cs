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
        var pixels = (tw, th) == (w, h) ? Whole(codec, source) : Scaled(codec, tw, th, source);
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

    /// <summary>Decodes row by row into a box-filtered <paramref name="tw"/> x <paramref name="th"/>
    /// picture; a JPEG is first decoded at the smallest of its own reduced sizes that is still large
    /// enough. Memory: one source row and one row of sums.</summary>
    private static byte[]? Scaled(SKCodec codec, int tw, int th, string source)
    {
        var full = codec.Info;
        var size = codec.GetScaledDimensions((float)Math.Max((double)tw / full.Width, (double)th / full.Height));
        if (size.Width < tw || size.Height < th) size = new SKSizeI(full.Width, full.Height);
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var start = codec.StartScanlineDecode(info);
        if (start != SKCodecResult.Success)
        {
            Log.Error($"Image '{source}' ({full.Width}x{full.Height}) cannot be decoded row by row ({start}), so it is not decoded at all rather than at full size.");
            return null;
        }
        var bottomUp = codec.ScanlineOrder == SKCodecScanlineOrder.BottomUp;
        var (sw, sh) = (info.Width, info.Height);
        var row = new byte[sw * 4];
        var sums = new long[tw * 4];
        var counts = new int[tw];
        var columnOf = new int[sw];
        for (var x = 0; x < sw; x++) columnOf[x] = (int)((long)x * tw / sw);
        var pixels = new byte[tw * th * 4];
        var outRow = 0;
        var badRows = 0;
        unsafe
        {
            fixed (byte* r = row)
            {
                for (var y = 0; y < sh; y++)
                {
                    // A row that does not decode (a damaged file) leaves what was read so far.
                    if (codec.GetScanlines((IntPtr)r, 1, row.Length) != 1)
                    {
                        Array.Clear(row);
                        badRows++;
                    }
                    var target = (int)((long)y * th / sh);
                    if (target != outRow)
                    {
                        Emit(sums, counts, pixels, Flip(outRow, th, bottomUp), tw);
                        outRow = target;
                    }
                    for (var x = 0; x < sw; x++)
                    {
                        var c = columnOf[x];
                        counts[c]++;
                        var s = c * 4;
                        var p = x * 4;
                        sums[s] += row[p];
                        sums[s + 1] += row[p + 1];
                        sums[s + 2] += row[p + 2];
                        sums[s + 3] += row[p + 3];
                    }
                }
            }
        }
        Emit(sums, counts, pixels, Flip(outRow, th, bottomUp), tw);
        if (badRows > 0)
            Log.Warning($"Image '{source}' is damaged or shorter than its header says: {badRows} of its {sh} rows could not be read and are left clear.");
        return pixels;
    }

    private static int Flip(int row, int height, bool bottomUp) => bottomUp ? height - 1 - row : row;

    private static void Emit(long[] sums, int[] counts, byte[] pixels, int row, int tw)
    {
        var o = row * tw * 4;
        for (var c = 0; c < tw; c++)
        {
            var n = Math.Max(1, counts[c]);
            for (var k = 0; k < 4; k++) pixels[o + c * 4 + k] = (byte)((sums[c * 4 + k] + n / 2) / n);
            counts[c] = 0;
        }
        Array.Clear(sums);
    }
}
