using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// A number card of the board. It rests at its home <see cref="startPos"/> (world space) and
/// moves there with <see cref="twPos"/>; whenever a motion ends the card is back under its own
/// parent and can be picked up.
/// </summary>
public sealed class TFNumberDragComponent : QelDragComponent, IPointerClickHandler
{
    public const int OutOfTray = -1;
    public const int PutBack = 99;

    public Vector3 startPos;
    public Action<Vector2, bool>? OnDragEndEventN;
    public Action<Vector2>? OnDragStartEventN;
    /// <summary>A tap: a press and release with no drag between.</summary>
    public Action? OnClick;
    public QelTweenPos? twPos;

    /// <summary>The corner label naming the key that plays this piece.</summary>
    public Label? keyMark;
    public FenShuComponent? txt;
    public FenShu fenshu = new();
    public float speed = 1f;
    public int pos;
    public bool isDraging;
    public Node? parent;

    // The dealing motion lasts what the scene set on the tween; returns use speed ÷ 5 and would
    // otherwise overwrite it.
    private float _dealSeconds;
    private Action<QelTweenBase>? _arrived;

    protected override void Awake()
    {
        base.Awake();
        parent = Node.Parent;
        twPos ??= Node.GetComponent<QelTweenPos>() ?? Node.AddComponent<QelTweenPos>();
        _dealSeconds = twPos.duration;
        _arrived = _ => Arrive();
        OnDragStartEvent = DragStarted;
        OnDragEndEvent = DragEnded;
    }

    public void SetData(FenShu num)
    {
        FenShuMgr.inst.copy(fenshu, num);
        txt?.SetFenShu(fenshu);
    }

    public void SetStartPosition(Vector3 p) => startPos = p;

    public void ResetStatus(bool tw)
    {
        CanDrag = true;
        isDraging = false;
        reback(tw);
    }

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
    }

    /// <summary>Flies in from the origin of the card's parent (the tray) to its home; it can be
    /// picked up once it has arrived.</summary>
    public void Deal()
    {
        isDraging = false;
        CanDrag = false;
        twPos?.Stop();
        Node.SetParent(parent);
        Node.LocalPosition = Vector3.Zero;
        if (twPos == null)
        {
            Arrive();
            return;
        }
        twPos.spaceType = SpaceType.World;
        twPos.easeType = EaseType.BackOut;
        twPos.To(Node.Position, startPos, _dealSeconds, _arrived);
    }

    // A press that began while the card could not be picked up (still dealing, or dealt again
    // under the pointer) must not take the card over later: only a drag this card began counts.
    public override void OnDrag(PointerEventData eventData)
    {
        if (isDraging) base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (isDraging) base.OnEndDrag(eventData);
    }

    private void Arrive()
    {
        CanDrag = true;
        Node.SetParent(parent);
    }

    private void DragStarted(Vector2 pointer)
    {
        twPos?.Stop();
        isDraging = true;
        UtilsEvent.Excute(OnDragStartEventN, pointer);
    }

    private void DragEnded(Vector2 pointer, bool filled)
    {
        isDraging = false;
        UtilsEvent.Excute(OnDragEndEventN, pointer, filled);
    }

    public void OnPointerClick(PointerEventData eventData) => UtilsEvent.Excute(OnClick);
}
