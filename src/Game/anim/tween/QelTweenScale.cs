/*
 * Blends a node's local scale between two vectors, started through Start for a node or through
 * Restart on an existing tween. World space plays no part: Apply and Current ignore spaceType, and
 * the starters pass Local only because Start requires a value.
 */
using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>Scales its node between two local scales.</summary>
public class QelTweenScale : QelTweenVector3
{
    public QelTweenScale()
    {
        // Vector fields begin at zero, which would shrink the node to nothing if the tween played
        // before a start or target was set; with both at one it holds scale 1.
        from = Vector3.One;
        to = Vector3.One;
    }

    protected override void Apply(Vector3 value) => Node.LocalScale = value;

    protected override Vector3 Current() => Node.LocalScale;

    public static QelTweenScale? Scale(Node? go, Vector3 start, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, EaseType easeType = EaseType.Line) =>
        Start<QelTweenScale>(go, start, target, _second, onEnd, _delay, SpaceType.Local, easeType);

    public static QelTweenScale? Scale(Node? go, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, EaseType easeType = EaseType.Line) =>
        Start<QelTweenScale>(go, null, target, _second, onEnd, _delay, SpaceType.Local, easeType);

    public void Scale(Vector3 start, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null, float _delay = 0f) =>
        Restart(start, target, _second, onEnd, _delay);

    public void Scale(Vector3 target, float _second, Action<QelTweenBase>? onEnd = null, float _delay = 0f) =>
        Restart(Current(), target, _second, onEnd, _delay);
}
