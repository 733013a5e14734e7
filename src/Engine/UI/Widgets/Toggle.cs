using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI.Events;

namespace TwentyFour.Engine.UI.Widgets;

/// <summary>
/// A switch flipped by a click. Its <see cref="Graphic"/> (the check mark) is shown only while
/// on. In a <see cref="ToggleGroup"/> turning one on turns the others off, and a group that does
/// not allow switching off keeps its last toggle on. <see cref="OnValueChanged"/> is raised for
/// every change, also one made by code, unless set through <see cref="SetIsOnWithoutNotify"/>.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [SerializeField] private bool _isOn;
    [SerializeField] private Graphic? _graphic;
    [SerializeField] private ToggleGroup? _group;

    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowMark();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (_group is null || !IsActiveAndEnabled) return;
            _group.Register(this);
            if (_isOn) _group.NotifyToggleOn(this, notify: true);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable) IsOn = !_isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _group?.Register(this);
        ShowMark();
    }

    protected override void OnDisable()
    {
        _group?.Unregister(this);
        base.OnDisable();
    }

    protected override void OnDestroy() => _group?.Unregister(this);

    /// <summary>Off because another toggle of the group came on.</summary>
    internal void SwitchOffForGroup()
    {
        _isOn = false;
        ShowMark();
        OnValueChanged.Invoke(false);
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        var group = _group is not null && _group.Toggles.Contains(this) ? _group : null;
        if (!value && group is not null && !group.AllowSwitchOff && !OtherOn(group)) return;
        _isOn = value;
        if (value) group?.NotifyToggleOn(this, notify);
        ShowMark();
        if (notify) OnValueChanged.Invoke(value);
    }

    private bool OtherOn(ToggleGroup group)
    {
        var toggles = group.Toggles;
        for (var i = 0; i < toggles.Count; i++)
            if (toggles[i] != this && toggles[i].IsOn) return true;
        return false;
    }

    private void ShowMark()
    {
        if (_graphic is not null) _graphic.Enabled = _isOn;
    }
}
