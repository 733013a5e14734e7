using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>Millisecond wrappers over the tween starters; an end callback without arguments.</summary>
public sealed class LayaTween
{
    /// <summary>Moves <paramref name="go"/> from where it is to <paramref name="to"/>.</summary>
    public QelTweenPos? to(Node? go, Vector3 to, int milSecond, Laya.Ease easeType = Laya.Ease.line, Action? onEnd = null,
        int delay = 0, SpaceType spaceType = SpaceType.Local) =>
        QelTweenPos.To(go, to, Seconds(milSecond), Wrap(onEnd), Seconds(delay), spaceType, (EaseType)easeType);

    public QelTweenRot? rotate(Node? go, Vector3 to, int milSecond, Laya.Ease easeType = Laya.Ease.line, Action? onEnd = null,
        int delay = 0, SpaceType spaceType = SpaceType.Local) =>
        QelTweenRot.RotateTo(go, to, Seconds(milSecond), Wrap(onEnd), Seconds(delay), spaceType, (EaseType)easeType);

    public QelTweenScale? scale(Node? go, Vector3 to, int milSecond, Laya.Ease easeType = Laya.Ease.line, Action? onEnd = null,
        int delay = 0) =>
        QelTweenScale.Scale(go, to, Seconds(milSecond), Wrap(onEnd), Seconds(delay), (EaseType)easeType);

    /// <summary>Rolls the node's number tween from its present number.</summary>
    public QelTweenNumber? to(Node? go, float to, int milSecond, Laya.Ease easeType = Laya.Ease.line, Action? onEnd = null,
        int delay = 0) =>
        QelTweenNumber.To(go, to, Seconds(milSecond), Wrap(onEnd), Seconds(delay), SpaceType.Local, (EaseType)easeType);

    public QelTweenNumber? to(Node? go, float from, float to, int milSecond, Laya.Ease easeType = Laya.Ease.line,
        Action? onEnd = null, int delay = 0) =>
        QelTweenNumber.To(go, from, to, Seconds(milSecond), Wrap(onEnd), Seconds(delay), SpaceType.Local, (EaseType)easeType);

    /// <summary>Stops every tween on the node without end callbacks.</summary>
    public void clearAll(Node? go) => UtilsTween.DisabledTweens(go);

    private static float Seconds(int milSecond) => milSecond / 1000f;

    private static Action<QelTweenBase>? Wrap(Action? onEnd) => onEnd is null ? null : _ => onEnd();
}
