/*
 * Turns a node by blending its Euler angles as plain numbers, in the space spaceType selects. The
 * static starters find or add the node's tween through Start, while the instance overloads restart
 * this one with the space and ease it already has.
 */
using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>Turns its node between two sets of Euler angles in degrees, each angle on its own and
/// without wrapping, so 0 → 720 spins twice.</summary>
public class QelTweenRot : QelTweenVector3
{
    protected override void Apply(Vector3 value)
    {
        // The blend does not look for the shorter way round: from 350 to 10 the halfway value is
        // 350 + (10 - 350) * 0.5 = 180, so pass 370 as the target for a 20 degree turn.
        if (spaceType == SpaceType.World) Node.EulerAngles = value;
        else Node.LocalEulerAngles = value;
    }

    protected override Vector3 Current() => spaceType == SpaceType.World ? Node.EulerAngles : Node.LocalEulerAngles;

    public static QelTweenRot? RotateTo(Node? go, Vector3 start, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line) =>
        Start<QelTweenRot>(go, start, target, _second, onEnd, _delay, spaceType, easeType);

    public static QelTweenRot? RotateTo(Node? go, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line) =>
        Start<QelTweenRot>(go, null, target, _second, onEnd, _delay, spaceType, easeType);

    public void RotateTo(Vector3 start, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null, float _delay = 0f) =>
        Restart(start, target, _second, onEnd, _delay);

    public void RotateTo(Vector3 target, float _second, Action<QelTweenBase>? onEnd = null, float _delay = 0f) =>
        Restart(Current(), target, _second, onEnd, _delay);
}
