/*
 * Turns one outline at a time into coverage and blends it into a caller's RGBA-sized buffer. Fill
 * finds the part of the texture the glyph can touch, and the later steps work in coordinates local
 * to that box. Begin must run first, because it sizes and clears the buffers; Trace then flattens
 * the contours into Edge calls, Accumulate turns the cells into coverage, Spread optionally
 * thickens it and Compose writes the pixels. The buffers and the pen position are fields shared by
 * these steps and reused from glyph to glyph.
 */
namespace TwentyFour.Engine.Text;

/// <summary>
/// Fills glyph outlines with exact-area anti-aliasing into a label's white premultiplied texture:
/// each edge adds its signed area to the cells it crosses, a running sum along each row gives the
/// winding coverage, and the glyph is laid over what is already there. Not thread-safe; one per
/// rasteriser.
/// </summary>
internal sealed class GlyphRaster
{
    // Largest distance, in texels, between a curve and the lines that stand for it.
    private const float Tolerance = 0.2f;

    /// <summary>
    /// Signed area deltas, _stride per row; the array may be longer than the current glyph needs,
    /// so only the first _stride * _rows entries count.
    /// </summary>
    private float[] _cells = [];
    /// <summary>
    /// Coverage from 0 to 1, packed at the box's column count per row, not at _stride.
    /// </summary>
    private float[] _coverage = [];
    private float[] _spread = [];
    private int _stride;
    private int _rows;
    /// <summary>
    /// Start of the current contour and the pen position, in box coordinates. Trace ends with the
    /// two equal, so the Close at the next glyph's first move adds no edge.
    /// </summary>
    private float _startX, _startY, _lastX, _lastY;

    /// <summary>Lays <paramref name="outline"/> (font units, y up) over <paramref name="pixels"/>,
    /// mapped by x' = sx·x + kx·y + tx, y' = ty − sy·y; <paramref name="spread"/> texels of imitated
    /// bold grow every stroke.</summary>
    public void Fill(GlyphOutline outline, float sx, float kx, float tx, float sy, float ty, float spread,
        byte[] pixels, int width, int height)
    {
        if (outline.IsEmpty) return;
        var points = outline.Points;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        // Control points count towards the bounds too: a Bézier curve stays within the hull of its
        // points, so the box holds the whole curve without solving for its extremes.
        for (var i = 0; i < points.Count; i += 2)
        {
            var (x, y) = (sx * points[i] + kx * points[i + 1] + tx, ty - sy * points[i + 1]);
            (minX, maxX, minY, maxY) = (MathF.Min(minX, x), MathF.Max(maxX, x), MathF.Min(minY, y), MathF.Max(maxY, y));
        }
        var grow = (int)MathF.Ceiling(spread);
        var left = Math.Max(0, (int)MathF.Floor(minX) - grow);
        var top = Math.Max(0, (int)MathF.Floor(minY) - grow);
        var right = Math.Min(width, (int)MathF.Ceiling(maxX) + grow);
        var bottom = Math.Min(height, (int)MathF.Ceiling(maxY) + grow);
        // A glyph wholly outside the texture leaves nothing to draw.
        if (right <= left || bottom <= top) return;
        var columns = right - left;
        Begin(columns, bottom - top);
        // Subtracting left and top from the translation moves the outline into box coordinates;
        // Compose adds them back.
        Trace(outline, sx, kx, tx - left, sy, ty - top);
        Accumulate(columns);
        if (grow > 0) Spread(columns, spread);
        Compose(pixels, width, left, top, columns);
    }

    private void Begin(int columns, int rows)
    {
        // Two spare cells per row: x is clamped to at most columns, and an edge there writes to
        // cells columns and columns + 1.
        _stride = columns + 2;
        _rows = rows;
        var size = _stride * rows;
        // A new array is already zero, but a reused one must be cleared because Edge only adds to
        // it. Coverage needs no clearing, since Accumulate overwrites each texel of the box.
        if (_cells.Length < size) _cells = new float[size];
        else Array.Clear(_cells, 0, size);
        if (_coverage.Length < columns * rows) _coverage = new float[columns * rows];
    }

    private void Trace(GlyphOutline outline, float sx, float kx, float tx, float sy, float ty)
    {
        var verbs = outline.Verbs;
        var p = outline.Points;
        var at = 0;
        for (var v = 0; v < verbs.Count; v++)
        {
            switch (verbs[v])
            {
                case GlyphOutline.Verb.Move:
                    // Closes the contour before this one, while _startX and _startY still hold its
                    // start.
                    Close();
                    (_startX, _startY) = (sx * p[at] + kx * p[at + 1] + tx, ty - sy * p[at + 1]);
                    (_lastX, _lastY) = (_startX, _startY);
                    at += 2;
                    break;
                case GlyphOutline.Verb.Line:
                    LineTo(sx * p[at] + kx * p[at + 1] + tx, ty - sy * p[at + 1]);
                    at += 2;
                    break;
                case GlyphOutline.Verb.Quad:
                    Quad(sx * p[at] + kx * p[at + 1] + tx, ty - sy * p[at + 1], sx * p[at + 2] + kx * p[at + 3] + tx, ty - sy * p[at + 3]);
                    at += 4;
                    break;
                case GlyphOutline.Verb.Cubic:
                    Cubic(sx * p[at] + kx * p[at + 1] + tx, ty - sy * p[at + 1], sx * p[at + 2] + kx * p[at + 3] + tx, ty - sy * p[at + 3],
                        sx * p[at + 4] + kx * p[at + 5] + tx, ty - sy * p[at + 5]);
                    at += 6;
                    break;
                default:
                    Close();
                    break;
            }
        }
        Close();
    }

    // Every contour is closed, whether or not the font says so, so the row sums come back to zero.
    private void Close() => LineTo(_startX, _startY);

    private void LineTo(float x, float y)
    {
        Edge(_lastX, _lastY, x, y);
        (_lastX, _lastY) = (x, y);
    }

    private void Quad(float cx, float cy, float x, float y)
    {
        // Copied because LineTo moves the pen at each step, while the formula needs the curve's
        // own start.
        var (x0, y0) = (_lastX, _lastY);
        var bend = MathF.Sqrt(Square(x0 - 2 * cx + x) + Square(y0 - 2 * cy + y));
        // With n equal steps a quadratic strays at most bend / (4n²) from its chords, solved here
        // for n. A bend of 16 gives √20 ≈ 4.47, so 5 steps. At least one step is needed to reach
        // the end point.
        var steps = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(bend / (4 * Tolerance))), 1, 64);
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            var u = 1 - t;
            LineTo(u * u * x0 + 2 * u * t * cx + t * t * x, u * u * y0 + 2 * u * t * cy + t * t * y);
        }
    }

    private void Cubic(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var (x0, y0) = (_lastX, _lastY);
        var bend = MathF.Max(MathF.Sqrt(Square(x0 - 2 * c1x + c2x) + Square(y0 - 2 * c1y + c2y)),
            MathF.Sqrt(Square(c1x - 2 * c2x + x) + Square(c1y - 2 * c2y + y)));
        // The same bound for a cubic is 0.75 · bend / n², with the larger of its two bends; a bend
        // of 16 gives √60 ≈ 7.75, so 8 steps.
        var steps = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(0.75f * bend / Tolerance)), 1, 64);
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            var u = 1 - t;
            LineTo(u * u * u * x0 + 3 * u * u * t * c1x + 3 * u * t * t * c2x + t * t * t * x,
                u * u * u * y0 + 3 * u * u * t * c1y + 3 * u * t * t * c2y + t * t * t * y);
        }
    }

    private static float Square(float v) => v * v;

    // Adds the signed area the edge leaves to its right in each cell it crosses.
    private void Edge(float x0, float y0, float x1, float y1)
    {
        // A level edge encloses no area to its right, and would divide by zero in the slope.
        if (MathF.Abs(y1 - y0) <= float.Epsilon) return;
        var columns = _stride - 2;
        // Outside the box only the winding matters, so ink past a side is pressed onto that side.
        x0 = Math.Clamp(x0, 0, columns);
        x1 = Math.Clamp(x1, 0, columns);
        // Edges are walked with y increasing; dir keeps the original direction, so the two sides
        // of a shape cancel in the row sum.
        var dir = 1f;
        if (y0 > y1)
        {
            (x0, y0, x1, y1) = (x1, y1, x0, y0);
            dir = -1f;
        }
        var slope = (x1 - x0) / (y1 - y0);
        // Moves x along the edge to where it enters row 0: y0 = -2 with slope 0.5 adds 1.
        var x = y0 < 0 ? x0 - y0 * slope : x0;
        var last = Math.Min(_rows, (int)MathF.Ceiling(y1));
        for (var row = Math.Max(0, (int)y0); row < last; row++)
        {
            // Height of the edge within this row, at most 1; d is the total that the row's cells
            // receive.
            var dy = MathF.Min(row + 1, y1) - MathF.Max(row, y0);
            var next = x + slope * dy;
            var d = dy * dir;
            var (a, b) = x < next ? (x, next) : (next, x);
            var line = row * _stride;
            var aFloor = MathF.Floor(a);
            var ai = (int)aFloor;
            var bi = (int)MathF.Ceiling(b);
            if (bi <= ai + 1)
            {
                // The edge stays in one column, so its mean x splits d between two cells. A
                // full-height edge at x = 2.25 adds 0.75 to cell 2 and 0.25 to cell 3, and the
                // running sum reads 0.75, then 1.
                var mid = 0.5f * (x + next) - aFloor;
                _cells[line + ai] += d - d * mid;
                _cells[line + ai + 1] += d * mid;
            }
            else
            {
                // The edge crosses several columns: s is the share of its height per column, a0
                // and am the triangles in the first and last. From x = 0.5 to 2.5 with d = 1, the
                // cells get 0.0625, 0.4375, 0.4375 and 0.0625, so the sums run 0.0625, 0.5,
                // 0.9375, 1.
                var s = 1f / (b - a);
                var af = a - aFloor;
                var a0 = 0.5f * s * (1 - af) * (1 - af);
                var bf = b - bi + 1;
                var am = 0.5f * s * bf * bf;
                _cells[line + ai] += d * a0;
                if (bi == ai + 2) _cells[line + ai + 1] += d * (1 - a0 - am);
                else
                {
                    var a1 = s * (1.5f - af);
                    _cells[line + ai + 1] += d * (a1 - a0);
                    for (var c = ai + 2; c < bi - 1; c++) _cells[line + c] += d * s;
                    var a2 = a1 + (bi - ai - 3) * s;
                    _cells[line + bi - 1] += d * (1 - a2 - am);
                }
                _cells[line + bi] += d * am;
            }
            x = next;
        }
    }

    private void Accumulate(int columns)
    {
        for (var row = 0; row < _rows; row++)
        {
            var sum = 0f;
            for (var c = 0; c < columns; c++)
            {
                sum += _cells[row * _stride + c];
                // The absolute value makes contour direction irrelevant; the cap keeps overlapping
                // contours of the same direction, which sum to 2, at full coverage.
                _coverage[row * columns + c] = MathF.Min(1f, MathF.Abs(sum));
            }
        }
    }

    // Imitated bold: each texel takes the strongest coverage within the spread, across then down,
    // the spread's fraction weighing the outermost texels.
    private void Spread(int columns, float spread)
    {
        var reach = (int)MathF.Ceiling(spread);
        // Weight of the outermost texel: a spread of 1.5 reaches 2 texels with the second at 0.5,
        // while a spread of 2 gives it full weight.
        var edge = spread - (reach - 1);
        var count = columns * _rows;
        if (_spread.Length < count) _spread = new float[count];
        for (var pass = 0; pass < 2; pass++)
        {
            // Separate source and target keep a pass from spreading its own results; the second
            // pass ends in _coverage, where Compose reads.
            var (from, to) = pass == 0 ? (_coverage, _spread) : (_spread, _coverage);
            for (var row = 0; row < _rows; row++)
            {
                for (var c = 0; c < columns; c++)
                {
                    var best = from[row * columns + c];
                    for (var k = 1; k <= reach; k++)
                    {
                        var weight = k == reach ? edge : 1f;
                        var (r0, c0, r1, c1) = pass == 0 ? (row, c - k, row, c + k) : (row - k, c, row + k, c);
                        if (r0 >= 0 && c0 >= 0) best = MathF.Max(best, weight * from[r0 * columns + c0]);
                        if (r1 < _rows && c1 < columns) best = MathF.Max(best, weight * from[r1 * columns + c1]);
                    }
                    to[row * columns + c] = best;
                }
            }
        }
    }

    private void Compose(byte[] pixels, int width, int left, int top, int columns)
    {
        for (var row = 0; row < _rows; row++)
        {
            for (var c = 0; c < columns; c++)
            {
                var coverage = _coverage[row * columns + c];
                if (coverage <= 0f) continue;
                var at = ((top + row) * width + left + c) * 4;
                // White premultiplied texels hold the same value in all four channels, so one read
                // serves for all. Coverage 0.5 over 100 gives 100 + 77.5 + 0.5 = 178; the cap
                // stops the rounding half from pushing 255 past a byte.
                var value = (byte)MathF.Min(255f, pixels[at] + coverage * (255 - pixels[at]) + 0.5f);
                pixels[at] = pixels[at + 1] = pixels[at + 2] = pixels[at + 3] = value;
            }
        }
    }
}
