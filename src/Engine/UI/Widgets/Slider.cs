using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI.Events;

namespace TwentyFour.Engine.UI.Widgets;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (0 and 1 by default), shown
/// by stretching the fill rectangle's anchors from the start to the value and by anchoring the
/// handle at the value. Pressing or dragging sets the value from where the pointer is along the
/// handle's parent (or the fill's parent). <see cref="OnValueChanged"/> is raised for every
/// change, also one made by code, unless set through <see cref="SetValueWithoutNotify"/>.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    [SerializeField] private Node? _fillRect;
    [SerializeField] private Node? _handleRect;
    [SerializeField] private SliderDirection _direction;
    [SerializeField] private float _minValue;
    [SerializeField] private float _maxValue = 1f;
    [SerializeField] private bool _wholeNumbers;
    [SerializeField] private float _value;

    public UIEvent<float> OnValueChanged { get; } = new();

    public Node? FillRect { get => _fillRect; set { _fillRect = value; ShowValue(); } }
    public Node? HandleRect { get => _handleRect; set { _handleRect = value; ShowValue(); } }
    public SliderDirection Direction { get => _direction; set { _direction = value; ShowValue(); } }
    public float MinValue { get => _minValue; set { _minValue = value; Set(_value, true); ShowValue(); } }
    public float MaxValue { get => _maxValue; set { _maxValue = value; Set(_value, true); ShowValue(); } }
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); ShowValue(); } }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range: 0 at the minimum, 1 at the maximum.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable) FollowPointer(data.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData data) { }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable && IsPointerDown) FollowPointer(data.Position);
    }

    private void FollowPointer(Vector2 world)
    {
        var area = _handleRect?.Parent ?? _fillRect?.Parent ?? Node;
        var rect = area.Rect;
        var local = area.InverseTransformPoint(world);
        var axis = Axis;
        var extent = rect.Size[axis];
        if (extent <= 0f) return;
        var t = Math.Clamp((local[axis] - rect.Min[axis]) / extent, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float value, bool notify)
    {
        var low = Math.Min(_minValue, _maxValue);
        var high = Math.Max(_minValue, _maxValue);
        var v = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
        if (_wholeNumbers) v = MathF.Round(v);
        if (v == _value) return;
        _value = v;
        ShowValue();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void ShowValue()
    {
        var n = NormalizedValue;
        var axis = Axis;
        var reversed = Reversed;
        if (_fillRect is not null)
        {
            _fillRect.AnchorMin = With(_fillRect.AnchorMin, axis, reversed ? 1f - n : 0f);
            _fillRect.AnchorMax = With(_fillRect.AnchorMax, axis, reversed ? 1f : n);
        }
        if (_handleRect is not null)
        {
            var at = reversed ? 1f - n : n;
            _handleRect.AnchorMin = With(_handleRect.AnchorMin, axis, at);
            _handleRect.AnchorMax = With(_handleRect.AnchorMax, axis, at);
        }
    }

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
