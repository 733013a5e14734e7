using System.Numerics;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.UI;

/// <summary>
/// The registry that matches a dragged object with a drop target. Targets are tested in
/// registration order and the first one in reach wins, not the nearest. A board may make its
/// own manager instead of the shared one.
/// </summary>
public sealed class DragDropManager : SingerObject<DragDropManager>
{
    /// <summary>Largest distance, in world units, at which a target is hit.</summary>
    public int CheckDistance = 100;

    public readonly List<QelDropComponent?> droppers = new();

    public void AddDropper(QelDropComponent? dropper)
    {
        if (dropper == null || IdentityLookup.IndexOf(droppers, dropper) >= 0) return;
        droppers.Add(dropper);
    }

    public void AddDropper(IReadOnlyList<QelDropComponent?>? _droppers)
    {
        if (_droppers is null) return;
        for (var i = 0; i < _droppers.Count; i++) AddDropper(_droppers[i]);
    }

    public void CleanAllDrops() => droppers.Clear();

    /// <summary>Opens every listed target again.</summary>
    public void CleanStatus()
    {
        for (var i = 0; i < droppers.Count; i++)
        {
            var d = droppers[i];
            if (d != null) d.CanFill = true;
        }
    }

    /// <summary>The first open target in reach, whatever its group; fills nothing.</summary>
    public QelDropComponent? CheckCurrentDropper(QelDragComponent? dragger)
    {
        if (dragger == null) return null;
        var from = dragger.GetPosition();
        for (var i = 0; i < droppers.Count; i++)
        {
            var d = droppers[i];
            if (d == null || !d.CanFill) continue;
            if (InReach(from, d)) return d;
        }
        return null;
    }

    /// <summary>Fills the first open target of the dragger's group in reach; true when one was filled.</summary>
    public bool CheckDropMulti(QelDragComponent? dragger)
    {
        if (dragger == null || droppers.Count == 0) return false;
        var from = dragger.GetPosition();
        for (var i = 0; i < droppers.Count; i++)
        {
            var d = droppers[i];
            if (d == null || !d.CanFill) continue;
            if (d.FillGroup != -1 && d.FillGroup != dragger.FillGroup) continue;
            if (!InReach(from, d)) continue;
            d.BeFill(dragger);
            return true;
        }
        return false;
    }

    // Distances are measured in the canvas plane; depth plays no part on a flat UI.
    private bool InReach(Vector3 from, QelDropComponent target)
    {
        var to = target.Node.Position;
        return Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)) <= CheckDistance;
    }
}
