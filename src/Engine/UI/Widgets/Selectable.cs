using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI.Events;

namespace TwentyFour.Engine.UI.Widgets;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>
/// The behaviour shared by widgets the pointer works: hover and press state, an interactable
/// switch (also off under a canvas group that is not interactable), and a tint per state shown
/// on the target graphic (by default the first graphic of the node) through its
/// <see cref="Graphic.Tint"/>, so the graphic's own colour stays as the look set it.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    [SerializeField] private bool _interactable = true;
    [SerializeField] private Graphic? _targetGraphic;
    [SerializeField] private Color _normalColor = Color.White;
    [SerializeField] private Color _highlightedColor = new(0.96f, 0.96f, 0.96f);
    [SerializeField] private Color _pressedColor = new(0.78f, 0.78f, 0.78f);
    [SerializeField] private Color _disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    private bool _pointerInside;
    private bool _pointerDown;
    private SelectionState _shownState;
    private Graphic? _tinted;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ShowState();
        }
    }

    /// <summary>True when the widget reacts: interactable, enabled and not locked by a canvas group.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            _targetGraphic = value;
            ShowState();
        }
    }

    public Color NormalColor { get => _normalColor; set { _normalColor = value; ShowState(); } }
    public Color HighlightedColor { get => _highlightedColor; set { _highlightedColor = value; ShowState(); } }
    public Color PressedColor { get => _pressedColor; set { _pressedColor = value; ShowState(); } }
    public Color DisabledColor { get => _disabledColor; set { _disabledColor = value; ShowState(); } }

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : _pointerDown ? SelectionState.Pressed
        : _pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected bool IsPointerDown => _pointerDown;

    protected override void Awake() => _targetGraphic ??= Node.GetComponent<Graphic>();

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        _pointerInside = false;
        _pointerDown = false;
        if (_tinted is not null) _tinted.Tint = Color.White;
        _tinted = null;
    }

    // Canvas groups above can lock the widget at any time; the state is checked every frame.
    protected override void Update()
    {
        if (State != _shownState || _tinted != _targetGraphic) ShowState();
    }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        _pointerInside = true;
        ShowState();
    }

    public virtual void OnPointerExit(PointerEventData data)
    {
        _pointerInside = false;
        ShowState();
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (IsInteractable) _pointerDown = true;
        ShowState();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        _pointerDown = false;
        ShowState();
    }

    private void ShowState()
    {
        if (!IsActiveAndEnabled) return;
        var state = State;
        _shownState = state;
        if (_tinted is not null && _tinted != _targetGraphic) _tinted.Tint = Color.White;
        _tinted = _targetGraphic;
        if (_tinted is null) return;
        _tinted.Tint = state switch
        {
            SelectionState.Highlighted => _highlightedColor,
            SelectionState.Pressed => _pressedColor,
            SelectionState.Disabled => _disabledColor,
            _ => _normalColor,
        };
    }
}
