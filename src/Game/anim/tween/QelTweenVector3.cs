using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>What the position, rotation and scale tweens share: a straight blend from
/// <see cref="from"/> to <see cref="to"/> written to one vector of the node.</summary>
public abstract class QelTweenVector3 : QelTweenBase
{
    public Vector3 from;
    public Vector3 to;

    /// <summary>Writes a blended value to the node.</summary>
    protected abstract void Apply(Vector3 value);

    /// <summary>The node's value now, where a tween "from here" starts.</summary>
    protected abstract Vector3 Current();

    public override void ResetToFrom() => DoUpdate(0f, 0f);

    public override void SetToTarget() => DoUpdate(1f, 1f);

    public override void DoUpdate(float progress, float value)
    {
        base.DoUpdate(progress, value);
        Apply(from + (to - from) * value);
    }

    /// <summary>Plays the node's tween of kind <typeparamref name="T"/> (reused if it has one) from
    /// <paramref name="start"/>, or from where the node is now when it is null.</summary>
    protected static T? Start<T>(Node? go, Vector3? start, Vector3 target, float seconds, Action<QelTweenBase>? onEnd,
        float delay, SpaceType spaceType, EaseType easeType) where T : QelTweenVector3, new()
    {
        var tw = TweenStarter.Get<T>(go);
        if (tw is null) return null;
        tw.spaceType = spaceType;
        tw.easeType = easeType;
        tw.Restart(start ?? tw.Current(), target, seconds, onEnd, delay);
        return tw;
    }

    protected void Restart(Vector3 start, Vector3 target, float seconds, Action<QelTweenBase>? onEnd, float delay)
    {
        from = start;
        to = target;
        Play(seconds, onEnd, delay);
    }
}
