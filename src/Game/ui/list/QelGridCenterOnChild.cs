/*
 * Snaps a dragged grid to a page by working out an index at the end of the drag and tweening the
 * grid to that index's offset. Awake finds the scroll view, grid and tween, and ResetSize caches
 * the page step and centring offset that the later arithmetic relies on. OnBeginDrag stores the
 * press point, OnDrag halts a running glide, and OnEndDrag picks the page by swipe or by position
 * before calling MoveTo. CurIndex changes when a glide starts, not when it arrives.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Engine.UI.Layout;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>
/// Pages a scroll view one grid cell at a time: after a drag the grid glides so that one child
/// sits centred (or at the front) of the view. Sits on the scroll view's object, with a grid
/// layout below it.
/// </summary>
public class QelGridCenterOnChild : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum DirType
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum PosType
    {
        Middle = 0,
        Forward = 1,
    }

    public enum CheckIndexType
    {
        Default = 0,
        DragOffset = 1,
    }

    public Action<int>? OnDragEndEvent;

    public Action<int>? OnGridCeneterEvent;

    public Action<Vector2>? OnDragEvent;

    public ScrollView? scroll;

    public GridLayoutGroup? gridLayout;

    public float moveTime = 0.2f;

    public DirType dir = DirType.Horizontal;

    public PosType posType = PosType.Middle;

    public CheckIndexType checkIndexType = CheckIndexType.DragOffset;

    /// <summary>Least swipe, in canvas units, that turns a page.</summary>
    public int dragOffset = 50;

    public QelTweenPos? tween;

    public Node? gridTransform;

    public Node? parentTransform;

    public int CurIndex { get; private set; }

    public bool isCanTriggerDrag = true;

    public int childCount;

    /// <summary>One cell plus spacing along <see cref="dir"/>.</summary>
    public float size;

    public Vector2 downPos;

    /// <summary>The offset that centres a cell in the parent.</summary>
    public Vector2 centerV2;

    protected override void Awake()
    {
        scroll = GetComponent<ScrollView>();
        if (scroll == null)
        {
            Log.Error($"QelGridCenterOnChild on '{Node.Path}' must sit on the scroll view's object.");
            return;
        }
        // Keeps the scroll view from springing the grid back or coasting after release, either of
        // which would work against the tween.
        scroll.MovementType = MovementType.Unrestricted;
        scroll.DecelerationRate = 0f;
        gridLayout = GetComponentInChildren<GridLayoutGroup>(true);
        if (gridLayout == null)
        {
            Log.Error($"QelGridCenterOnChild on '{Node.Path}' needs a grid layout below it.");
            return;
        }
        tween = gridLayout.Node.GetOrAddComponent<QelTweenPos>();
        gridTransform = gridLayout.Node;
        parentTransform = gridTransform.Parent;
        ResetSize();
    }

    protected override void Start()
    {
        // The tween is missing when Awake stopped early, and then there is nothing to move.
        if (tween != null) MoveTo(0);
    }

    /// <summary>
    /// Call this again after changing dir, the cell size, the spacing or the parent's size, since
    /// the results are cached.
    /// </summary>
    public void ResetSize()
    {
        if (gridLayout == null || gridTransform == null || parentTransform == null) return;
        // The offsets in MoveTo and IndexByPlace are measured from the grid's top left corner, so
        // they depend on this pivot.
        gridTransform.Pivot = new Vector2(0f, 1f);
        var cell = gridLayout.CellSize;
        var parent = parentTransform.Rect.Size;
        centerV2 = new Vector2((parent.X - cell.X) * 0.5f, (parent.Y - cell.Y) * 0.5f);
        size = dir == DirType.Vertical ? cell.Y + gridLayout.Spacing.Y : cell.X + gridLayout.Spacing.X;
    }

    public void StopMove()
    {
        if (tween != null && tween.isPlaying) tween.Stop();
    }

    /// <summary>
    /// The index is not clamped here; OnEndDrag does that for drags. With a parent 600 wide, cells
    /// of 200 and spacing 20, the centring offset is 200 and the step 220, so index 2 goes to -440
    /// + 200 = -240.
    /// </summary>
    public void MoveTo(int index)
    {
        CurIndex = index;
        if (tween == null) return;
        var target = dir == DirType.Horizontal
            ? new Vector3(posType == PosType.Middle ? -size * index + centerV2.X : -size * index, 0f, 0f)
            : new Vector3(0f, posType == PosType.Middle ? size * index - centerV2.Y : size * index, 0f);
        // CurIndex is read when the callback runs, not when the glide begins.
        tween.To(target, moveTime, _ => UtilsEvent.Excute(OnGridCeneterEvent, CurIndex));
    }

    // The page turn is judged from the press, so the drag threshold does not eat into the swipe.
    public void OnBeginDrag(PointerEventData data) => downPos = data.PressPosition;

    public void OnDrag(PointerEventData data)
    {
        StopMove();
        UtilsEvent.Excute(OnDragEvent, data.Position);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (tween == null || !isCanTriggerDrag || gridTransform == null) return;
        childCount = 0;
        for (var i = 0; i < gridTransform.ChildCount; i++)
            if (gridTransform.GetChild(i).ActiveSelf) childCount++;
        var index = checkIndexType == CheckIndexType.DragOffset ? IndexBySwipe(data.Position) : IndexByPlace();
        // A swipe back from the first page gives -1 and becomes 0; with no active children the
        // result is also 0.
        MoveTo(Math.Clamp(index, 0, Math.Max(0, childCount - 1)));
        UtilsEvent.Excute(OnDragEndEvent, CurIndex);
    }

    private int IndexBySwipe(Vector2 position)
    {
        // Positive means towards the previous page: rightwards, or downwards when vertical. With
        // the threshold at 50, a press at x 400 released at 340 gives -60 and turns to the next
        // page, while exactly 50 either way stays.
        var d = dir == DirType.Horizontal ? position.X - downPos.X : downPos.Y - position.Y;
        if (d > dragOffset) return CurIndex - 1;
        if (d < -dragOffset) return CurIndex + 1;
        return CurIndex;
    }

    private int IndexByPlace()
    {
        if (size == 0f) return CurIndex;
        var p = gridTransform!.LocalPosition;
        // Reverses the MoveTo formula and adds a half so that the cast rounds to the nearest page:
        // at x -240 with offset 200 and step 220, 440 / 220 + 0.5 = 2.5 gives 2.
        var at = (dir, posType) switch
        {
            (DirType.Horizontal, PosType.Middle) => (centerV2.X - p.X) / size + 0.5f,
            (DirType.Horizontal, _) => 0.5f - p.X / size,
            (_, PosType.Middle) => (p.Y + centerV2.Y) / size + 0.5f,
            _ => p.Y / size + 0.5f,
        };
        return (int)at;
    }
}
