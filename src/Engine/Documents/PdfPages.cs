using SkiaSharp;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Text;

namespace TwentyFour.Engine.Documents;

/// <summary>
/// A PDF of A4 pages drawn with our own fonts: texts are shaped as on screen (right to left,
/// joined scripts, every script our font chain covers) and written as real glyphs, so the text can
/// be found and copied; plus filled boxes. Units are PDF points, origin at the top-left corner of
/// the page, y down. Opening fails with an <see cref="IOException"/> or
/// <see cref="UnauthorizedAccessException"/> for a path that cannot be written.
/// </summary>
public sealed class PdfPages : IDisposable
{
    public const float Width = 595.28f;
    public const float Height = 841.89f;

    private readonly FileStream _file;
    private readonly SKManagedWStream _stream;
    private readonly SKDocument _document;
    private readonly TextCache _text;
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private SKCanvas? _page;

    private PdfPages(FileStream file, TextCache text, string title)
    {
        _file = file;
        _text = text;
        _stream = new SKManagedWStream(file);
        var metadata = new SKDocumentPdfMetadata { Title = title, Creator = "TwentyFour", RasterDpi = 144 };
        _document = SKDocument.CreatePdf(_stream, metadata)
            ?? throw new IOException($"The PDF '{file.Name}' could not be started.");
    }

    public static PdfPages Create(string path, string title, TextCache? text = null) =>
        new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None), text ?? TextCache.Shared, title);

    public int PageCount { get; private set; }

    /// <summary>Ends the page being drawn, if any, and starts the next.</summary>
    public void NewPage()
    {
        if (_page != null) _document.EndPage();
        _page = _document.BeginPage(Width, Height);
        PageCount++;
    }

    /// <summary>Draws a text in a box <paramref name="width"/> wide (wrapping when
    /// <paramref name="wrap"/>), the box's top at <paramref name="top"/>; the height it took.</summary>
    public float Text(string text, float left, float top, float width, float size, Color color,
        FontStyle style = FontStyle.Normal, HorizontalAlign align = HorizontalAlign.Left, bool wrap = false)
    {
        var canvas = Page();
        _paint.Color = ToSk(color);
        var request = new TextRequest(text, null, size, style, wrap ? width : 0f, 1.15f, align);
        var measured = wrap ? default : _text.Measure(request);
        var x = wrap ? left : align switch
        {
            HorizontalAlign.Center => left + (width - measured.Width) / 2f,
            HorizontalAlign.Right => left + width - measured.Width,
            _ => left,
        };
        return _text.DrawOn(canvas, _paint, request, x, top).Height;
    }

    public void Box(float left, float top, float width, float height, Color color, float radius = 0f)
    {
        var canvas = Page();
        _paint.Color = ToSk(color);
        if (radius > 0f) canvas.DrawRoundRect(left, top, width, height, radius, radius, _paint);
        else canvas.DrawRect(left, top, width, height, _paint);
    }

    /// <summary>Finishes the document and closes the file.</summary>
    public void Dispose()
    {
        if (_page == null) NewPage();
        _document.EndPage();
        _document.Close();
        _document.Dispose();
        _stream.Dispose();
        _file.Dispose();
        _paint.Dispose();
    }

    private SKCanvas Page()
    {
        if (_page == null) NewPage();
        return _page!;
    }

    private static SKColor ToSk(Color c) => new((byte)(c.R * 255f + 0.5f), (byte)(c.G * 255f + 0.5f), (byte)(c.B * 255f + 0.5f), (byte)(c.A * 255f + 0.5f));
}
