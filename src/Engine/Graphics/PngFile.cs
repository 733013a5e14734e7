/*
 * Encodes a texture's premultiplied RGBA bytes as PNG through SkiaSharp, replacing any file
 * already at the path.
 */
using SkiaSharp;

namespace TwentyFour.Engine.Graphics;

/// <summary>Writes textures as PNG files (screenshots, generated art checks).</summary>
public static class PngFile
{
    public static void Save(Texture texture, string path)
    {
        // A bare file name resolves against the working directory; only a root path gives null
        // here.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(texture.Pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            using var image = SKImage.FromPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(path);
            data.SaveTo(file);
        }
        finally
        {
            // Runs after the image is disposed, so the pixel array stays pinned while Skia holds
            // its raw address.
            handle.Free();
        }
    }
}
