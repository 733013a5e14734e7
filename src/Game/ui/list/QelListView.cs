using System.Collections;
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI.Layout;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Anim;
using TwentyFour.Game.App;

namespace TwentyFour.Game.UI;

/// <summary>
/// A data-driven list whose rows come from the scene-object pool under a key of its own, so two
/// lists never share rows. Rows reused from the pool keep the parent they had.
/// </summary>
public class QelListView : Component
{
    private static State S => HostLocal<State>.Get(static () => new State());

    /// <summary>Hands out the numbers of the lists' pool keys.</summary>
    public static int LIST_ID { get => S.LIST_ID; set => S.LIST_ID = value; }

    public LayoutGroup? layoutGroup;

    public ScrollView? sr;

    public IList? datas;

    public int count;

    /// <summary>The row template.</summary>
    public QelListItem? item;

    public Node? content;

    public bool autoAddContentSizeFitter = true;

    public List<QelListItem> items = new();

    public Action<QelListItem>? OnItemInit;

    public Action<QelListItem, object?>? OnItemSetData;

    public Action<QelListItem>? OnItemClick;

    public bool isInit;

    // Not saved: a copy of a list that already took its key must take a key of its own.
    [NonSerialized]
    private string? _listName;

    /// <summary>This list's pool key: "defaultList" and a number no other list has.</summary>
    protected string listName
    {
        get
        {
            if (string.IsNullOrEmpty(_listName))
            {
                _listName = "defaultList" + LIST_ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
                LIST_ID++;
            }
            return _listName;
        }
    }

    protected override void Awake() => InitList();

    public void InitList()
    {
        if (isInit) return;
        isInit = true;
        if (layoutGroup == null) layoutGroup = GetComponentInChildren<LayoutGroup>();
        if (sr == null) sr = GetComponentInChildren<ScrollView>();
        if (autoAddContentSizeFitter && layoutGroup != null && sr != null)
        {
            var fitter = layoutGroup.Node.GetOrAddComponent<ContentSizeFitter>();
            if (sr.Vertical) fitter.VerticalFit = FitMode.PreferredSize;
            if (sr.Horizontal) fitter.HorizontalFit = FitMode.PreferredSize;
        }
        content = sr != null ? sr.Content : Node.Find("ViewPort/Content");
        if (item == null) item = GetComponentInChildren<QelListItem>();
        if (item != null) item.Node.SetActive(false);
        DoInit();
    }

    public virtual void SetData<T>(IList<T>? _datas, bool refresh) => SetList(_datas as IList ?? (_datas is null ? null : new List<T>(_datas)), refresh);

    public virtual void ReFresh()
    {
        if (sr != null && sr.Content != null) sr.Content.LocalPosition = Vector3.Zero;
    }

    /// <summary>Lays the rows out at once.</summary>
    public void Fresh()
    {
        var target = layoutGroup != null ? layoutGroup.Node : content;
        if (target != null) LayoutRebuilder.ForceRebuildLayoutImmediate(target);
    }

    public QelListItem? GetItem(int index) => index >= 0 && index < items.Count ? items[index] : null;

    public T? GetItem<T>(int index) where T : QelListItem => GetItem(index) as T;

    protected virtual void resetItem(IList? _datas)
    {
        if (_datas is null || item == null) return;
        var parent = layoutGroup != null ? layoutGroup.Node : content;
        for (var i = 0; i < _datas.Count; i++)
        {
            var go = SceneObjectPoolManager.inst.GetSceneObjectFromPool(item.Node, listName, parent);
            if (go == null) continue;
            var row = go.GetComponent<QelListItem>();
            if (row == null) continue;
            items.Add(row);
            row.OnInit = OnItemInit;
            row.OnSetData = OnItemSetData;
            row.OnClickItem = OnItemClick;
            row.Init(i);
            row.SetData(_datas[i]);
            go.SiblingIndex = i;
        }
    }

    protected virtual void DoInit() { }

    private void SetList(IList? list, bool refresh)
    {
        count = list?.Count ?? 0;
        datas = list;
        if (item == null) return;
        SceneObjectPoolManager.inst.ReturnAllObjes(listName);
        items.Clear();
        resetItem(list);
        if (refresh) ReFresh();
    }

    /// <summary>The last list id given out on this host.</summary>
    private sealed class State
    {
        public int LIST_ID;
    }
}
