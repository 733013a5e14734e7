using System.Runtime.InteropServices;
using SkiaSharp;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Text;

/// <summary>Draws laid-out lines in white into a premultiplied RGBA texture, one texel per canvas
/// unit, runs in visual order (rule L2 of the bidirectional algorithm, per line), from the glyph
/// outlines with our own rasteriser; and, for a PDF page, as vector glyph runs on a Skia canvas.</summary>
internal sealed class TextRasterizer
{
    /// <summary>Largest texture side; a longer text is cut there (and logged).</summary>
    public const int MaxSide = 4096;

    /// <summary>
    /// Canvas y grows downwards, so a negative skew leans glyphs to the right: a point 10 units
    /// above the baseline moves 2 units right.
    /// </summary>
    private const float FakeItalicSkew = -0.2f;

    private readonly GlyphRaster _raster = new();
    private byte[] _levels = new byte[16];
    private int[] _order = new int[16];
    private readonly List<ushort> _glyphs = [];
    private readonly List<SKPoint> _points = [];
    private readonly List<uint> _clusters = [];
    private bool _withText;

    /// <summary>Room round the box for ink past the advances (italics) and past the lines (tall
    /// fallback faces).</summary>
    public static int PaddingFor(float fontSize, float overhang) => (int)MathF.Ceiling(fontSize * (0.25f + overhang)) + 1;

    public TextLayout Rasterize(TextRequest request, ShapedText text, List<LineSpan> lines, TextSize size)
    {
        // Empty text or a zero font size gives no lines, hence no padding and a 0x0 texture.
        // Otherwise, at size 20 with no overhang the padding is 6, so a box 100.2 wide needs 101 +
        // 12 = 113 texels.
        var pad = size.LineCount == 0 ? 0 : PaddingFor(request.FontSize, text.Overhang);
        var width = size.LineCount == 0 ? 0 : (int)MathF.Ceiling(size.Width) + 2 * pad;
        var height = size.LineCount == 0 ? 0 : (int)MathF.Ceiling(size.Height) + 2 * pad;
        if (width > MaxSide || height > MaxSide)
        {
            Log.Warning($"Text: \"{Preview(request.Text)}\" needs {width}x{height} texels; cut to {MaxSide}.");
            // Only the bitmap is cut: the layout below still reports the full box size. The limit
            // also keeps the byte count within an int (4096 x 4096 x 4 is about 67 million).
            width = Math.Min(width, MaxSide);
            height = Math.Min(height, MaxSide);
        }
        var pixels = new byte[width * height * 4];
        var bottoms = new float[lines.Count];
        for (var i = 0; i < lines.Count; i++)
            bottoms[i] = (LineLayout.Baseline(text, i, request.LineSpacing) + text.Descent) * request.FontSize;
        var baseline = lines.Count == 0 ? 0f : text.Ascent * request.FontSize;
        if (width > 0 && height > 0) Draw(request, text, lines, size.Width, pad, width, height, pixels);
        var texture = new Texture($"text:{Preview(request.Text)}", width, height, pixels);
        return new TextLayout(request, texture, size.Width, size.Height, baseline, pad, bottoms);
    }

    private void Draw(TextRequest request, ShapedText text, List<LineSpan> lines, float boxWidth, int pad, int width, int height, byte[] pixels)
    {
        var size = request.FontSize;
        for (var i = 0; i < lines.Count; i++)
        {
            var (x, y) = LineStart(request, text, lines[i], i, boxWidth, pad, pad);
            if (y - text.Ascent * size > height) break;
            DrawLine(text.Paragraphs[lines[i].Paragraph], lines[i], x, y, size, pixels, width, height);
        }
    }

    /// <summary>Where line <paramref name="index"/> starts: aligned in the box whose top-left corner
    /// is at (<paramref name="left"/>, <paramref name="top"/>), on the line's baseline.</summary>
    private static (float X, float Y) LineStart(TextRequest request, ShapedText text, LineSpan line, int index, float boxWidth, float left, float top)
    {
        var size = request.FontSize;
        var lineWidth = line.Width * size;
        var x = left + request.HorizontalAlign switch
        {
            HorizontalAlign.Center => (boxWidth - lineWidth) / 2f,
            HorizontalAlign.Right => boxWidth - lineWidth,
            _ => 0f,
        };
        return (x, top + LineLayout.Baseline(text, index, request.LineSpacing) * size);
    }

    /// <summary>The runs of a line in the order they are drawn left to right, as indices from
    /// <paramref name="first"/>, the line's first run in logical order.</summary>
    private ReadOnlySpan<int> VisualOrder(ShapedRun[] runs, LineSpan line, out int first)
    {
        first = 0;
        while (first < runs.Length && runs[first].End <= line.Start) first++;
        var last = first;
        while (last < runs.Length && runs[last].Start < line.End) last++;
        var count = last - first;
        if (_levels.Length < count)
        {
            _levels = new byte[count];
            _order = new int[count];
        }
        for (var i = 0; i < count; i++) _levels[i] = runs[first + i].Level;
        Bidi.Reorder(_levels.AsSpan(0, count), _order.AsSpan(0, count));
        return _order.AsSpan(0, count);
    }

    private void DrawLine(ShapedParagraph paragraph, LineSpan line, float x, float y, float size, byte[] pixels, int width, int height)
    {
        var runs = paragraph.Runs;
        var order = VisualOrder(runs, line, out var first);
        var pen = x;
        foreach (var index in order) pen = DrawRun(runs[first + index], line, pen, y, size, pixels, width, height);
    }

    private float DrawRun(ShapedRun run, LineSpan line, float pen, float y, float size, byte[] pixels, int width, int height)
    {
        var face = run.Face;
        var scale = size / face.Face.UnitsPerEm;
        // An imitated slant leans the tops of the glyphs to the right.
        var skew = face.FakeItalic ? -FakeItalicSkew * scale : 0f;
        var spread = face.FakeBold ? FakeBoldWidth(size) / 2f : 0f;
        for (var g = 0; g < run.Glyphs.Length; g++)
        {
            var cluster = run.Clusters[g];
            if (cluster < line.Start || cluster >= line.End) continue;
            var glyphY = y - run.OffsetsY[g] * size;
            _raster.Fill(face.Face.Outline(run.Glyphs[g]), scale, skew, pen + run.OffsetsX[g] * size, scale, glyphY, spread, pixels, width, height);
            pen += run.Advances[g] * size;
        }
        return pen;
    }

    /// <summary>How much an imitated bold thickens strokes: a twenty-fourth of the size for small
    /// text down to a thirty-second from 36 up, so small labels stay legible and large ones light.</summary>
    private static float FakeBoldWidth(float size) =>
        size * float.Lerp(1f / 24f, 1f / 32f, Math.Clamp((size - 9f) / 27f, 0f, 1f));

    /// <summary>Draws the lines as vector glyph runs on a Skia canvas (a PDF page), the box's
    /// top-left corner at (<paramref name="left"/>, <paramref name="top"/>); lines that start below
    /// <paramref name="bottom"/> are left out.</summary>
    /// <para>With <paramref name="withText"/> every run also carries its characters and clusters, so
    /// that a PDF maps ligatures and joined forms back to the text they stand for.</para>
    public void DrawLines(SKCanvas canvas, SKPaint paint, TextRequest request, ShapedText text, List<LineSpan> lines, float boxWidth,
        float left, float top, float bottom, bool withText = false)
    {
        _withText = withText;
        var size = request.FontSize;
        for (var i = 0; i < lines.Count; i++)
        {
            var (x, y) = LineStart(request, text, lines[i], i, boxWidth, left, top);
            if (y - text.Ascent * size > bottom) break;
            DrawVectorLine(canvas, paint, text.Paragraphs[lines[i].Paragraph], lines[i], x, y, size);
        }
    }

    private void DrawVectorLine(SKCanvas canvas, SKPaint paint, ShapedParagraph paragraph, LineSpan line, float x, float y, float size)
    {
        var runs = paragraph.Runs;
        var order = VisualOrder(runs, line, out var first);
        var pen = x;
        foreach (var index in order) pen = DrawVectorRun(canvas, paint, paragraph, runs[first + index], line, pen, y, size);
    }

    private float DrawVectorRun(SKCanvas canvas, SKPaint paint, ShapedParagraph paragraph, ShapedRun run, LineSpan line, float pen, float y, float size)
    {
        _glyphs.Clear();
        _points.Clear();
        for (var g = 0; g < run.Glyphs.Length; g++)
        {
            var cluster = run.Clusters[g];
            if (cluster < line.Start || cluster >= line.End) continue;
            _glyphs.Add(run.Glyphs[g]);
            _points.Add(new SKPoint(pen + run.OffsetsX[g] * size, y - run.OffsetsY[g] * size));
            pen += run.Advances[g] * size;
        }
        if (_glyphs.Count == 0) return pen;
        using var font = new SKFont(run.Face.Face.Typeface, size)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            Embolden = run.Face.FakeBold,
            SkewX = run.Face.FakeItalic ? FakeItalicSkew : 0f,
        };
        using var builder = new SKTextBlobBuilder();
        if (_withText) AddRunWithText(builder, font, paragraph, run, line);
        else builder.AddPositionedRun(CollectionsMarshal.AsSpan(_glyphs), font, CollectionsMarshal.AsSpan(_points));
        using var blob = builder.Build();
        if (blob is not null) canvas.DrawText(blob, 0, 0, paint);
        return pen;
    }

    // The run's glyphs with the UTF-8 text of its part of the line and, per glyph, the byte offset
    // of the cluster it came from.
    private void AddRunWithText(SKTextBlobBuilder builder, SKFont font, ShapedParagraph paragraph, ShapedRun run, LineSpan line)
    {
        var start = Math.Max(run.Start, line.Start);
        var end = Math.Min(run.End, line.End);
        var text = paragraph.Text.AsSpan(start, Math.Max(0, end - start));
        var bytes = System.Text.Encoding.UTF8.GetBytes(text.ToString());
        _clusters.Clear();
        for (var g = 0; g < run.Glyphs.Length; g++)
        {
            var cluster = run.Clusters[g];
            if (cluster < line.Start || cluster >= line.End) continue;
            _clusters.Add((uint)System.Text.Encoding.UTF8.GetByteCount(paragraph.Text.AsSpan(start, Math.Max(0, cluster - start))));
        }
        var buffer = builder.AllocatePositionedTextRun(font, _glyphs.Count, bytes.Length);
        buffer.SetGlyphs(CollectionsMarshal.AsSpan(_glyphs));
        buffer.SetPositions(CollectionsMarshal.AsSpan(_points));
        buffer.SetText(bytes);
        buffer.SetClusters(CollectionsMarshal.AsSpan(_clusters));
    }

    private static string Preview(string text) => text.Length <= 24 ? text : text[..24] + "…";
}
