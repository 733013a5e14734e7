using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.Rendering;

/// <summary>
/// Groups a frame's quads into as few draw calls as order allows: a quad joins the latest batch of
/// its texture and clip unless a quad drawn after that batch overlaps it, so whatever covers what
/// still covers it. Tiles of a list, each a picture under a label, go out as one call for all the
/// pictures instead of two calls a tile. Storage is kept between frames: planning allocates nothing
/// once the largest frame has been seen.
/// </summary>
public sealed class BatchPlanner
{
    /// <summary>How far back a quad looks for its batch; past it a new one starts.</summary>
    private const int Lookback = 64;

    private readonly int _maxPerBatch;
    private object?[] _keys = new object?[64];
    private int[] _states = new int[64];
    private Rect[] _clips = new Rect[64];
    private Rect[] _extents = new Rect[64];
    private int[] _counts = new int[64];
    private int[] _heads = new int[64];
    private int[] _tails = new int[64];
    private int[] _next = new int[256];

    public BatchPlanner(int maxPerBatch) => _maxPerBatch = maxPerBatch;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Plans quad <paramref name="quad"/> (indices rising in draw order), drawn with
    /// <paramref name="key"/> in render state <paramref name="state"/> (such as a blend mode)
    /// inside <paramref name="clip"/>, touching <paramref name="extent"/>.</summary>
    public void Add(int quad, object key, int state, in Rect clip, in Rect extent)
    {
        if (_next.Length <= quad) Array.Resize(ref _next, Math.Max(quad + 1, _next.Length * 2));
        _next[quad] = -1;
        for (var b = Count - 1; b >= 0 && b >= Count - Lookback; b--)
        {
            if (ReferenceEquals(_keys[b], key) && _states[b] == state && _clips[b] == clip && _counts[b] < _maxPerBatch)
            {
                _next[_tails[b]] = quad;
                _tails[b] = quad;
                _counts[b]++;
                _extents[b] = Union(_extents[b], extent);
                return;
            }
            if (Overlap(_extents[b], extent)) break;
        }
        if (Count == _keys.Length) Grow();
        (_keys[Count], _states[Count], _clips[Count], _extents[Count]) = (key, state, clip, extent);
        (_counts[Count], _heads[Count], _tails[Count]) = (1, quad, quad);
        Count++;
    }

    public object Key(int batch) => _keys[batch]!;

    public int State(int batch) => _states[batch];

    public Rect Clip(int batch) => _clips[batch];

    /// <summary>The first quad of a batch; <see cref="Next"/> walks the rest in draw order, -1 ending it.</summary>
    public int First(int batch) => _heads[batch];

    public int Next(int quad) => _next[quad];

    private void Grow()
    {
        var size = _keys.Length * 2;
        Array.Resize(ref _keys, size);
        Array.Resize(ref _states, size);
        Array.Resize(ref _clips, size);
        Array.Resize(ref _extents, size);
        Array.Resize(ref _counts, size);
        Array.Resize(ref _heads, size);
        Array.Resize(ref _tails, size);
    }

    // Touching edges do not overlap: pixels on either side of a shared edge belong to one quad each.
    private static bool Overlap(in Rect a, in Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    private static Rect Union(in Rect a, in Rect b) =>
        Rect.FromMinMax(System.Numerics.Vector2.Min(a.Min, b.Min), System.Numerics.Vector2.Max(a.Max, b.Max));
}
