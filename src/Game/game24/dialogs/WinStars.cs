using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>The win dialog's star row: the stars the hand earned pop in one after another, gold,
/// the rest stay grey.</summary>
public sealed class WinStars : Component
{
    private const float PopSeconds = 0.28f;
    private const float PopGap = 0.18f;

    public List<Image> stars = new();
    public Sprite? lit;
    public Sprite? unlit;

    public void Show(int count)
    {
        // Arabic reads from the right, so the row lights from the right.
        var rtl = RtlMirror.IsRightToLeft(LanguageManager.languageType);
        for (var i = 0; i < stars.Count; i++)
        {
            var star = stars[rtl ? stars.Count - 1 - i : i];
            var on = i < count;
            star.Sprite = on ? lit : unlit;
            if (!on)
            {
                star.Node.LocalScale = Vector3.One;
                continue;
            }
            star.Node.LocalScale = Vector3.Zero;
            QelTweenScale.Scale(star.Node, Vector3.Zero, Vector3.One, PopSeconds, null, 0.15f + i * PopGap, EaseType.BackOut);
        }
    }
}
