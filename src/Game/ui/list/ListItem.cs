using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>A row of a <see cref="ListView"/>. Subclasses override how a datum is shown and how
/// selection looks.</summary>
public class ListItem : Component
{
    public Action<ListItem, object?>? OnDisplayEvent;

    public Action<ListItem>? OnInitEvent;

    /// <summary>Shown while the row is selected.</summary>
    public Node? beSelected;

    /// <summary>The button that makes the row clickable.</summary>
    public Button? clickObj;

    public object? data;

    public ListView? view;

    /// <summary>Objects the owner hangs on the row by name.</summary>
    public Dictionary<string, object?> customObjs = new();

    public void AddCustomObj(string? key, object? obj)
    {
        if (string.IsNullOrEmpty(key)) return;
        customObjs[key] = obj;
    }

    public void RemoveCustomObj(string? key)
    {
        if (key is not null) customObjs.Remove(key);
    }

    public T? GetCustomObj<T>(string? key) where T : class =>
        key is not null && customObjs.TryGetValue(key, out var obj) ? obj as T : null;

    /// <summary>The datum as T; a datum of another type is a caller's mistake, logged, giving the default.</summary>
    public T? GetData<T>()
    {
        if (data is T t) return t;
        if (data is not null) Log.Error($"ListItem '{Node.Path}': datum is {data.GetType().Name}, not {typeof(T).Name}.");
        return default;
    }

    public virtual void OnDisplay(object? _data)
    {
        data = _data;
        UtilsEvent.Excute(OnDisplayEvent, this, _data);
    }

    public virtual void SetBeSelected(bool flag, object? param)
    {
        if (beSelected != null) beSelected.SetActive(flag);
    }

    public virtual void DoInit(ListView _view)
    {
        view = _view;
        if (beSelected != null) beSelected.SetActive(false);
        clickObj = Node.GetOrAddComponent<Button>();
        if (clickObj == null) Log.Error($"List item '{Node.Name}' has no clickObj; it cannot be clicked.");
        else clickObj.OnClick.AddListener(OnRowClicked);
        OnDisplayEvent = (item, d) => { if (view != null) UtilsEvent.Excute(view.OnDisplayItemEvent, item, d); };
        OnInitEvent = view.OnInitItemEvent;
        UtilsEvent.Excute(OnInitEvent, this);
    }

    protected void SetText(Label? label, string? text) => UtilsUI.SetText(label, text);

    protected void SetSprite(Image? image, Sprite? sprite) => UtilsUI.SetSprite(image, sprite);

    protected void SetActive(Node? node, bool active)
    {
        if (node != null) node.SetActive(active);
    }

    private void OnRowClicked()
    {
        if (view != null) view.ClickItem(this);
    }
}
