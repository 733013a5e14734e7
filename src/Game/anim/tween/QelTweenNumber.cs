using System.Globalization;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>
/// Rolls a number between two values and shows it through <see cref="DisplayLogic"/>.
/// </summary>
public class QelTweenNumber : QelTweenBase
{
    public float from;
    public float to;
    public string forwardSuffix = "";
    [SerializeField] private float _curNumber;
    public Action<QelTweenNumber, float>? DisplayLogic;
    public bool isDefaultIntShow = true;

    public float curNumber => _curNumber;

    public override void ResetToFrom() => DoUpdate(0f, 0f);

    public override void SetToTarget() => DoUpdate(1f, 1f);

    public override void DoUpdate(float progress, float value)
    {
        base.DoUpdate(progress, value);
        _curNumber = from + (to - from) * value;
        DisplayLogic?.Invoke(this, _curNumber);
    }

    /// <summary><see cref="forwardSuffix"/> and the number, whole (truncated) or as a short float.</summary>
    public string FormatNumber(float number) => isDefaultIntShow
        ? forwardSuffix + ((int)number).ToString(CultureInfo.InvariantCulture)
        : forwardSuffix + number.ToString(CultureInfo.InvariantCulture);

    public static QelTweenNumber? To(Node? caller, float start, float target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line) =>
        Start(TweenStarter.Get<QelTweenNumber>(caller), start, target, _second, onEnd, _delay, spaceType, easeType);

    /// <summary>From the tween's present number.</summary>
    public static QelTweenNumber? To(Node? caller, float target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line)
    {
        var tw = TweenStarter.Get<QelTweenNumber>(caller);
        return tw is null ? null : Start(tw, tw.curNumber, target, _second, onEnd, _delay, spaceType, easeType);
    }

    public void To(float start, float target, float _second, Action<QelTweenBase>? onEnd = null, float _delay = 0f)
    {
        from = start;
        to = target;
        Play(_second, onEnd, _delay);
    }

    public void To(float target, float _second, Action<QelTweenBase>? onEnd = null, float _delay = 0f) =>
        To(curNumber, target, _second, onEnd, _delay);

    protected static T? Start<T>(T? tw, float start, float target, float _second, Action<QelTweenBase>? onEnd, float _delay,
        SpaceType spaceType, EaseType easeType) where T : QelTweenNumber
    {
        if (tw is null) return null;
        tw.spaceType = spaceType;
        tw.easeType = easeType;
        tw.from = start;
        tw.to = target;
        tw.Play(_second, onEnd, _delay);
        return tw;
    }
}
