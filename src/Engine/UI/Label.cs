using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Rendering;
using TwentyFour.Engine.Text;

namespace TwentyFour.Engine.UI;

/// <summary>
/// A text over the node's rectangle, tinted by the graphic's colour. The text is rasterised by
/// <see cref="TextCache.Shared"/> and shared with every label showing the same thing; it is
/// rasterised again only when what it shows changes (text, font, size, style, spacing, wrap
/// width or alignment). Each line is one quad, so mesh effects can shade line by line. With
/// best fit the size is the largest in [<see cref="ResizeTextMinSize"/>,
/// <see cref="ResizeTextMaxSize"/>] at which the text fits the rectangle.
/// </summary>
public sealed class Label : Graphic
{
    [SerializeField] private string _text = string.Empty;
    [SerializeField] private string? _font;
    [SerializeField] private int _fontSize = 14;
    [SerializeField] private FontStyle _fontStyle;
    [SerializeField] private TextAnchor _alignment;
    [SerializeField] private float _lineSpacing = 1f;
    [SerializeField] private HorizontalWrapMode _horizontalOverflow;
    [SerializeField] private VerticalWrapMode _verticalOverflow;
    [SerializeField] private bool _resizeTextForBestFit;
    private bool _tooShortLogged;
    [SerializeField] private int _resizeTextMinSize = 10;
    [SerializeField] private int _resizeTextMaxSize = 40;
    private TextLayout? _layout;

    /// <summary>The text shown; null is taken as the empty text.</summary>
    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? string.Empty);
    }

    /// <summary>The font family by name; null or empty for the default one.</summary>
    public string? Font
    {
        get => _font;
        set => Set(ref _font, value);
    }

    /// <summary>Size in canvas units; negative sizes count as 0 (nothing is drawn).</summary>
    public int FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(0, value));
    }

    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => Set(ref _fontStyle, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    /// <summary>Multiplies the distance between baselines; negative or NaN counts as 0.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, float.IsFinite(value) ? Math.Max(0f, value) : 0f);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => Set(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => _verticalOverflow;
        set => Set(ref _verticalOverflow, value);
    }

    public bool ResizeTextForBestFit
    {
        get => _resizeTextForBestFit;
        set => Set(ref _resizeTextForBestFit, value);
    }

    public int ResizeTextMinSize
    {
        get => _resizeTextMinSize;
        set => Set(ref _resizeTextMinSize, Math.Max(0, value));
    }

    public int ResizeTextMaxSize
    {
        get => _resizeTextMaxSize;
        set => Set(ref _resizeTextMaxSize, Math.Max(0, value));
    }

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or the best fit.</summary>
    public float ShownFontSize => _layout?.Request.FontSize ?? _fontSize;

    /// <summary>Width and height the whole text takes at its present settings, wrapped at the
    /// rectangle's width when wrapping (what a layout asks of a text).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var size = TextCache.Shared.Measure(RequestAt(_fontSize, Node.Rect.Width));
            return new Vector2(size.Width, size.Height);
        }
    }

    /// <summary>True when the whole text shows inside the rectangle at the size it is drawn: no
    /// line is cut off below and none runs past the sides.</summary>
    public bool TextFits
    {
        get
        {
            if (IsEmpty) return true;
            var rect = Node.Rect;
            return Fits(SizeFor(rect), rect);
        }
    }

    /// <summary>Width and height the text takes at the size it is drawn, wrapped as it is drawn.</summary>
    public Vector2 ShownSize
    {
        get
        {
            var rect = Node.Rect;
            var size = TextCache.Shared.Measure(RequestAt(SizeFor(rect), rect.Width));
            return new Vector2(size.Width, size.Height);
        }
    }

    public override Texture? MainTexture => _layout?.Texture;

    protected override bool IsEmpty => _text.Length == 0 || (_resizeTextForBestFit ? _resizeTextMaxSize : _fontSize) <= 0;

    protected override void PopulateMesh(Mesh mesh)
    {
        var rect = Node.Rect;
        var size = SizeFor(rect);
        var layout = Use(RequestAt(size, rect.Width));
        if (layout.LineCount == 0 || layout.Texture.Width == 0) return;

        var lines = layout.LineCount;
        if (_verticalOverflow == VerticalWrapMode.Truncate)
            while (lines > 0 && layout.LineBottoms[lines - 1] > rect.Height + 0.01f) lines--;
        if (lines == 0)
        {
            WarnTooShort(rect.Height, layout.LineBottoms[0]);
            return;
        }
        var shownHeight = layout.LineBottoms[lines - 1];

        var column = (int)_alignment % 3;
        var row = (int)_alignment / 3;
        var left = rect.XMin + column * (rect.Width - layout.Width) / 2f;
        var top = rect.YMax - row * (rect.Height - shownHeight) / 2f;
        // Whole units keep the one-texel-per-unit texture sharp when nothing scales it.
        left = MathF.Round(left);
        top = MathF.Round(top);

        var texture = layout.Texture;
        var pad = layout.Padding;
        var right = left + texture.Width - pad;
        left -= pad;
        for (var i = 0; i < lines; i++)
        {
            // Bands tile the texture top to bottom; the outer ones take the padding with them.
            var bandTop = i == 0 ? -pad : layout.LineBottoms[i - 1];
            var bandBottom = i == layout.LineCount - 1 ? texture.Height - pad : layout.LineBottoms[i];
            var uvTop = (bandTop + pad) / texture.Height;
            var uvBottom = (bandBottom + pad) / texture.Height;
            mesh.Add(Quad.FromRect(new Vector2(left, top - bandBottom), new Vector2(right, top - bandTop),
                new Vector2(0f, uvTop), new Vector2(1f, uvBottom), Color));
        }
    }

    protected override void OnDestroy()
    {
        TextCache.Shared.Release(_layout);
        _layout = null;
        base.OnDestroy();
    }

    private TextRequest RequestAt(float size, float rectWidth)
    {
        var align = (HorizontalAlign)((int)_alignment % 3);
        // A rectangle without width does not wrap (rather than put each letter on a line of its own).
        var wrapWidth = _horizontalOverflow == HorizontalWrapMode.Wrap ? Math.Max(rectWidth, 0f) : 0f;
        return new TextRequest(_text, _font, size, _fontStyle, wrapWidth, _lineSpacing, align);
    }

    private TextLayout Use(TextRequest request)
    {
        if (_layout is not null && _layout.Request == request.Sanitized()) return _layout;
        var next = TextCache.Shared.Acquire(request);
        TextCache.Shared.Release(_layout);
        _layout = next;
        return next;
    }

    /// <summary>The size the text is drawn at: the best fit, or the font size grown by the UI's
    /// text scale as far as the text still fits, and never below the font size.</summary>
    private int SizeFor(in Rect rect)
    {
        var scale = GameHost.Current?.UI.TextScale ?? 1f;
        if (_resizeTextForBestFit) return LargestFitting(Math.Min(_resizeTextMinSize, _resizeTextMaxSize), (int)MathF.Round(_resizeTextMaxSize * scale), rect);
        if (scale <= 1f || _fontSize <= 0) return _fontSize;
        // Growing must not break the text onto more lines than it was laid out with.
        var lines = Lines(_fontSize, rect);
        int low = _fontSize, high = (int)MathF.Round(_fontSize * scale);
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (Fits(mid, rect) && Lines(mid, rect) <= lines + 0.01f) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    /// <summary>The text's height in lines of its size: how many lines it takes, near enough.</summary>
    private float Lines(int size, in Rect rect) => TextCache.Shared.Measure(RequestAt(size, rect.Width)).Height / size;

    /// <summary>The largest whole size from <paramref name="low"/> to <paramref name="high"/> at which
    /// the text fits the rectangle; <paramref name="low"/> when none does.</summary>
    private int LargestFitting(int low, int high, in Rect rect)
    {
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (Fits(mid, rect)) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    /// <summary>A box too short for even one line shows nothing at all, which is easy to miss in
    /// a template; say so once per label.</summary>
    private void WarnTooShort(float height, float lineHeight)
    {
        if (_tooShortLogged || height <= 0f) return;
        _tooShortLogged = true;
        Log.Warning($"Label '{Node.Path}' is {height:0.#} units high, too short for one {lineHeight:0.#}-unit line of \"{_text}\" at size {ShownFontSize:0.#}; nothing is shown. Make it taller or let it overflow vertically.");
    }

    private bool Fits(int size, in Rect rect)
    {
        var measured = TextCache.Shared.Measure(RequestAt(size, rect.Width));
        return measured.Height <= rect.Height + 0.01f && measured.Width <= rect.Width + 0.01f;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetMeshDirty();
    }
}
