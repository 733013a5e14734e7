using HarfBuzzSharp;
using SkiaSharp;

namespace TwentyFour.Engine.Text;

/// <summary>One font file: the typeface Skia draws with and the HarfBuzz font that shapes with it.
/// Metrics are in em (font size 1), so shaped text scales linearly with the size.</summary>
internal sealed class FontFace : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;

    private FontFace(string name, SKTypeface typeface, Blob blob, Face face, HarfBuzzSharp.Font font)
    {
        Name = name;
        Typeface = typeface;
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

    public SKTypeface Typeface { get; }

    public HarfBuzzSharp.Font Shaper { get; }

    public float UnitsPerEm { get; }

    /// <summary>Height above the baseline, in em.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in em (positive).</summary>
    public float Descent { get; }

    public bool HasGlyph(int codePoint) => Shaper.TryGetGlyph((uint)codePoint, out var glyph) && glyph != 0;

    /// <summary>Loads a font file; null (with the reason in <paramref name="error"/>) when it cannot be read.</summary>
    public static FontFace? Load(string path, out string? error)
    {
        error = null;
        if (!File.Exists(path))
        {
            error = "file not found";
            return null;
        }
        var typeface = SKTypeface.FromFile(path);
        if (typeface is null)
        {
            error = "not a font Skia can read";
            return null;
        }
        var blob = Blob.FromFile(path);
        var face = new Face(blob, 0);
        if (face.GlyphCount == 0)
        {
            face.Dispose();
            blob.Dispose();
            typeface.Dispose();
            error = "no glyphs";
            return null;
        }
        return new FontFace(Path.GetFileNameWithoutExtension(path), typeface, blob, face, new HarfBuzzSharp.Font(face));
    }

    public void Dispose()
    {
        Shaper.Dispose();
        _face.Dispose();
        _blob.Dispose();
        Typeface.Dispose();
    }
}
