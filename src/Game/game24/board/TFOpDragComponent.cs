using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>An operator tile. It always returns home after a drop, so one tile serves any
/// number of rows.</summary>
public sealed class TFOpDragComponent : QelDragComponent, IPointerClickHandler
{
    public Vector3 startPos;
    public Action<Vector2>? OnDragStartEventN;
    /// <summary>A tap: a press and release with no drag between.</summary>
    public Action? OnClick;
    public QelTweenPos? twPos;

    /// <summary>The corner label naming the key that plays this piece.</summary>
    public Label? keyMark;
    public float speed = 1f;
    public TFOpType type;
    public Node? parent;

    /// <summary><see cref="type"/> under a name templates can set: their key "type" names the
    /// component class.</summary>
    public TFOpType Operator
    {
        get => type;
        set => type = value;
    }

    private Action<QelTweenBase>? _arrived;

    protected override void Awake()
    {
        base.Awake();
        parent = Node.Parent;
        startPos = Node.Position;
        twPos ??= Node.GetComponent<QelTweenPos>() ?? Node.AddComponent<QelTweenPos>();
        _arrived = _ => reback(false);
        OnDragStartEvent = DragStarted;
    }

    public void ResetStatus() => reback(false);

    public void reback(bool tw)
    {
        twPos?.Stop();
        if (tw && twPos != null)
        {
            twPos.spaceType = SpaceType.World;
            twPos.easeType = EaseType.Line;
            twPos.To(Node.Position, startPos, speed / 5f, _arrived);
            return;
        }
        Node.SetParent(parent);
        Node.Position = startPos;
        CanDrag = true;
    }

    private void DragStarted(Vector2 pointer)
    {
        twPos?.Stop();
        UtilsEvent.Excute(OnDragStartEventN, pointer);
    }

    public void OnPointerClick(PointerEventData eventData) => UtilsEvent.Excute(OnClick);
}
