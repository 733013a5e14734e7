using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Rendering;

namespace TwentyFour.Engine.UI;

/// <summary>
/// Something drawn on a canvas: a colour (with alpha) and quads over the node's rectangle. The
/// quads are built in local space when the graphic, its rectangle or a mesh effect changes, then
/// passed through the node's enabled <see cref="MeshEffect"/>s in component order; each frame
/// only their placement in the world is recomputed.
/// <para>
/// A new kind of graphic (a text label, say) overrides two members: <see cref="MainTexture"/>,
/// the one texture all its quads sample (none: solid colour), and <see cref="PopulateMesh"/>,
/// which adds its quads in local space (origin at the pivot, over <see cref="Node.Rect"/>) in
/// <see cref="Color"/>, straight alpha; <see cref="Quad.FromRect"/> makes a rectangle. It calls
/// <see cref="SetMeshDirty"/> when something <see cref="PopulateMesh"/> reads changes (the
/// rectangle and the colour are watched already), may override <see cref="IsEmpty"/>, and calls
/// the base when it overrides <see cref="OnEnable"/>. Effects then work on its quads as on any other.
/// </para>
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

    /// <summary>A second colour multiplied in when drawn, owned by a widget showing its state
    /// (pressed, disabled), so that it never overwrites <see cref="Color"/>. Not saved.</summary>
    public Color Tint { get; set; } = Color.White;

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
            if (components[i] is MeshEffect { IsActiveAndEnabled: true } effect) effect.Apply(_mesh, this);
    }

    /// <summary>Appends this graphic's quads, placed in the world, faded by <paramref name="alpha"/>
    /// and clipped, to the draw list. Quads wholly outside the clip are left out.</summary>
    internal void Emit(DrawList list, float alpha, in Rect clip, bool hasClip)
    {
        var matrix = Node.LocalToWorld;
        // Scaled to nothing (a page waiting to pop in): nothing to draw, and no text to rasterise yet.
        if (matrix.M11 * matrix.M22 - matrix.M12 * matrix.M21 == 0f) return;
        var mesh = Mesh;
        if (mesh.Count == 0) return;
        var texture = MainTexture;
        var tint = Tint;
        var quads = mesh.Quads;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            if (q.IsInvisible) continue;
            ref var item = ref list.Add();
            item.P0 = Vector2.Transform(q.P0, matrix);
            item.P1 = Vector2.Transform(q.P1, matrix);
            item.P2 = Vector2.Transform(q.P2, matrix);
            item.P3 = Vector2.Transform(q.P3, matrix);
            if (hasClip && item.Bounds.Intersect(clip).IsEmpty)
            {
                list.RemoveLast();
                continue;
            }
            item.Uv0 = q.Uv0;
            item.Uv1 = q.Uv1;
            item.Uv2 = q.Uv2;
            item.Uv3 = q.Uv3;
            item.C0 = DrawQuad.Premultiply(q.C0 * tint, alpha);
            item.C1 = DrawQuad.Premultiply(q.C1 * tint, alpha);
            item.C2 = DrawQuad.Premultiply(q.C2 * tint, alpha);
            item.C3 = DrawQuad.Premultiply(q.C3 * tint, alpha);
            item.Texture = texture;
            item.Clip = clip;
            item.HasClip = hasClip;
        }
    }
}
