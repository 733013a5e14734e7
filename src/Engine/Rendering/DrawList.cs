using TwentyFour.Engine.UI;

namespace TwentyFour.Engine.Rendering;

/// <summary>
/// The frame's picture as data: quads in draw order (later ones cover earlier ones) and how the
/// canvas lies on the window. The storage is kept between frames, so rebuilding a list no longer
/// than any before allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawQuad[] _quads = new DrawQuad[256];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawQuad> Quads => _quads.AsSpan(0, Count);

    /// <summary>The window size and the scale between window pixels and canvas units.</summary>
    public CanvasMapping Mapping { get; set; }

    public void Clear() => Count = 0;

    /// <summary>A fresh (zeroed) entry at the end of the list, to be filled in place.</summary>
    public ref DrawQuad Add()
    {
        if (Count == _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
        ref var slot = ref _quads[Count++];
        slot = default;
        return ref slot;
    }

    /// <summary>Takes back the entry last added.</summary>
    public void RemoveLast()
    {
        if (Count > 0) Count--;
    }
}
