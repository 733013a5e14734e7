using TwentyFour.Engine.Rendering;

namespace TwentyFour.Engine.UI;

/// <summary>A graphic's quads in its node's local space, built when the graphic changes and kept
/// until it changes again. Mesh effects edit it in place.</summary>
public sealed class Mesh
{
    private Quad[] _quads = new Quad[4];

    public int Count { get; private set; }

    public Span<Quad> Quads => _quads.AsSpan(0, Count);

    public ref Quad this[int index] => ref _quads[index];

    public void Clear() => Count = 0;

    public void Add(in Quad quad)
    {
        if (Count == _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
        _quads[Count++] = quad;
    }
}
