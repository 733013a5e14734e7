using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Text;

/// <summary>
/// Shapes and rasterises texts. Equal requests share one <see cref="TextLayout"/>, counted per
/// user: <see cref="Acquire"/> takes one, <see cref="Release"/> gives it back. A layout nobody
/// holds any more is kept while the idle ones fit in the cache's budget of texels, the longest
/// unused dropped first, so labels that come and go (a scrolled list's tiles, a round's questions)
/// are drawn once, not every time they come back; a cache without a budget drops it at once. Shaping is kept per text, font and style apart from
/// the layouts (size and width only scale and cut it), so measuring a text at several sizes is
/// cheap. Works on the CPU from the bundled font files only, so it measures the same with and
/// without a window. Main thread only.
/// </summary>
public sealed class TextCache
{
    private const int ShapedLimit = 2048;

    /// <summary>Bytes of idle label textures the shared cache keeps: a screenful of tiles scrolled
    /// back and forth, or the last questions of a round, without the memory of a long round
    /// growing by what it will not show again.</summary>
    public const long SharedIdleBudget = 8L << 20;

    private readonly FontLibrary _fonts;
    private readonly TextShaper _shaper;
    private readonly TextRasterizer _rasterizer = new();
    private readonly Dictionary<TextRequest, TextLayout> _layouts = [];
    private readonly Dictionary<(string, string, FontStyle), ShapedText> _shaped = [];
    private readonly List<LineSpan> _lines = [];
    private readonly long _idleBudget;
    private long _idleBytes;
    private long _releases;
    private int _idleCount;

    private TextCache(FontLibrary fonts, long idleBudget = 0)
    {
        _fonts = fonts;
        _idleBudget = idleBudget;
        _shaper = new TextShaper(new MissingGlyphLog());
    }

    /// <summary>The flow's cache over the fonts in the assets next to the executable (one per
    /// flow: a cache is not shared between threads).</summary>
    public static TextCache Shared => FlowServices.Get<Ambient>().Shared ??=
        new TextCache(FlowServices.Get<Ambient>().Preloaded?.Result ?? FontLibrary.LoadFolder(FontLibrary.DefaultFolder), SharedIdleBudget);

    /// <summary>Starts reading the bundled fonts (and loading the text libraries) on a worker
    /// thread, so that the first text a window shows finds them ready; call it once, early. The
    /// worker also shapes and draws digits once in a cache of its own over the same fonts: the
    /// first shaping and drawing with a face cost more than all the others of the first frame.
    /// The main thread waits for all of it before its first text, so nothing runs side by side.</summary>
    public static Task Preload() => FlowServices.Get<Ambient>().Preloaded ??= Task.Run(() =>
    {
        var fonts = FontLibrary.LoadFolder(FontLibrary.DefaultFolder);
        var warm = new TextCache(fonts);
        foreach (var style in (ReadOnlySpan<FontStyle>)[FontStyle.Normal, FontStyle.Bold])
            warm.Release(warm.Acquire(new TextRequest("0123456789?=+\u2212\u00D7\u00F7 Aa", null, 64f, style)));
        return fonts;
    });

    /// <summary>A cache over the fonts of another folder (holding a "fonts.json"), keeping up to
    /// <paramref name="idleBudget"/> bytes of textures nobody holds.</summary>
    public static TextCache FromFolder(string folder, long idleBudget = 0) => new(FontLibrary.LoadFolder(folder), idleBudget);

    /// <summary>How many layouts have been rasterised so far.</summary>
    public int RasterizeCount { get; private set; }

    /// <summary>Layouts held by at least one user.</summary>
    public int LiveCount => _layouts.Count - _idleCount;

    /// <summary>Bytes of the textures kept that nobody holds.</summary>
    public long IdleBytes => _idleBytes;

    public TextLayout Acquire(TextRequest request)
    {
        request = request.Sanitized();
        if (!_layouts.TryGetValue(request, out var layout))
        {
            var shaped = Shaped(request);
            var size = LineLayout.Build(shaped, request.FontSize, request.MaxWidth, request.Wraps, request.LineSpacing, _lines);
            layout = _rasterizer.Rasterize(request, shaped, _lines, size);
            RasterizeCount++;
            _layouts[request] = layout;
        }
        else if (layout.References == 0)
        {
            _idleBytes -= layout.Texture.Pixels.Length;
            _idleCount--;
            layout.IdleSince = 0;
        }
        layout.References++;
        return layout;
    }

    /// <summary>Gives back a layout from <see cref="Acquire"/>; releasing one not held does nothing.</summary>
    public void Release(TextLayout? layout)
    {
        if (layout is null || layout.References <= 0) return;
        if (--layout.References > 0) return;
        if (!_layouts.TryGetValue(layout.Request, out var held) || held != layout) return;
        if (layout.Texture.Pixels.Length > _idleBudget)
        {
            _layouts.Remove(layout.Request);
            return;
        }
        layout.IdleSince = ++_releases;
        _idleBytes += layout.Texture.Pixels.Length;
        _idleCount++;
        while (_idleBytes > _idleBudget && DropOldestIdle())
        {
        }
    }

    private bool DropOldestIdle()
    {
        TextLayout? oldest = null;
        foreach (var layout in _layouts.Values)
            if (layout.References == 0 && (oldest is null || layout.IdleSince < oldest.IdleSince)) oldest = layout;
        if (oldest is null) return false;
        _layouts.Remove(oldest.Request);
        _idleBytes -= oldest.Texture.Pixels.Length;
        _idleCount--;
        return true;
    }

    /// <summary>The box the text would take, without rasterising it.</summary>
    public TextSize Measure(TextRequest request)
    {
        request = request.Sanitized();
        if (_layouts.TryGetValue(request, out var layout)) return new TextSize(layout.Width, layout.Height, layout.LineCount);
        return LineLayout.Build(Shaped(request), request.FontSize, request.MaxWidth, request.Wraps, request.LineSpacing, _lines);
    }

    /// <summary>Shapes, lays out and draws a text as vector glyphs straight onto a canvas (a PDF page),
    /// its box's top-left corner at (<paramref name="left"/>, <paramref name="top"/>); the box it took.
    /// A box width of <see cref="TextRequest.MaxWidth"/>, when the text wraps, lets alignment work.</summary>
    internal TextSize DrawOn(SkiaSharp.SKCanvas canvas, SkiaSharp.SKPaint paint, TextRequest request, float left, float top)
    {
        request = request.Sanitized();
        var shaped = Shaped(request);
        var size = LineLayout.Build(shaped, request.FontSize, request.MaxWidth, request.Wraps, request.LineSpacing, _lines);
        var box = request.Wraps ? request.MaxWidth : size.Width;
        _rasterizer.DrawLines(canvas, paint, request, shaped, _lines, box, left, top, float.PositiveInfinity, withText: true);
        return size;
    }

    private ShapedText Shaped(TextRequest request)
    {
        var key = (request.Text, request.Font ?? string.Empty, request.FontStyle);
        if (_shaped.TryGetValue(key, out var shaped)) return shaped;
        if (_shaped.Count >= ShapedLimit) _shaped.Clear();
        shaped = _shaper.Shape(request.Text, _fonts.Chain(request.Font, request.FontStyle));
        _shaped[key] = shaped;
        return shaped;
    }

    private sealed class Ambient
    {
        public TextCache? Shared;
        public Task<FontLibrary>? Preloaded;
    }
}
