using System.Runtime.InteropServices;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Resources;

/// <summary>Decodes PNG and JPEG bytes into an engine texture (RGBA, premultiplied). Safe to call
/// from any thread.</summary>
/// <remarks>Calls Skia's codec through its C interface rather than SkiaSharp's classes: the first
/// SkiaSharp object of a process builds Skia's font manager, which opens every font installed on
/// the system, and start-up decodes pictures but has no use for those fonts.</remarks>
public static unsafe partial class ImageDecoder
{
    /// <summary>Largest width or height accepted, so a hostile header cannot ask for gigabytes.</summary>
    public const int MaxSide = 8192;

    private const string Library = "libSkiaSharp";

    // Skia's colour and alpha types as its C interface numbers them.
    private const int Rgba8888 = 4;
    private const int Premultiplied = 2;

    // Skia's codec results that leave usable pixels: a whole picture, or a cut one drawn as far as it goes.
    private const int Success = 0;
    private const int IncompleteInput = 1;

    [StructLayout(LayoutKind.Sequential)]
    private struct ImageInfo
    {
        public IntPtr ColorSpace;
        public int Width;
        public int Height;
        public int ColorType;
        public int AlphaType;
    }

    /// <summary>The decoded texture, or null (with a log line naming <paramref name="source"/>).</summary>
    public static Texture? Decode(string name, ReadOnlySpan<byte> bytes, string source)
    {
        IntPtr data;
        fixed (byte* b = bytes) data = bytes.IsEmpty ? 0 : sk_data_new_with_copy(b, (nuint)bytes.Length);
        var codec = data == 0 ? 0 : sk_codec_new_from_data(data);
        try
        {
            if (codec == 0)
            {
                Log.Error($"Image '{source}' is not a PNG or JPEG that can be decoded.");
                return null;
            }
            ImageInfo info;
            sk_codec_get_info(codec, &info);
            var (w, h) = (info.Width, info.Height);
            if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide)
            {
                Log.Error($"Image '{source}' has an unsupported size {w}x{h}.");
                return null;
            }
            var wanted = new ImageInfo { Width = w, Height = h, ColorType = Rgba8888, AlphaType = Premultiplied };
            var pixels = new byte[w * h * 4];
            int result;
            fixed (byte* p = pixels) result = sk_codec_get_pixels(codec, &wanted, p, (nuint)(w * 4), null);
            if (result != Success && result != IncompleteInput)
            {
                Log.Error($"Image '{source}' did not decode (codec result {result}).");
                return null;
            }
            return new Texture(name, w, h, pixels);
        }
        finally
        {
            // The codec holds its own reference to the data.
            if (codec != 0) sk_codec_destroy(codec);
            if (data != 0) sk_data_unref(data);
        }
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
    private static partial int sk_codec_get_pixels(IntPtr codec, ImageInfo* info, byte* pixels, nuint rowBytes, void* options);

    [LibraryImport(Library)]
    private static partial void sk_codec_destroy(IntPtr codec);
}
