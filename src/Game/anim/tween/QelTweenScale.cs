using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>Scales its node between two local scales.</summary>
public class QelTweenScale : QelTweenBase
{
    public Vector3 from = Vector3.One;
    public Vector3 to = Vector3.One;

    public override void ResetToFrom() => DoUpdate(0f, 0f);

    public override void SetToTarget() => DoUpdate(1f, 1f);

    public override void DoUpdate(float progress, float value)
    {
        base.DoUpdate(progress, value);
        Node.LocalScale = from + (to - from) * value;
    }

    public static QelTweenScale? Scale(Node? go, Vector3 start, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, EaseType easeType = EaseType.Line)
    {
        var tw = TweenStarter.Get<QelTweenScale>(go);
        if (tw is null) return null;
        tw.easeType = easeType;
        tw.from = start;
        tw.to = target;
        tw.Play(_second, onEnd, _delay);
        return tw;
    }

    public static QelTweenScale? Scale(Node? go, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, EaseType easeType = EaseType.Line)
    {
        if (go == null) return null;
        return Scale(go, go.LocalScale, target, _second, onEnd, _delay, easeType);
    }

    public void Scale(Vector3 start, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null, float _delay = 0f)
    {
        from = start;
        to = target;
        Play(_second, onEnd, _delay);
    }

    public void Scale(Vector3 target, float _second, Action<QelTweenBase>? onEnd = null, float _delay = 0f) =>
        Scale(Node.LocalScale, target, _second, onEnd, _delay);
}
