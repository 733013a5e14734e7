using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>A row of a <see cref="QelListView"/>, clickable through the pointer events.</summary>
public class QelListItem : Component, IPointerClickHandler
{
    public Action<QelListItem>? OnClickItem;

    public Action<QelListItem>? OnInit;

    public Action<QelListItem, object?>? OnSetData;

    /// <summary>Objects the row's code keeps by name.</summary>
    public readonly ObjectCollecter oc = new();

    public int index;

    public object? data;

    public bool isInit;

    /// <summary>Sets the row's index; the first time also sets the row up and raises <see cref="OnInit"/>.</summary>
    public void Init(int _index)
    {
        index = _index;
        if (isInit) return;
        isInit = true;
        DoInit();
        UtilsEvent.Excute(OnInit, this);
    }

    public void ResetIndex(int _index) => index = _index;

    public virtual void SetData(object? _data)
    {
        data = _data;
        UtilsEvent.Excute(OnSetData, this, _data);
    }

    public void AddElement(string key, object? element) => oc.AddObj(key, element);

    public T? GetElement<T>(string key) => oc.GetObj<T>(key);

    public virtual void OnPointerClick(PointerEventData eventData) => UtilsEvent.Excute(OnClickItem, this);

    protected virtual void DoInit() { }
}
