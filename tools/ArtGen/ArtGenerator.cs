using System.Globalization;
using SkiaSharp;
using TwentyFour.ArtGen.Output;

namespace TwentyFour.ArtGen;

/// <summary>Draws the whole sprite set, the application icon and the contact sheet below a repository root.</summary>
public static class ArtGenerator
{
    private static readonly int[] IconSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Writes every output below <paramref name="outputRoot"/>; returns the written paths relative to it.</summary>
    public static IReadOnlyList<string> Run(string outputRoot)
    {
        var written = new List<string>();
        var rendered = new List<(SpriteSpec Spec, SKBitmap Bitmap)>();
        try
        {
            foreach (var spec in SpriteTable.All)
            {
                var bitmap = PngFile.Render(spec.Width, spec.Height, c => spec.Paint(c, spec.Width, spec.Height));
                rendered.Add((spec, bitmap));
                var file = $"assets/sprites/{spec.Path}";
                Write(outputRoot, file + ".png", PngFile.Encode(bitmap), written);
                if (spec.Border is { } b)
                {
                    var json = string.Create(CultureInfo.InvariantCulture, $"{{\"border\":[{b.Left},{b.Bottom},{b.Right},{b.Top}]}}\n");
                    Write(outputRoot, file + ".sprite.json", System.Text.Encoding.UTF8.GetBytes(json), written);
                }
            }
            WriteStudioPictures(outputRoot, rendered, written);
            WriteAppIcon(outputRoot, written);
            using var sheet = ContactSheet.Draw(rendered);
            Write(outputRoot, "docs/art-sheet.png", PngFile.Encode(sheet), written);
        }
        finally
        {
            foreach (var (_, bitmap) in rendered)
            {
                bitmap.Dispose();
            }
        }
        return written;
    }

    // The studio server hands out house-ad pictures as JPEG files named by app id.
    private static void WriteStudioPictures(string root, List<(SpriteSpec Spec, SKBitmap Bitmap)> rendered, List<string> written)
    {
        foreach (var (spec, bitmap) in rendered.Where(r => r.Spec.Group == "housead"))
        {
            var name = spec.Path["housead/".Length..];
            var target = name.StartsWith("icon_", StringComparison.Ordinal)
                ? $"assets/studio/InterpolateIcon/{name["icon_".Length..]}.jpg"
                : $"assets/studio/InterpolateAdBigPic/b{name["big_".Length..]}.jpg";
            using var flat = PngFile.Render(bitmap.Width, bitmap.Height, c =>
            {
                c.Clear(SKColors.White);
                c.DrawBitmap(bitmap, 0, 0);
            });
            Write(root, target, PngFile.EncodeJpeg(flat, 88), written);
        }
    }

    private static void WriteAppIcon(string root, List<string> written)
    {
        var images = new List<(int, byte[])>();
        foreach (var size in IconSizes)
        {
            using var bitmap = PngFile.Render(size, size, c =>
            {
                c.Scale(size / 256f);
                Painters.Logo.AppIcon(c, 256, 256);
            });
            var png = PngFile.Encode(bitmap);
            images.Add((size, png));
            if (size == 256)
            {
                Write(root, "assets/icon.png", png, written);
            }
        }
        Write(root, "assets/icon.ico", IcoFile.Build(images), written);
    }

    private static void Write(string root, string relative, byte[] bytes, List<string> written)
    {
        var full = System.IO.Path.Combine(root, relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        written.Add(relative);
    }
}
