using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>Shows <see cref="colourBlind"/> on its image while the player has chosen the
/// colour-blind palette, and the image's own sprite otherwise; follows each change at once. Code
/// that sets the image's sprite later sets it through <see cref="Show"/>.</summary>
public sealed class PaletteSprite : Component
{
    public Sprite? colourBlind;

    private Image? _image;
    private Sprite? _normal;

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        _normal = _image?.Sprite;
        ComfortSettings.inst.Load().ColourBlindPalette.Bind(this, _ => Apply());
    }

    /// <summary>Takes <paramref name="normal"/> as the image's sprite in the usual palette.</summary>
    public void Show(Sprite? normal)
    {
        _normal = normal;
        Apply();
    }

    private void Apply()
    {
        if (_image == null) return;
        var safe = ComfortSettings.inst.Load().ColourBlindPalette.Value;
        _image.Sprite = safe && colourBlind != null ? colourBlind : _normal;
    }
}
