/*
 * Runs a paint callback on a cleared bitmap and turns finished bitmaps into PNG or JPEG bytes;
 * Render hands the caller a bitmap it must dispose, and both encoders throw when the encoder
 * returns null.
 */
using SkiaSharp;

namespace TwentyFour.ArtGen.Output;

/// <summary>Renders and encodes sprites with fixed settings so a re-run writes the same bytes.</summary>
public static class PngFile
{
    private static readonly SKPngEncoderOptions Options = new(SKPngEncoderFilterFlags.AllFilters, 9);

    public static SKBitmap Render(int width, int height, Action<SKCanvas> paint)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        paint(canvas);
        canvas.Flush();
        return bitmap;
    }

    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(Options) ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    public static byte[] EncodeJpeg(SKBitmap bitmap, int quality)
    {
        using var pixmap = bitmap.PeekPixels();
        // JPEG has no alpha channel, so alpha is ignored: a pixel left transparent by Render holds
        // premultiplied zeros and comes out black. Pass bitmaps that were painted edge to edge.
        using var data = pixmap.Encode(new SKJpegEncoderOptions(quality, SKJpegEncoderDownsample.Downsample420, SKJpegEncoderAlphaOption.Ignore))
            ?? throw new InvalidOperationException("JPEG encoding failed");
        return data.ToArray();
    }
}
