/*
 * Plays a balloon's burst by replaying a fade and a scale tween together on a tinted image, and
 * stops both when hidden.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.MiniGames;

/// <summary>The pop of a balloon: a burst in the balloon's colour that grows and fades.</summary>
public class BalloonBomb : Component
{
    public Action? OnBombEnd;

    public QelTweenAlpha? tc;
    public QelTweenScale? ts;
    public Image? img;

    protected override void Awake()
    {
        // OnBombEnd is read when the fade ends, so a handler set after Awake still runs; the scale
        // tween's end is not reported.
        if (tc != null) tc.OnEnd = _ => OnBombEnd?.Invoke();
    }

    public void Play(Color c)
    {
        if (img != null) img.Color = c;
        play();
    }

    public void play()
    {
        Node.SetActive(true);
        UtilsTween.Replay(tc);
        UtilsTween.Replay(ts);
    }

    public void Hide()
    {
        Node.SetActive(false);
        UtilsTween.DisabledTween(tc);
        UtilsTween.DisabledTween(ts);
    }
}
