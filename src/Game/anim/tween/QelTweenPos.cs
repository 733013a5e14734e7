using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>Moves its node between two positions, local or world by <see cref="QelTweenBase.spaceType"/>.</summary>
public class QelTweenPos : QelTweenBase
{
    public Vector3 from;
    public Vector3 to;

    public override void ResetToFrom() => DoUpdate(0f, 0f);

    public override void SetToTarget() => DoUpdate(1f, 1f);

    public override void DoUpdate(float progress, float value)
    {
        base.DoUpdate(progress, value);
        var p = from + (to - from) * value;
        if (spaceType == SpaceType.World) Node.Position = p;
        else Node.LocalPosition = p;
    }

    public static QelTweenPos? To(Node? go, Vector3 start, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line)
    {
        var tw = TweenStarter.Get<QelTweenPos>(go);
        if (tw is null) return null;
        tw.spaceType = spaceType;
        tw.easeType = easeType;
        tw.from = start;
        tw.to = target;
        tw.Play(_second, onEnd, _delay);
        return tw;
    }

    public static QelTweenPos? To(Node? go, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line)
    {
        if (go == null) return null;
        return To(go, Current(go, spaceType), target, _second, onEnd, _delay, spaceType, easeType);
    }

    public static QelTweenPos? ToWorld(Node? go, Vector3 start, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, EaseType easeType = EaseType.Line) =>
        To(go, start, target, _second, onEnd, _delay, SpaceType.World, easeType);

    public void To(Vector3 start, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null, float _delay = 0f)
    {
        from = start;
        to = target;
        Play(_second, onEnd, _delay);
    }

    public void To(Vector3 target, float _second, Action<QelTweenBase>? onEnd = null, float _delay = 0f) =>
        To(Current(Node, spaceType), target, _second, onEnd, _delay);

    private static Vector3 Current(Node go, SpaceType space) => space == SpaceType.World ? go.Position : go.LocalPosition;
}
