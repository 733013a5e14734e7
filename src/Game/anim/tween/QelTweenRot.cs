using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>Turns its node between two sets of Euler angles in degrees, each angle on its own and
/// without wrapping, so 0 → 720 spins twice.</summary>
public class QelTweenRot : QelTweenBase
{
    public Vector3 from;
    public Vector3 to;

    public override void ResetToFrom() => DoUpdate(0f, 0f);

    public override void SetToTarget() => DoUpdate(1f, 1f);

    public override void DoUpdate(float progress, float value)
    {
        base.DoUpdate(progress, value);
        var e = from + (to - from) * value;
        if (spaceType == SpaceType.World) Node.EulerAngles = e;
        else Node.LocalEulerAngles = e;
    }

    public static QelTweenRot? RotateTo(Node? go, Vector3 start, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line)
    {
        var tw = TweenStarter.Get<QelTweenRot>(go);
        if (tw is null) return null;
        tw.spaceType = spaceType;
        tw.easeType = easeType;
        tw.from = start;
        tw.to = target;
        tw.Play(_second, onEnd, _delay);
        return tw;
    }

    public static QelTweenRot? RotateTo(Node? go, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line)
    {
        if (go == null) return null;
        return RotateTo(go, Current(go, spaceType), target, _second, onEnd, _delay, spaceType, easeType);
    }

    public void RotateTo(Vector3 start, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null, float _delay = 0f)
    {
        from = start;
        to = target;
        Play(_second, onEnd, _delay);
    }

    public void RotateTo(Vector3 target, float _second, Action<QelTweenBase>? onEnd = null, float _delay = 0f) =>
        RotateTo(Current(Node, spaceType), target, _second, onEnd, _delay);

    private static Vector3 Current(Node go, SpaceType space) => space == SpaceType.World ? go.EulerAngles : go.LocalEulerAngles;
}
