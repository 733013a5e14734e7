using System.Runtime.InteropServices;
using SkiaSharp;

namespace TwentyFour.Engine.Resources;

/// <summary>
/// Skia's picture codec through its C interface rather than SkiaSharp's classes: the first
/// SkiaSharp object of a process builds Skia's font manager, which opens every font installed on
/// the system, and start-up decodes pictures but has no use for those fonts. SkiaSharp's enums
/// carry the C interface's own numbers, so they are used as they are.
/// </summary>
internal sealed unsafe partial class SkiaCodec : IDisposable
{
    private const string Library = "libSkiaSharp";

    private IntPtr _data;
    private IntPtr _codec;

    [StructLayout(LayoutKind.Sequential)]
    private struct ImageInfo
    {
        public IntPtr ColorSpace;
        public int Width;
        public int Height;
        public SKColorType ColorType;
        public SKAlphaType AlphaType;
    }

    private SkiaCodec(IntPtr data, IntPtr codec)
    {
        (_data, _codec) = (data, codec);
        ImageInfo info;
        sk_codec_get_info(codec, &info);
        (Width, Height) = (info.Width, info.Height);
    }

    /// <summary>A codec over a copy of <paramref name="bytes"/>; null when they are no picture Skia reads.</summary>
    public static SkiaCodec? Open(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty) return null;
        IntPtr data;
        fixed (byte* b = bytes) data = sk_data_new_with_copy(b, (nuint)bytes.Length);
        if (data == 0) return null;
        var codec = sk_codec_new_from_data(data);
        if (codec != 0) return new SkiaCodec(data, codec);
        sk_data_unref(data);
        return null;
    }

    public int Width { get; }

    public int Height { get; }

    public SKEncodedImageFormat EncodedFormat => sk_codec_get_encoded_format(_codec);

    /// <summary>The size the codec itself can decode at for <paramref name="scale"/> (JPEG's reduced sizes).</summary>
    public (int Width, int Height) ScaledDimensions(float scale)
    {
        var size = stackalloc int[2];
        sk_codec_get_scaled_dimensions(_codec, scale, size);
        return (size[0], size[1]);
    }

    /// <summary>Decodes into <paramref name="pixels"/> as premultiplied RGBA at <paramref name="width"/> × <paramref name="height"/>.</summary>
    public SKCodecResult GetPixels(byte[] pixels, int width, int height)
    {
        var info = new ImageInfo { Width = width, Height = height, ColorType = SKColorType.Rgba8888, AlphaType = SKAlphaType.Premul };
        fixed (byte* p = pixels) return sk_codec_get_pixels(_codec, &info, p, (nuint)(width * 4), null);
    }

    public void Dispose()
    {
        // The codec holds its own reference to the data.
        if (_codec != 0) sk_codec_destroy(_codec);
        if (_data != 0) sk_data_unref(_data);
        (_codec, _data) = (0, 0);
    }

    [LibraryImport(Library)]
    private static partial IntPtr sk_data_new_with_copy(byte* source, nuint length);

    [LibraryImport(Library)]
    private static partial void sk_data_unref(IntPtr data);

    [LibraryImport(Library)]
    private static partial IntPtr sk_codec_new_from_data(IntPtr data);

    [LibraryImport(Library)]
    private static partial void sk_codec_get_info(IntPtr codec, ImageInfo* info);

    [LibraryImport(Library)]
    private static partial SKEncodedImageFormat sk_codec_get_encoded_format(IntPtr codec);

    [LibraryImport(Library)]
    private static partial void sk_codec_get_scaled_dimensions(IntPtr codec, float scale, int* size);

    [LibraryImport(Library)]
    private static partial SKCodecResult sk_codec_get_pixels(IntPtr codec, ImageInfo* info, byte* pixels, nuint rowBytes, void* options);

    [LibraryImport(Library)]
    private static partial void sk_codec_destroy(IntPtr codec);
}
