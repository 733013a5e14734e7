using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.UI;

/// <summary>Swaps an image's sprite for the numbered one in a sprite folder.</summary>
public sealed class ImageChanger : Component
{
    public Image? img;
    public string path = "none";

    protected override void Awake()
    {
        if (img == null) img = GetComponent<Image>();
    }

    /// <summary>Shows the sprite "{path}/{type}"; a missing sprite leaves the image as it is.</summary>
    public void SetImageType(int type) =>
        UtilsUI.SetSprite(img, path + "/" + type.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
