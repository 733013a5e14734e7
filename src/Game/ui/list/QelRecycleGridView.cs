using System.Collections;
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.UI;

/// <summary>
/// A vertically scrolling grid list that makes rows only for the lines of cells in view (and one
/// more), sized for every line. As the content scrolls, a cell that leaves the view is moved to
/// the line coming in and given that line's datum; a cell keeps its datum while it stays in view.
/// Cells sit at the top centre of the content.
/// </summary>
public sealed class QelRecycleGridView : QelListView
{
    public int columns = 4;
    public Vector2 cellSize = new(200f, 220f);
    public Vector2 spacing = new(20f, 20f);
    public float paddingTop = 20f;
    public float paddingBottom = 20f;

    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    private int _firstLine = -1;
    private int _pendingIndex = -1;
    private Action<Vector2>? _scrolled;

    private float LineStep => cellSize.Y + spacing.Y;

    private int Count => datas?.Count ?? 0;

    private int Lines => (Count + Columns - 1) / Columns;

    private int Columns => Math.Max(1, columns);

    protected override void DoInit()
    {
        _scrolled = _ => Place(false);
        if (sr != null) sr.OnValueChanged.AddListener(_scrolled);
    }

    protected override void OnDestroy()
    {
        if (sr != null && _scrolled != null) sr.OnValueChanged.RemoveListener(_scrolled);
    }

    /// <summary>Back to the first line.</summary>
    public override void ReFresh()
    {
        if (sr != null) sr.StopMovement();
        if (content != null) content.AnchoredPosition = Vector2.Zero;
        Place(true);
    }

    /// <summary>Scrolls so that the line of cell <paramref name="index"/> sits in the middle of the
    /// view, as far as the ends allow, and stops any coasting. Before the view has its size (a list
    /// filled as it opens) this waits for the first layout.</summary>
    public void ScrollToIndex(int index)
    {
        _pendingIndex = -1;
        if (content == null || Count == 0) return;
        if (sr != null) sr.StopMovement();
        var line = Math.Clamp(index, 0, Count - 1) / Columns;
        var view = sr != null ? (sr.Viewport ?? sr.Node).Rect.Height : 0f;
        if (view <= 0f)
        {
            _pendingIndex = index;
            return;
        }
        var centre = paddingTop + line * LineStep + cellSize.Y * 0.5f;
        var y = Math.Clamp(centre - view * 0.5f, 0f, Math.Max(0f, content.SizeDelta.Y - view));
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
        Place(false);
    }

    protected override void resetItem(IList? _datas)
    {
        if (content != null)
        {
            var lines = Lines;
            content.SizeDelta = new Vector2(content.SizeDelta.X,
                paddingTop + paddingBottom + lines * cellSize.Y + Math.Max(0, lines - 1) * spacing.Y);
        }
        Place(true);
    }

    // Also each frame: the view may have been resized, which no scroll event reports.
    protected override void LateUpdate()
    {
        if (_pendingIndex >= 0) ScrollToIndex(_pendingIndex);
        Place(false);
    }

    private void Place(bool force)
    {
        if (item == null || content == null) return;
        var inView = LinesInView();
        var need = Math.Min(Count, inView * Columns);
        var first = Math.Clamp((int)MathF.Floor((content.AnchoredPosition.Y - paddingTop) / LineStep), 0, Math.Max(0, Lines - inView));
        if (!force && first == _firstLine && need == items.Count) return;
        _firstLine = first;
        Resize(need);
        var start = first * Columns;
        for (var i = start; i < start + need; i++)
        {
            var cell = items[i % need];
            var shown = i < Count;
            if (cell.Node.ActiveSelf != shown) cell.Node.SetActive(shown);
            if (!shown) continue;
            var line = i / Columns;
            var column = i % Columns;
            cell.Node.AnchoredPosition = new Vector2(
                (column - (Columns - 1) * 0.5f) * (cellSize.X + spacing.X),
                -(paddingTop + line * LineStep + cellSize.Y * 0.5f));
            if (!force && cell.index == i) continue;
            cell.Init(i);
            cell.SetData(datas![i]);
        }
    }

    private int LinesInView()
    {
        var view = sr != null ? (sr.Viewport ?? sr.Node).Rect.Height : 0f;
        return Math.Max(1, (int)MathF.Ceiling(view / LineStep) + 1);
    }

    private void Resize(int need)
    {
        while (items.Count > need)
        {
            SceneObjectPoolManager.inst.ReturnSceneObjectPool(items[^1].Node, listName);
            items.RemoveAt(items.Count - 1);
        }
        while (items.Count < need)
        {
            var go = SceneObjectPoolManager.inst.GetSceneObjectFromPool(item!.Node, listName, content);
            if (go == null) return;
            var cell = go.GetComponent<QelListItem>();
            if (cell == null) return;
            go.SetActive(true);
            go.AnchorMin = TopCentre;
            go.AnchorMax = TopCentre;
            go.SizeDelta = cellSize;
            cell.OnInit = OnItemInit;
            cell.OnSetData = OnItemSetData;
            cell.OnClickItem = OnItemClick;
            // A cell from the pool may still carry the index it had; it must take its datum anew.
            cell.ResetIndex(-1);
            items.Add(cell);
        }
    }
}
