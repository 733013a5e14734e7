using HarfBuzzSharp;
using SkiaSharp;

namespace TwentyFour.Engine.Text;

/// <summary>One font file: the HarfBuzz font that shapes with it and the glyph outlines text is filled from.
/// Metrics are in em (font size 1), so shaped text scales linearly with the size.</summary>
internal sealed class FontFace : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;
    private readonly Dictionary<ushort, GlyphOutline> _outlines = [];
    private readonly string _path;
    private SKTypeface? _typeface;

    private FontFace(string name, string path, Blob blob, Face face, HarfBuzzSharp.Font font)
    {
        Name = name;
        _path = path;
        _blob = blob;
        _face = face;
        Shaper = font;
        UnitsPerEm = face.UnitsPerEm;
        font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        font.TryGetHorizontalFontExtents(out var extents);
        Ascent = extents.Ascender / UnitsPerEm;
        Descent = -extents.Descender / UnitsPerEm;
    }

    public string Name { get; }

    public HarfBuzzSharp.Font Shaper { get; }

    /// <summary>The face as a Skia typeface, for vector text on a PDF page; made on first use only,
    /// since the first Skia typeface of a process opens every font installed on the system.</summary>
    public SKTypeface Typeface
    {
        get
        {
            lock (_outlines) return _typeface ??= SKTypeface.FromFile(_path) ?? SKTypeface.Default;
        }
    }

    public float UnitsPerEm { get; }

    /// <summary>Height above the baseline, in em.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in em (positive).</summary>
    public float Descent { get; }

    public bool HasGlyph(int codePoint) => Shaper.TryGetGlyph((uint)codePoint, out var glyph) && glyph != 0;

    /// <summary>A glyph's outline in font units (y up), read once and kept; labels are rasterised on
    /// more than one thread.</summary>
    public GlyphOutline Outline(ushort glyph)
    {
        lock (_outlines)
        {
            if (!_outlines.TryGetValue(glyph, out var path)) _outlines[glyph] = path = GlyphOutlineReader.Read(Shaper, glyph);
            return path;
        }
    }

    /// <summary>Loads a font file; null (with the reason in <paramref name="error"/>) when it cannot be read.</summary>
    public static FontFace? Load(string path, out string? error)
    {
        error = null;
        if (!File.Exists(path))
        {
            error = "file not found";
            return null;
        }
        var blob = Blob.FromFile(path);
        var face = new Face(blob, 0);
        if (face.GlyphCount == 0)
        {
            face.Dispose();
            blob.Dispose();
            error = "no glyphs (not a font file we can read)";
            return null;
        }
        return new FontFace(Path.GetFileNameWithoutExtension(path), path, blob, face, new HarfBuzzSharp.Font(face));
    }

    public void Dispose()
    {
        Shaper.Dispose();
        _face.Dispose();
        _blob.Dispose();
        _typeface?.Dispose();
    }
}
