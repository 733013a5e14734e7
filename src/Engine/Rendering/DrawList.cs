using System.Numerics;

namespace TwentyFour.Engine.Rendering;

/// <summary>
/// The frame's picture as data: quads in draw order (later ones cover earlier ones), in canvas
/// units (origin bottom-left, y up), with the mapping to the window. The storage is kept between
/// frames, so rebuilding a list of the same length allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawQuad[] _quads = new DrawQuad[256];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawQuad> Quads => _quads.AsSpan(0, Count);

    /// <summary>Size of the canvas in canvas units.</summary>
    public Vector2 CanvasSize { get; set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; set; } = 1f;

    public void Clear() => Count = 0;

    public ref DrawQuad Add()
    {
        if (Count == _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
        ref var slot = ref _quads[Count++];
        slot = default;
        return ref slot;
    }
}
