using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;

namespace TwentyFour.Engine.Rendering;

/// <summary>
/// Remembers the last draw list shown, so a window can tell whether a new frame would show
/// anything different (same quads in the same order, same textures at the same pixel versions,
/// same mapping onto the window) and, when only some quads changed, where: the rectangles in
/// canvas units that hold every changed quad as it was and as it is. Outside them every pixel is
/// made of the very same quads as before. A quad hidden under later opaque ones, as it was and as
/// it is, marks nothing however it changes. Comparing is a pass over the list, far cheaper than
/// drawing it; the copy is kept between frames, so it allocates only when the list grows.
/// </summary>
public sealed class DrawListHistory
{
    /// <summary>Most rectangles kept apart; past it the two that grow least when joined are joined.</summary>
    public const int MaxRegions = 6;

    private readonly Rect[] _regions = new Rect[MaxRegions + 1];
    private DrawQuad[] _quads = [];
    private int[] _versions = [];
    private bool[] _hidden = [];
    private bool[] _wasHidden = [];
    private int _count = -1;
    private int _regionCount;
    private CanvasMapping _mapping;

    /// <summary>Whether everything must be drawn again: the first list, another number of quads,
    /// another mapping. When false, <see cref="Regions"/> says what changed.</summary>
    public bool WholeChanged { get; private set; }

    /// <summary>Where the last compared list differs from the one before it (empty when it does not,
    /// meaningless when <see cref="WholeChanged"/>).</summary>
    public ReadOnlySpan<Rect> Regions => _regions.AsSpan(0, _regionCount);

    /// <summary>Whether <paramref name="list"/> differs from the one remembered (always, the first
    /// time); it is remembered in its place either way.</summary>
    public bool Changed(DrawList list)
    {
        var quads = list.Quads;
        WholeChanged = _count != quads.Length || _mapping != list.Mapping;
        _regionCount = 0;
        if (_quads.Length < quads.Length)
        {
            Array.Resize(ref _quads, Math.Max(quads.Length, _quads.Length * 2));
            Array.Resize(ref _versions, _quads.Length);
            Array.Resize(ref _hidden, _quads.Length);
            Array.Resize(ref _wasHidden, _quads.Length);
        }
        (_hidden, _wasHidden) = (_wasHidden, _hidden);
        Occlusion.Mark(quads, _hidden);
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            var version = quad.Texture?.Version ?? 0;
            if (!WholeChanged && !(_hidden[i] && _wasHidden[i]) && (!Same(quad, _quads[i]) || version != _versions[i]))
            {
                AddRegion(Extent(_quads[i]));
                AddRegion(Extent(quad));
            }
            _quads[i] = quad;
            _versions[i] = version;
        }
        // Texture references past the end are dropped so the copy keeps no label alive.
        if (_count > quads.Length) Array.Clear(_quads, quads.Length, _count - quads.Length);
        _count = quads.Length;
        _mapping = list.Mapping;
        return WholeChanged || _regionCount > 0;
    }

    /// <summary>What a quad can touch: its corners' bounds, cut by its clip.</summary>
    public static Rect Extent(in DrawQuad quad) => quad.HasClip ? quad.Bounds.Intersect(quad.Clip) : quad.Bounds;

    private void AddRegion(Rect region)
    {
        if (region.IsEmpty) return;
        // Overlapping rectangles become one; the joined one may now overlap others.
        for (var i = 0; i < _regionCount; i++)
        {
            if (!Overlap(_regions[i], region)) continue;
            region = Union(_regions[i], region);
            _regions[i] = _regions[--_regionCount];
            i = -1;
        }
        _regions[_regionCount++] = region;
        if (_regionCount <= MaxRegions) return;
        var (best, a, b) = (float.MaxValue, 0, 1);
        for (var i = 0; i < _regionCount; i++)
        for (var j = i + 1; j < _regionCount; j++)
        {
            var growth = Area(Union(_regions[i], _regions[j])) - Area(_regions[i]) - Area(_regions[j]);
            if (growth < best) (best, a, b) = (growth, i, j);
        }
        _regions[a] = Union(_regions[a], _regions[b]);
        _regions[b] = _regions[--_regionCount];
    }

    private static bool Overlap(in Rect a, in Rect b) => a.XMin <= b.XMax && b.XMin <= a.XMax && a.YMin <= b.YMax && b.YMin <= a.YMax;

    private static Rect Union(in Rect a, in Rect b) =>
        Rect.FromMinMax(System.Numerics.Vector2.Min(a.Min, b.Min), System.Numerics.Vector2.Max(a.Max, b.Max));

    private static float Area(in Rect r) => r.Width * r.Height;

    private static bool Same(in DrawQuad a, in DrawQuad b) =>
        ReferenceEquals(a.Texture, b.Texture) && a.HasClip == b.HasClip && a.Clip == b.Clip
        && a.P0 == b.P0 && a.P1 == b.P1 && a.P2 == b.P2 && a.P3 == b.P3
        && a.C0 == b.C0 && a.C1 == b.C1 && a.C2 == b.C2 && a.C3 == b.C3
        && a.Uv0 == b.Uv0 && a.Uv1 == b.Uv1 && a.Uv2 == b.Uv2 && a.Uv3 == b.Uv3;
}
