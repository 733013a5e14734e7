namespace TwentyFour.Engine.UI;

/// <summary>Draws four tinted copies of the graphic behind it, shifted diagonally by the effect
/// distance each way, so the graphic gets a rim of the effect colour.</summary>
public sealed class Outline : Shadow
{
    protected override void ModifyMesh(Mesh mesh, Graphic graphic)
    {
        var d = EffectDistance;
        var range = AddCopiesBehind(mesh, 0, mesh.Count, d);
        range = AddCopiesBehind(mesh, range.Start, range.End, new(d.X, -d.Y));
        range = AddCopiesBehind(mesh, range.Start, range.End, new(-d.X, d.Y));
        AddCopiesBehind(mesh, range.Start, range.End, -d);
    }
}
