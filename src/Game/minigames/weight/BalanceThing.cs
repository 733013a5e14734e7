using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>One holder in a pan: the places for one, two or three item pictures.</summary>
public class BalanceThing : Component
{
    public Image? icon;
    public Image? icon2;
    public Image? icon3;

    /// <summary>The first picture always; the second and third places hide without a picture.</summary>
    public void SetData(Sprite? sp1, Sprite? sp2, Sprite? sp3)
    {
        if (icon != null) icon.Sprite = sp1;
        Place(icon2, sp2);
        Place(icon3, sp3);
    }

    private static void Place(Image? image, Sprite? sprite)
    {
        if (image == null) return;
        image.Node.SetActive(sprite != null);
        image.Sprite = sprite;
    }
}
