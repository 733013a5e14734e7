using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI.Events;

namespace TwentyFour.Engine.UI.Widgets;

/// <summary>One row of a drop-down's pop-up list: the template row carries it, and each copy shows
/// one option and chooses it when clicked.</summary>
public sealed class DropdownItem : Component, IPointerClickHandler
{
    [SerializeField] private Label? _text;
    [SerializeField] private Image? _image;
    [SerializeField] private Graphic? _checkmark;
    private Dropdown? _owner;

    public Label? Text { get => _text; set => _text = value; }

    public Image? Image { get => _image; set => _image = value; }

    /// <summary>Shown on the row of the present value.</summary>
    public Graphic? Checkmark { get => _checkmark; set => _checkmark = value; }

    /// <summary>The option this row shows.</summary>
    public int Index { get; private set; } = -1;

    internal void Show(Dropdown owner, int index, Dropdown.OptionData option, bool selected)
    {
        _owner = owner;
        Index = index;
        if (_text is not null) _text.Text = option.Text;
        if (_image is not null)
        {
            _image.Sprite = option.Image;
            _image.Enabled = option.Image is not null;
        }
        if (_checkmark is not null) _checkmark.Enabled = selected;
    }

    public void OnPointerClick(PointerEventData data) => _owner?.Choose(Index);
}
