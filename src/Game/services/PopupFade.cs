using TwentyFour.Engine.Core;
using TwentyFour.Game.Anim;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>The dimmed backdrop of a pop-up window fades in as its card scales in, and out as it goes.</summary>
public static class PopupFade
{
    public const float InSeconds = 0.2f;

    public static void In(Node window) => QelTweenAlpha.To(window, 0f, 1f, InSeconds);

    public static void Out(Node window, float seconds) => QelTweenAlpha.To(window, 1f, 0f, seconds, easeType: EaseType.EaseIn);

    /// <summary>Scales the card out while the backdrop fades, then hides the window; without a
    /// card tween it hides at once.</summary>
    public static void Close(Window window, QelTweenScale? card)
    {
        if (card == null)
        {
            window.Hide();
            return;
        }
        Out(window.Node, card.duration);
        card.isRever = true;
        card.OnEnd = _ => window.Hide();
        card.Play();
    }
}
