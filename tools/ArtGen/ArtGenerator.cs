/*
 * Draws each sprite of the table once and keeps its bitmap, so the encoded file and the thumbnail
 * on the contact sheet come from the same pixels. Render gathers all outputs in memory as path and
 * bytes; Run calls it and then writes the result to disk. The bitmaps must outlive the contact
 * sheet, so they are released together at the end of Render.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;
using TwentyFour.ArtGen.Output;

namespace TwentyFour.ArtGen;

/// <summary>Draws the whole sprite set, the application icon and the contact sheet below a repository root.</summary>
public static class ArtGenerator
{
    private static readonly int[] IconSizes = [16, 24, 32, 48, 64, 128, 256];

    public static string FontPath => Path.Combine(AppContext.BaseDirectory, "Fonts", "NotoSans-Bold.ttf");

    /// <summary>Every file the generator writes, by path relative to the repository root, without writing anything.</summary>
    public static IReadOnlyDictionary<string, byte[]> Render(bool withContactSheet = true)
    {
        // Ordinal order makes the listing, and the paths Run returns, independent of the machine's
        // culture.
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        // A null typeface becomes an exception here, before anything is drawn.
        using var typeface = SKTypeface.FromFile(FontPath) ?? throw new FileNotFoundException("label font missing", FontPath);
        var rendered = new List<(SpriteEntry Entry, SKBitmap Bitmap)>();
        try
        {
            foreach (var entry in SpriteTable.Build(typeface))
            {
                var bitmap = PngFile.Render(entry.Width, entry.Height, c => entry.Paint(c, entry.Width, entry.Height));
                // Listed before encoding, so the finally block releases the bitmap even if
                // encoding throws.
                rendered.Add((entry, bitmap));
                var file = OutputFile(entry.File);
                files[file] = entry.Jpeg ? JpegOnWhite(bitmap) : PngFile.Encode(bitmap);
                if (entry.Border is { } b)
                {
                    // The order is left, bottom, right, top; doubled braces are literal ones in an
                    // interpolated string.
                    var json = string.Create(CultureInfo.InvariantCulture, $"{{\"border\":[{b.Left},{b.Bottom},{b.Right},{b.Top}]}}\n");
                    files[$"assets/{entry.Path}.sprite.json"] = Encoding.UTF8.GetBytes(json);
                }
            }
            AddAppIcon(files);
            if (withContactSheet)
            {
                using var sheet = ContactSheet.Draw(rendered, typeface);
                files["docs/art-sheet.png"] = PngFile.Encode(sheet);
            }
        }
        finally
        {
            foreach (var (_, bitmap) in rendered)
            {
                bitmap.Dispose();
            }
        }
        return files;
    }

    /// <summary>Writes every output below <paramref name="root"/>; returns the written paths relative to it.</summary>
    public static IReadOnlyList<string> Run(string root)
    {
        // Rendering finishes before the first write, so a failure while drawing leaves the disk
        // untouched.
        var files = Render();
        foreach (var (relative, bytes) in files)
        {
            var full = Path.Combine(root, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, bytes);
        }
        return [.. files.Keys];
    }

    /// <summary>Sprites go below assets/; the house-ad pictures belong to the studio content folder.</summary>
    private static string OutputFile(string file) => file.StartsWith("studio/", StringComparison.Ordinal) ? file : "assets/" + file;

    /// <summary>
    /// JPEG has no alpha channel, so the sprite is first laid over white; otherwise its transparent
    /// pixels would have no defined backdrop.
    /// </summary>
    private static byte[] JpegOnWhite(SKBitmap bitmap)
    {
        using var flat = PngFile.Render(bitmap.Width, bitmap.Height, c =>
        {
            c.Clear(SKColors.White);
            c.DrawBitmap(bitmap, 0, 0);
        });
        return PngFile.EncodeJpeg(flat, 88);
    }

    private static void AddAppIcon(IDictionary<string, byte[]> files)
    {
        var images = new List<(int, byte[])>();
        foreach (var size in IconSizes)
        {
            using var bitmap = PngFile.Render(size, size, c =>
            {
                // The painter works in a 256-unit box at every size; for 16 pixels the scale is 16
                // / 256 = 0.0625.
                c.Scale(size / 256f);
                Painters.Logo.AppIcon(c, 256, 256);
            });
            var png = PngFile.Encode(bitmap);
            images.Add((size, png));
            // The PNG icon reuses the largest image, so IconSizes must keep 256 for it to be
            // written.
            if (size == 256)
            {
                files["assets/icon.png"] = png;
            }
        }
        files["assets/icon.ico"] = IcoFile.Build(images);
    }
}
