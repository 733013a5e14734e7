namespace TwentyFour.Game.Anim;

/// <summary>
/// Turns a ping-pong tween, from inside its own leg-end callback, into one last forward pass.
/// The ping-pong step that raised the callback still flips the direction and replays the tween
/// right after it, so the tween is left reversed here to come out forwards, without a delay.
/// </summary>
internal static class SwingBack
{
    public static void Prepare(QelTweenBase tw, PlayType last)
    {
        tw.playType = last;
        tw.OnEnd = null;
        tw.isRever = true;
    }
}
