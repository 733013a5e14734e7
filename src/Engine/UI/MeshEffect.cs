using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.UI;

/// <summary>
/// Edits the quads of the graphic on the same node each time they are built: adds copies
/// (shadows, outlines) or recolours corners (gradients). Call <see cref="Refresh"/> when a setting
/// of the effect changes.
/// </summary>
public abstract class MeshEffect : Component
{
    /// <summary>Called with the graphic's freshly built quads, in local space.</summary>
    protected abstract void ModifyMesh(Mesh mesh, Graphic graphic);

    internal void Apply(Mesh mesh, Graphic graphic) => ModifyMesh(mesh, graphic);

    /// <summary>Makes the graphic rebuild its quads with this effect's present settings.</summary>
    protected void Refresh() => Node?.GetComponent<Graphic>()?.SetMeshDirty();

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Refresh();
}
