using TwentyFour.Engine.Core;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>
/// A drop target. A fill does not close it: an owner whose target takes only one object clears
/// <see cref="CanFill"/> in its <see cref="OnFill"/> handler, and the manager's CleanStatus opens
/// all targets again.
/// </summary>
public class QelDropComponent : Component
{
    public bool CanFill = true;

    /// <summary>Accepted group; −1 accepts every group.</summary>
    public int FillGroup = -1;

    public Action<QelDragComponent>? OnFill;

    public DragDropManager? manger;

    public object? data;

    public object? customObject;

    /// <summary>Remembers the manager and registers this target with it.</summary>
    public void SetManager(DragDropManager? _manger)
    {
        manger = _manger;
        _manger?.AddDropper(this);
    }

    public void BeFill(QelDragComponent curDragger) => UtilsEvent.Excute(OnFill, curDragger);
}
