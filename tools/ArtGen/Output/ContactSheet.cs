/*
 * Lays the rendered sprites out in a grid, one headed section per group, and returns the picture
 * as a bitmap the caller disposes. Draw first works out the full height, then walks the groups
 * with a running y position and hands each sprite to DrawCell, which paints the backdrop through
 * Checker, then the thumbnail, slice lines and captions. The height formula and the running
 * position must advance by the same amounts, or the last rows are cut off or leave a blank strip.
 */
using SkiaSharp;
using TwentyFour.ArtGen.Drawing;

namespace TwentyFour.ArtGen.Output;

/// <summary>One picture of the whole set: every sprite on a checkerboard with its path, size and slice lines.</summary>
public static class ContactSheet
{
    private const int Columns = 8;
    private const int CellWidth = 220;
    private const int CellHeight = 250;
    /// <summary>
    /// With 12 units on either side this fills the cell width: 12 + 196 + 12 = 220.
    /// </summary>
    private const int Thumb = 196;
    private const int HeaderHeight = 96;
    private const int GroupHeight = 54;
    private const int Margin = 24;

    public static SKBitmap Draw(IReadOnlyList<(SpriteEntry Entry, SKBitmap Bitmap)> sprites, SKTypeface typeface)
    {
        // Groups keep the order in which they first appear in the list, and sprites keep theirs
        // within a group.
        var groups = sprites.GroupBy(s => s.Entry.Group).ToList();
        // Adding Columns - 1 rounds the division up to whole rows: 9 sprites give 16 / 8 = 2 rows,
        // so the group takes 54 + 2 × 250 = 554.
        var height = HeaderHeight + Margin + groups.Sum(g => GroupHeight + (g.Count() + Columns - 1) / Columns * CellHeight);
        var width = Margin * 2 + Columns * CellWidth;
        using var title = new SKFont(typeface, 44);
        using var heading = new SKFont(typeface, 28);
        using var label = new SKFont(typeface, 15);
        return PngFile.Render(width, height, canvas =>
        {
            canvas.Clear(Palette.Rgb(0x262A3D));
            using var white = Shapes.Fill(Palette.White);
            using var dim = Shapes.Fill(Palette.Grey.Light);
            canvas.DrawText($"TwentyFour art set: {sprites.Count} sprites", Margin, 62, SKTextAlign.Left, title, white);
            float y = HeaderHeight;
            foreach (var group in groups)
            {
                canvas.DrawText(group.Key + "/", Margin, y + 38, SKTextAlign.Left, heading, dim);
                y += GroupHeight;
                var index = 0;
                foreach (var (entry, bitmap) in group)
                {
                    var x = Margin + index % Columns * CellWidth;
                    // Integer division picks the row and the remainder picks the column: index 9
                    // lands in row 1, column 1.
                    var top = y + index / Columns * CellHeight;
                    DrawCell(canvas, entry, bitmap, x, top, label, white, dim);
                    index++;
                }
                y += (group.Count() + Columns - 1) / Columns * CellHeight;
            }
        });
    }

    private static void DrawCell(SKCanvas canvas, SpriteEntry entry, SKBitmap bitmap, float x, float top, SKFont font, SKPaint white, SKPaint dim)
    {
        var box = new SKRect(x + 12, top + 6, x + 12 + Thumb, top + 6 + Thumb);
        canvas.Save();
        // The clip rounds off the checker squares at the corners; the captions come after the
        // restore because they lie outside the box.
        canvas.ClipRoundRect(new SKRoundRect(box, 10));
        Checker(canvas, box);
        // Sprites are shrunk but not enlarged, and at least 6 units stay free around them. A 512 ×
        // 256 sprite gets min(184 / 512, 184 / 256) = 0.359 and is drawn 184 × 92.
        var scale = Math.Min(1f, Math.Min((Thumb - 12f) / entry.Width, (Thumb - 12f) / entry.Height));
        var w = entry.Width * scale;
        var h = entry.Height * scale;
        var dest = SKRect.Create(box.MidX - w / 2, box.MidY - h / 2, w, h);
        using var image = SKImage.FromBitmap(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImage(image, dest, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        if (entry.Border is { } b)
        {
            using var line = Shapes.Stroke(Palette.Pink.Base, 1.5f);
            using var dash = SKPathEffect.CreateDash([5, 4], 0);
            line.PathEffect = dash;
            // Borders are in sprite pixels, so they take the same scale as the thumbnail and are
            // measured inwards from its edges.
            canvas.DrawLine(dest.Left + b.Left * scale, dest.Top, dest.Left + b.Left * scale, dest.Bottom, line);
            canvas.DrawLine(dest.Right - b.Right * scale, dest.Top, dest.Right - b.Right * scale, dest.Bottom, line);
            canvas.DrawLine(dest.Left, dest.Top + b.Top * scale, dest.Right, dest.Top + b.Top * scale, line);
            canvas.DrawLine(dest.Left, dest.Bottom - b.Bottom * scale, dest.Right, dest.Bottom - b.Bottom * scale, line);
        }
        canvas.Restore();
        var name = entry.Name;
        canvas.DrawText(name, box.MidX, top + Thumb + 26, SKTextAlign.Center, font, white);
        // The borders are listed as left, bottom, right, top, the order used in the sprite's JSON
        // file.
        var size = entry.Border is { } s ? $"{entry.Width}×{entry.Height} | {s.Left},{s.Bottom},{s.Right},{s.Top}" : $"{entry.Width}×{entry.Height}";
        canvas.DrawText(size, box.MidX, top + Thumb + 44, SKTextAlign.Center, font, dim);
    }

    private static void Checker(SKCanvas canvas, SKRect box)
    {
        canvas.RoundRect(box, 10, Palette.Rgb(0x8D96B3));
        using var dark = Shapes.Fill(Palette.Rgb(0x7F88A6));
        const int cell = 14;
        for (var cy = 0; cy * cell < box.Height; cy++)
        {
            // Odd rows start one cell to the right, and the step of two leaves the lighter base
            // showing between the dark squares.
            for (var cx = cy % 2; cx * cell < box.Width; cx += 2)
            {
                canvas.DrawRect(SKRect.Create(box.Left + cx * cell, box.Top + cy * cell, cell, cell), dark);
            }
        }
    }
}
