namespace TwentyFour.Engine.Text;

/// <summary>One glyph's contours in font units (y up): moves, lines and quadratic and cubic
/// curves, as the font file holds them.</summary>
internal sealed class GlyphOutline
{
    public enum Verb : byte { Move, Line, Quad, Cubic, Close }

    private readonly List<Verb> _verbs = [];
    private readonly List<float> _points = [];

    public bool IsEmpty => _verbs.Count == 0;

    /// <summary>The verbs in order; <see cref="Points"/> holds each one's coordinates (x, y pairs:
    /// one for a move or line, two for a quadratic, three for a cubic, none for a close).</summary>
    public IReadOnlyList<Verb> Verbs => _verbs;

    public IReadOnlyList<float> Points => _points;

    public void MoveTo(float x, float y) => Add(Verb.Move, x, y);

    public void LineTo(float x, float y) => Add(Verb.Line, x, y);

    public void QuadTo(float cx, float cy, float x, float y)
    {
        Add(Verb.Quad, cx, cy);
        _points.Add(x);
        _points.Add(y);
    }

    public void CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        Add(Verb.Cubic, c1x, c1y);
        _points.AddRange([c2x, c2y, x, y]);
    }

    public void Close() => _verbs.Add(Verb.Close);

    private void Add(Verb verb, float x, float y)
    {
        _verbs.Add(verb);
        _points.Add(x);
        _points.Add(y);
    }
}
