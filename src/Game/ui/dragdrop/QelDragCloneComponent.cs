using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>
/// A draggable that leaves its object in place and drags a copy of it instead. At most one copy
/// exists at a time; a new drag destroys the old one.
/// </summary>
public class QelDragCloneComponent : QelDragComponent
{
    /// <summary>Parent for the copy; without one the copy goes next to the source.</summary>
    public Node? clonerParent;

    /// <summary>Strip this component from the copy.</summary>
    public bool clonerNoDragCom = true;

    /// <summary>On a copy that kept the component: the component it was copied from.</summary>
    public QelDragCloneComponent? cloneSrc;

    /// <summary>The copy being dragged.</summary>
    public Node? cloner { get; protected set; }

    public void SetClonerParent(Node? _clonerParent) => clonerParent = _clonerParent;

    public void SetCloneNull(bool destroy)
    {
        if (destroy && cloner != null) Destroy(cloner);
        cloner = null;
    }

    public override Vector3 GetPosition() => cloner != null ? cloner.Position : Node.Position;

    public override void OnBeginDrag(PointerEventData eventData)
    {
        var position = eventData.Position;
        if (!CanDrag || !UIManager.inst.CanMutually(Node)) return;
        var parent = clonerParent;
        if (parent == null)
        {
            Log.Warning("clonerParent == null");
            parent = Node.Parent;
        }
        if (cloner != null) Destroy(cloner);
        // The copy starts over its source; the first drag move takes it to the pointer.
        var copy = Node.Instantiate(Node, parent, worldPositionStays: true);
        cloner = copy;
        var copyCom = copy.GetComponent<QelDragCloneComponent>();
        if (copyCom != null)
        {
            if (clonerNoDragCom) Destroy(copyCom);
            else copyCom.cloneSrc = this;
        }
        UtilsEvent.Excute(OnDragStartEvent, position);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        var position = eventData.Position;
        if (!CanDrag || !UIManager.inst.CanMutually(Node)) return;
        if (cloner != null) cloner.Position = new Vector3(position.X, position.Y, 0f);
        CheckContact(position);
    }

    /// <summary>Glides the copy back onto its source over <paramref name="sec"/> seconds, then
    /// destroys it; <paramref name="callBack"/> runs just before. Nothing happens without a copy.</summary>
    public void ClonerBackAni(float sec, Action? callBack)
    {
        var copy = cloner;
        if (copy == null) return;
        QelTweenPos.ToWorld(copy, copy.Position, Node.Position, sec, _ =>
        {
            if (ReferenceEquals(cloner, copy)) cloner = null;
            UtilsEvent.Excute(callBack);
            Destroy(copy);
        });
    }
}
