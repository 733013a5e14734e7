using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;

namespace TwentyFour.Engine.UI;

/// <summary>
/// A texture (or the part of it given by <see cref="UvRect"/>) stretched over the node's
/// rectangle and tinted by the graphic's colour. Without a texture it is a plain colour panel.
/// </summary>
public sealed class RawImage : Graphic
{
    [SerializeField] private Texture? _texture;
    [SerializeField] private Rect _uvRect = new(0f, 0f, 1f, 1f);

    public Texture? Texture
    {
        get => _texture;
        set
        {
            if (ReferenceEquals(_texture, value)) return;
            _texture = value;
            SetMeshDirty();
        }
    }

    /// <summary>The shown part of the texture in fractions of its size, (0, 0) at its bottom-left,
    /// as the canvas counts y. Coordinates beyond the texture repeat its edge texels.</summary>
    public Rect UvRect
    {
        get => _uvRect;
        set
        {
            if (_uvRect == value) return;
            _uvRect = value;
            SetMeshDirty();
        }
    }

    public override Texture? MainTexture => _texture;

    protected override void PopulateMesh(Mesh mesh)
    {
        var rect = Node.Rect;
        // Texture rows run top to bottom: the region's top edge is 1 - YMax from the top.
        var uvMin = new Vector2(_uvRect.XMin, 1f - _uvRect.YMax);
        var uvMax = new Vector2(_uvRect.XMax, 1f - _uvRect.YMin);
        ImageGeometry.Simple(mesh, rect, uvMin, uvMax, Color);
    }
}
