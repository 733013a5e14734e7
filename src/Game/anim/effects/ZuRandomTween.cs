/*
 * Drives a single tween from RandomTweenClock: FixedUpdate counts the wait, and a successful draw
 * calls tween, which picks the next wait and replays.
 */
using System.Numerics;
using TwentyFour.Engine.Core;

using TwentyFour.Game.Data;

namespace TwentyFour.Game.Anim;

/// <summary>Now and then replays its one tween from its start.</summary>
public class ZuRandomTween : Component
{
    public QelTweenBase? tweener;
    public Vector2 tweenCd = new(1f, 1f);
    public int tweenPercent = 50;
    public bool isBegineTween;
    public float curTime;
    public float twTime;

    protected override void Awake()
    {
        // With isBegineTween set, tween draws again and replaces this wait.
        twTime = RandomTweenClock.NextWait(tweenCd);
        if (isBegineTween) tween();
    }

    public void tween()
    {
        twTime = RandomTweenClock.NextWait(tweenCd);
        UtilsTween.Replay(tweener);
    }

    protected override void FixedUpdate()
    {
        // Returning before Step freezes curTime while motion is reduced.
        if (Motion.Reduced) return;
        if (RandomTweenClock.Step(ref curTime, twTime, tweenPercent)) tween();
    }
}
