using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Rendering;

namespace TwentyFour.Engine.UI;

/// <summary>
/// Something drawn on a canvas: a colour (with alpha) and quads over the node's rectangle. The
/// quads are built in local space when the graphic, its rectangle or a mesh effect changes, then
/// passed through the node's enabled <see cref="MeshEffect"/>s in component order; each frame
/// only their placement in the world is recomputed.
/// </summary>
public abstract class Graphic : Component
{
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private bool _raycastTarget = true;
    private readonly Mesh _mesh = new();
    private bool _meshDirty = true;
    private int _meshRectVersion = -1;

    /// <summary>The tint of the graphic; its alpha fades it.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            SetMeshDirty();
        }
    }

    /// <summary>Whether the pointer can hit this graphic (over the node's rectangle).</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    /// <summary>The texture the quads sample; none draws them as solid colour.</summary>
    public abstract Texture? MainTexture { get; }

    /// <summary>The graphic's quads in local space, rebuilt first when something changed.</summary>
    public Mesh Mesh
    {
        get
        {
            if (_meshDirty || _meshRectVersion != Node.RectVersion) Rebuild();
            return _mesh;
        }
    }

    /// <summary>Asks for the quads to be built again before they are next drawn.</summary>
    public void SetMeshDirty() => _meshDirty = true;

    /// <summary>Fills the mesh (cleared) with the graphic's quads over <see cref="Node.Rect"/>.</summary>
    protected abstract void PopulateMesh(Mesh mesh);

    /// <summary>Whether the graphic has nothing to show (a missing sprite, empty text).</summary>
    protected virtual bool IsEmpty => false;

    protected override void OnEnable() => SetMeshDirty();

    private void Rebuild()
    {
        _meshDirty = false;
        _meshRectVersion = Node.RectVersion;
        _mesh.Clear();
        if (IsEmpty) return;
        PopulateMesh(_mesh);
        if (_mesh.Count == 0) return;
        var components = Node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is MeshEffect { IsActiveAndEnabled: true } effect) effect.ModifyMesh(_mesh, this);
    }

    /// <summary>Appends this graphic's quads, placed in the world, faded and clipped, to the draw list.</summary>
    internal void Emit(DrawList list, float alpha, in Rect clip)
    {
        var mesh = Mesh;
        if (mesh.Count == 0) return;
        var matrix = Node.LocalToWorld;
        var texture = MainTexture;
        var quads = mesh.Quads;
        for (var i = 0; i < quads.Length; i++)
        {
            var quad = quads[i];
            if (alpha < 1f) quad.MultiplyAlpha(alpha);
            if (quad.IsInvisible) continue;
            quad.Transform(matrix);
            ref var item = ref list.Add();
            item.Quad = quad;
            item.Texture = texture;
            item.Clip = clip;
        }
    }
}
