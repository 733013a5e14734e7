using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Engine.UI.Layout;

namespace TwentyFour.Engine.UI.Widgets;

/// <summary>
/// A choice among captioned options. The caption shows the chosen option. A click opens a copy of
/// <see cref="Template"/> (kept hidden; it holds a row with a <see cref="DropdownItem"/>, copied
/// once per option) on top of the canvas, with a transparent blocker under it: a click on a row
/// chooses that option and a click anywhere else closes the list. Every change of
/// <see cref="Value"/> raises <see cref="OnValueChanged"/> once, also when code sets it, unless
/// set through <see cref="SetValueWithoutNotify"/>; setting the present value raises nothing.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>One option: a caption and an optional picture.</summary>
    [Serializable]
    public sealed class OptionData
    {
        public string Text = string.Empty;
        public Sprite? Image;

        public OptionData() { }

        public OptionData(string text, Sprite? image = null)
        {
            Text = text ?? string.Empty;
            Image = image;
        }
    }

    [SerializeField] private Node? _template;
    [SerializeField] private Label? _captionText;
    [SerializeField] private Image? _captionImage;
    [SerializeField] private List<OptionData> _options = new();
    [SerializeField] private int _value;
    private Node? _list;
    private Node? _blocker;

    public UIEvent<int> OnValueChanged { get; } = new();

    public Node? Template { get => _template; set => _template = value; }

    public Label? CaptionText { get => _captionText; set { _captionText = value; RefreshShownValue(); } }

    public Image? CaptionImage { get => _captionImage; set { _captionImage = value; RefreshShownValue(); } }

    public List<OptionData> Options
    {
        get => _options;
        set
        {
            _options = value ?? new List<OptionData>();
            RefreshShownValue();
        }
    }

    /// <summary>The chosen option's index, kept within the options (0 when there are none).</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The open pop-up list, or null.</summary>
    public Node? List => _list == null ? null : _list;

    public bool IsExpanded => _list != null;

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void AddOptions(IEnumerable<string> captions)
    {
        foreach (var caption in captions) _options.Add(new OptionData(caption));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> options)
    {
        foreach (var option in options) _options.Add(option ?? new OptionData());
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's caption and picture.</summary>
    public void RefreshShownValue()
    {
        var option = _value >= 0 && _value < _options.Count ? _options[_value] : null;
        if (_captionText is not null) _captionText.Text = option?.Text ?? string.Empty;
        if (_captionImage is not null)
        {
            _captionImage.Sprite = option?.Image;
            _captionImage.Enabled = option?.Image is not null;
        }
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable) Show();
    }

    /// <summary>Opens the pop-up list (nothing when it is open or the widget is not interactable).</summary>
    public void Show()
    {
        if (IsExpanded || !IsInteractable) return;
        if (_template is null)
        {
            Log.Warning($"Drop-down on '{Node.Path}' has no template; its list cannot open.");
            return;
        }
        var root = RootCanvas();
        if (root is null)
        {
            Log.Warning($"Drop-down on '{Node.Path}' is not on a canvas; its list cannot open.");
            return;
        }
        var list = Node.Instantiate(_template, root, worldPositionStays: true);
        list.Name = "Dropdown List";
        // Under the canvas the template's anchors would mean something else: keep its size and place.
        list.AnchorMin = list.AnchorMax = Vector2.Zero;
        list.SizeDelta = _template.Rect.Size;
        list.Position = _template.Position;
        var row = list.GetComponentInChildren<DropdownItem>(includeInactive: true);
        if (row is null)
        {
            Log.Warning($"Drop-down template of '{Node.Path}' has no row with a DropdownItem; its list cannot open.");
            Destroy(list);
            return;
        }
        row.Node.SetActive(false);
        for (var i = 0; i < _options.Count; i++)
        {
            var copy = Node.Instantiate(row.Node, row.Node.Parent);
            copy.Name = $"Item {i}";
            copy.SetActive(true);
            copy.GetComponent<DropdownItem>()!.Show(this, i, _options[i], i == _value);
        }
        var blocker = new Node("Blocker", root) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero };
        blocker.AddComponent<RawImage>().Color = Color.Clear;
        blocker.AddComponent<DropdownBlocker>().Owner = this;
        list.SetActive(true);
        list.SetAsLastSibling();
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        _list = list;
        _blocker = blocker;
    }

    /// <summary>Closes the pop-up list.</summary>
    public void Hide()
    {
        if (IsAlive(_list) && !_list!.IsDestroyPending) Destroy(_list);
        if (IsAlive(_blocker) && !_blocker!.IsDestroyPending) Destroy(_blocker);
        _list = null;
        _blocker = null;
    }

    internal void Choose(int index)
    {
        Value = index;
        Hide();
    }

    protected override void Start()
    {
        _template?.SetActive(false);
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    private void Set(int value, bool notify)
    {
        if (_options.Count == 0) return;
        var v = Math.Clamp(value, 0, _options.Count - 1);
        if (v == _value) return;
        _value = v;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(v);
    }

    private Node? RootCanvas()
    {
        Node? root = null;
        for (var n = Node; n is not null; n = n.Parent)
            if (n.GetComponent<Canvas>() is not null) root = n;
        return root;
    }
}
