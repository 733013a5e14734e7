using TwentyFour.Engine.UI;

namespace TwentyFour.Engine.Rendering;

/// <summary>
/// Remembers the last draw list shown, so a window can tell whether a new frame would show
/// anything different: same quads in the same order, same textures at the same pixel versions,
/// same mapping onto the window. Comparing is a pass over the list, far cheaper than drawing it;
/// the copy is kept between frames, so it allocates only when the list grows past any before.
/// </summary>
public sealed class DrawListHistory
{
    private DrawQuad[] _quads = [];
    private int[] _versions = [];
    private int _count = -1;
    private CanvasMapping _mapping;

    /// <summary>Whether <paramref name="list"/> differs from the one remembered (always, the first
    /// time); it is remembered in its place either way.</summary>
    public bool Changed(DrawList list)
    {
        var quads = list.Quads;
        var changed = _count != quads.Length || _mapping != list.Mapping;
        if (_quads.Length < quads.Length)
        {
            Array.Resize(ref _quads, Math.Max(quads.Length, _quads.Length * 2));
            Array.Resize(ref _versions, _quads.Length);
        }
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            var version = quad.Texture?.Version ?? 0;
            if (!changed && (!Same(quad, _quads[i]) || version != _versions[i])) changed = true;
            _quads[i] = quad;
            _versions[i] = version;
        }
        // Texture references past the end are dropped so the copy keeps no label alive.
        if (_count > quads.Length) Array.Clear(_quads, quads.Length, _count - quads.Length);
        _count = quads.Length;
        _mapping = list.Mapping;
        return changed;
    }

    private static bool Same(in DrawQuad a, in DrawQuad b) =>
        ReferenceEquals(a.Texture, b.Texture) && a.HasClip == b.HasClip && a.Clip == b.Clip
        && a.P0 == b.P0 && a.P1 == b.P1 && a.P2 == b.P2 && a.P3 == b.P3
        && a.C0 == b.C0 && a.C1 == b.C1 && a.C2 == b.C2 && a.C3 == b.C3
        && a.Uv0 == b.Uv0 && a.Uv1 == b.Uv1 && a.Uv2 == b.Uv2 && a.Uv3 == b.Uv3;
}
