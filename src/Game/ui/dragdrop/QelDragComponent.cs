using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>
/// Makes its object draggable. The object follows the pointer (canvas units are world units) and
/// is tested against the manager's targets at the end of the drag, or during it with
/// <see cref="IsDragingCheck"/>. Where the object ends up afterwards is its owner's business.
/// </summary>
public class QelDragComponent : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>When false every drag event is ignored; a contact drop turns it off.</summary>
    public bool CanDrag = true;

    /// <summary>Test for a target during the drag, not only at its end.</summary>
    public bool IsDragingCheck;

    /// <summary>Group of targets this object may fill.</summary>
    public int FillGroup;

    public Action<Vector2>? OnDragStartEvent;

    public Action<Vector2>? OnDragEvent;

    /// <summary>Raised with the pointer position and whether a target took the object.</summary>
    public Action<Vector2, bool>? OnDragEndEvent;

    public DragDropManager? manager;

    public object? data;

    /// <summary>Only remembers the manager; the targets stay as they are.</summary>
    public void SetManager(DragDropManager? _manager) => manager = _manager;

    /// <summary>The point used for distance tests.</summary>
    public virtual Vector3 GetPosition() => Node.Position;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        var position = eventData.Position;
        if (!CanDrag || !UIManager.inst.CanMutually(Node)) return;
        UtilsEvent.Excute(OnDragStartEvent, position);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        var position = eventData.Position;
        if (!CanDrag || !UIManager.inst.CanMutually(Node)) return;
        Node.Position = new Vector3(position.X, position.Y, Node.Position.Z);
        CheckContact(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        var position = eventData.Position;
        if (!CanDrag) return;
        var filled = manager != null && manager.CheckDropMulti(this);
        UtilsEvent.Excute(OnDragEndEvent, position, filled);
    }

    /// <summary>With <see cref="IsDragingCheck"/>, touching an open target ends the drag at once;
    /// the end-drag that follows finds <see cref="CanDrag"/> off and is ignored.</summary>
    protected void CheckContact(Vector2 position)
    {
        if (IsDragingCheck && manager != null && manager.CheckDropMulti(this))
        {
            CanDrag = false;
            UtilsEvent.Excute(OnDragEndEvent, position, true);
            return;
        }
        UtilsEvent.Excute(OnDragEvent, position);
    }
}
