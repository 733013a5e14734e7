using System.Numerics;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Anim;

/// <summary>The shared clock of the random idle drivers: every <c>twTime</c> seconds (drawn from
/// the cooldown range) a draw in [0, 100) decides whether to play.</summary>
internal static class RandomTweenClock
{
    public static float NextWait(Vector2 tweenCd) => Rng.Range(tweenCd.X, tweenCd.Y);

    /// <summary>Counts one physics step; true when the wait is over and the draw succeeds
    /// (<paramref name="tweenPercent"/> 50 passes 51 draws out of 100).</summary>
    public static bool Step(ref float curTime, float twTime, int tweenPercent)
    {
        curTime += Time.FixedDeltaTime;
        if (curTime < twTime) return false;
        curTime = 0f;
        return tweenPercent >= Rng.Range(0, 100);
    }
}
