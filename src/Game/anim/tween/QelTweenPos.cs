/*
 * Moves a node from one point to another in the space spaceType selects. The static starters go
 * through Start, which reuses or adds the node's tween and gives null for a null node; the
 * instance overloads restart this component and keep its space and ease. Either way the blended
 * point reaches the node through Apply.
 */
using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>Moves its node between two positions, local or world by <see cref="QelTweenBase.spaceType"/>.</summary>
public class QelTweenPos : QelTweenVector3
{
    protected override void Apply(Vector3 value)
    {
        if (spaceType == SpaceType.World) Node.Position = value;
        else Node.LocalPosition = value;
    }

    /// <summary>
    /// Start sets spaceType before calling this, so an omitted start point is read in the same
    /// space that Apply writes.
    /// </summary>
    protected override Vector3 Current() => spaceType == SpaceType.World ? Node.Position : Node.LocalPosition;

    public static QelTweenPos? To(Node? go, Vector3 start, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line) =>
        Start<QelTweenPos>(go, start, target, _second, onEnd, _delay, spaceType, easeType);

    public static QelTweenPos? To(Node? go, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line) =>
        Start<QelTweenPos>(go, null, target, _second, onEnd, _delay, spaceType, easeType);

    public static QelTweenPos? ToWorld(Node? go, Vector3 start, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, EaseType easeType = EaseType.Line) =>
        To(go, start, target, _second, onEnd, _delay, SpaceType.World, easeType);

    public void To(Vector3 start, Vector3 target, float _second, Action<QelTweenBase>? onEnd = null, float _delay = 0f) =>
        Restart(start, target, _second, onEnd, _delay);

    /// <summary>
    /// The start is read at the call, not once _delay has passed, so movement during the delay is
    /// not picked up.
    /// </summary>
    public void To(Vector3 target, float _second, Action<QelTweenBase>? onEnd = null, float _delay = 0f) =>
        Restart(Current(), target, _second, onEnd, _delay);
}
