/*
 * Fills a scrolling list from data by copying a hidden template row, and moves rows between a
 * shown list and an idle pool instead of destroying them. SetData idles the shown rows, takes one
 * row per datum from the pool or a new copy, shows the datum on it and then lays everything out. A
 * row's click comes back through ClickItem, which marks the selection and reports the index. The
 * order of the shown list is what indices refer to, so it is kept in step with the sibling order.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.UI.Layout;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>
/// A data-driven list that makes one row per datum from a hidden row template and keeps rows it
/// no longer shows in its own pool, reusing the one idle longest first.
/// </summary>
public class ListView : Component
{
    public Action<int>? OnClickEvent;

    /// <summary>
    /// Raised from a row's DoInit, so once per copy made and not on reuse; set it before the first
    /// SetData.
    /// </summary>
    public Action<ListItem>? OnInitItemEvent;

    public Action<ListItem, object?>? OnDisplayItemEvent;

    public ScrollView? sv;

    public LayoutGroup? grid;

    public QelGrid? qelGrid;

    /// <summary>The row template.</summary>
    public ListItem? itemSources;

    /// <summary>Where rows live.</summary>
    public Node? itemParent;

    /// <summary>Rows shown, in order.</summary>
    public List<ListItem> items = new();

    /// <summary>Idle rows, the one idle longest first.</summary>
    public List<ListItem> pools = new();

    public int curIndex = -1;

    public bool isInit;

    protected override void Awake() => InitList();

    /// <summary>
    /// References already assigned are kept; the rest are searched for among the children. The flag
    /// lets an owner call this ahead of Awake without the second call repeating it.
    /// </summary>
    public void InitList()
    {
        if (isInit) return;
        isInit = true;
        if (sv == null) sv = GetComponentInChildren<ScrollView>(true);
        if (grid == null) grid = GetComponentInChildren<LayoutGroup>(true);
        if (qelGrid == null) qelGrid = GetComponentInChildren<QelGrid>(true);
        if (itemSources == null) itemSources = GetComponentInChildren<ListItem>(true);
        if (itemSources != null) itemSources.Node.SetActive(false);
        // Needs the grid and template found above: rows go under the grid, or beside the template
        // when there is no grid.
        if (itemParent == null) itemParent = grid != null ? grid.Node : itemSources?.Node.Parent;
    }

    public void SetData<T>(IReadOnlyList<T>? list)
    {
        // Rows go back in shown order and are taken from the front, so with an empty pool rows a,
        // b, c given two data become a, b again and c stays idle.
        ReturnPools();
        if (list is not null)
        {
            for (var i = 0; i < list.Count; i++)
            {
                var item = GetNewItem();
                if (item == null) continue;
                // Added before OnDisplay so that a display handler can already ask for the row's
                // index.
                AddItem(item, false);
                item.OnDisplay(list[i]);
            }
        }
        Fresh();
    }

    /// <summary>
    /// An index that matches no row, such as -1, deselects them all.
    /// </summary>
    public void SetSelected(int index)
    {
        curIndex = index;
        for (var i = 0; i < items.Count; i++) items[i].SetBeSelected(i == curIndex, null);
    }

    public int GetItemIndex(ListItem? item)
    {
        if (item == null) return -1;
        return IdentityLookup.IndexOf(items, item);
    }

    public ListItem? GetListItem(int index) => index >= 0 && index < items.Count ? items[index] : null;

    public T? GetItem<T>(int index) where T : ListItem => GetListItem(index) as T;

    /// <summary>Lays the rows out at once and sizes the content to them.</summary>
    public void Fresh()
    {
        if (sv != null && sv.Content != null) LayoutRebuilder.ForceRebuildLayoutImmediate(sv.Content);
        if (qelGrid != null) qelGrid.Refresh(grid, items.Count);
    }

    public void ClickItem(ListItem item)
    {
        var index = GetItemIndex(item);
        SetSelected(index);
        UtilsEvent.Excute(OnClickEvent, index);
    }

    internal void AddItem(ListItem item, bool needFresh)
    {
        items.Add(item);
        item.Node.SetActive(true);
        // A reused row still has its old sibling place; moving it last makes the layout follow the
        // order of items.
        item.Node.SetAsLastSibling();
        if (needFresh) Fresh();
    }

    internal void RemoveItem(ListItem item, bool needFresh)
    {
        ReturnPool(item);
        if (needFresh) Fresh();
    }

    internal void ReturnPools()
    {
        for (var i = 0; i < items.Count; i++) Idle(items[i]);
        items.Clear();
    }

    internal void ReturnPool(ListItem item)
    {
        Idle(item);
        var at = GetItemIndex(item);
        if (at >= 0) items.RemoveAt(at);
    }

    internal ListItem? GetNewItem()
    {
        if (itemSources == null) return null;
        while (pools.Count > 0)
        {
            var idle = pools[0];
            pools.RemoveAt(0);
            // A row destroyed behind the list's back is dropped.
            if (idle != null) return idle;
        }
        var copy = Node.Instantiate(itemSources.Node, itemParent);
        if (itemParent != null) copy.Layer = itemParent.Layer;
        var item = copy.GetComponent<ListItem>();
        if (item == null)
        {
            Log.Error($"List: the item copy '{copy.Name}' under '{(itemParent != null ? itemParent.Name : "")}' has no ListItem; it is not shown.");
            return null;
        }
        item.DoInit(this);
        return item;
    }

    private void Idle(ListItem item)
    {
        // A row pooled twice would be handed out for two data, so one already idle is not added
        // again.
        if (IdentityLookup.IndexOf(pools, item) < 0) pools.Add(item);
        if (item != null) item.Node.SetActive(false);
    }
}
