/*
 * Counts physics steps on RandomTweenClock and, when a wait is over and its draw succeeds, plays
 * one randomly picked BounceEff. A failed draw restarts the count with the same wait; tween draws
 * a new one.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Timing;

using TwentyFour.Game.Data;

namespace TwentyFour.Game.Anim;

/// <summary>Now and then bounces one of its buttons, picked at random, while <see cref="isPlay"/>.</summary>
public class QelRandomBounce : Component
{
    public List<BounceEff?> tweeners = new();
    public Vector2 tweenCd = new(1f, 1f);
    public int tweenPercent = 50;
    public bool isBegineTween;
    public bool isPlay = true;
    public float curTime;
    public float twTime;

    protected override void Awake()
    {
        if (isBegineTween) tween();
        else twTime = RandomTweenClock.NextWait(tweenCd);
    }

    public void Play() => isPlay = true;

    /// <summary>Stops the drawing and every bounce, back at its origin scale.</summary>
    public void Stop()
    {
        isPlay = false;
        for (var i = 0; i < tweeners.Count; i++)
        {
            var b = tweeners[i];
            if (b != null) b.Stop();
        }
    }

    public void tween()
    {
        // Drawn first, so the wait is renewed even when the list is empty or the picked slot is
        // null.
        twTime = RandomTweenClock.NextWait(tweenCd);
        if (tweeners.Count == 0) return;
        var b = tweeners[Rng.Range(0, tweeners.Count)];
        if (b != null) b.Play();
    }

    protected override void FixedUpdate()
    {
        if (Motion.Reduced) return;
        // The clock is not stepped while stopped, so curTime holds and the wait resumes where it
        // was after Play.
        if (!isPlay) return;
        if (RandomTweenClock.Step(ref curTime, twTime, tweenPercent)) tween();
    }
}
