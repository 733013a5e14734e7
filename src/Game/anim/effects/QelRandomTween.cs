/*
 * Steps RandomTweenClock in physics time and hands a randomly picked tween to UtilsTween.Replay
 * when the draw succeeds. tween also sets the next wait, whereas a failed draw keeps the current
 * one.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Timing;

using TwentyFour.Game.Data;

namespace TwentyFour.Game.Anim;

/// <summary>Now and then replays one of its tweens, picked at random, from its start.</summary>
public class QelRandomTween : Component
{
    public List<QelTweenBase?> tweeners = new();
    public Vector2 tweenCd = new(1f, 1f);
    public int tweenPercent = 50;
    public bool isBegineTween;
    public float curTime;
    public float twTime;

    protected override void Awake()
    {
        if (isBegineTween) tween();
        else twTime = RandomTweenClock.NextWait(tweenCd);
    }

    public void tween()
    {
        twTime = RandomTweenClock.NextWait(tweenCd);
        // An empty list leaves only the new wait, since there is no index to pick.
        if (tweeners.Count == 0) return;
        UtilsTween.Replay(tweeners[Rng.Range(0, tweeners.Count)]);
    }

    protected override void FixedUpdate()
    {
        if (Motion.Reduced) return;
        if (RandomTweenClock.Step(ref curTime, twTime, tweenPercent)) tween();
    }
}
