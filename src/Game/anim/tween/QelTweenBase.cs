using TwentyFour.Engine.Templates;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Anim;

/// <summary>
/// A component that drives one property of its own node from a start to a target value over
/// <see cref="duration"/> seconds after <see cref="delay"/>, shaped by an ease. It advances in the
/// per-frame update by the scaled frame time; a disabled tween or one on an inactive node waits.
/// </summary>
public abstract class QelTweenBase : Component
{
    public const float backTemp = 1.70158f;
    public const float backTemp2 = 1.525f;
    public const float boundTemp = 7.5625f;
    public const float boundTemp1 = 1f / 2.75f;
    public const float boundTemp2 = 2f / 2.75f;
    public const float boundTemp3 = 1.5f / 2.75f;
    public const float boundTemp4 = 2.25f / 2.75f;
    public const float boundTemp5 = 2.625f / 2.75f;
    public const float boundTemp6 = 2.5f / 2.75f;

    private const float Pi = 3.1415927f;
    private const float BackInOutS = backTemp * backTemp2;

    public AnimationCurve? customCurve;
    public PlayType playType = PlayType.Onece;
    public bool isRever;
    public Action<QelTweenBase, float, float>? OnUpdate;
    public Action<QelTweenBase>? OnEnd;
    [Bounded(1, 600)] public int updateFrequency = 1;
    public SpaceType spaceType = SpaceType.Local;
    public EaseType easeType = EaseType.Line;
    [SerializeField] private bool _isPlaying;
    [Bounded(0, 600)] public float duration = 0.2f;
    [Bounded(0, 600)] public float delay;
    public bool autoPlay;
    public float curTime;
    [SerializeField] private float _curProgress;
    [SerializeField] private float _curValue;
    public int curFrame;

    public bool isPlaying
    {
        get => _isPlaying;
        protected set => _isPlaying = value;
    }

    public float curProgress => _curProgress;

    public float curValue => _curValue;

    /// <summary>Shows the start value at once.</summary>
    public virtual void ResetToFrom() => Log.Error("错误，子类未实现");

    /// <summary>Shows the target value at once.</summary>
    public virtual void SetToTarget() => Log.Error("错误，子类未实现");

    /// <summary>Restarts the pass from time 0; without a positive delay the start is shown now.</summary>
    public virtual void Play()
    {
        _isPlaying = true;
        curTime = 0f;
        curFrame = 0;
        if (delay > 0f) return;
        Evaluate(0f);
    }

    public virtual void Play(float _second, Action<QelTweenBase>? onEnd, float _delay = 0f)
    {
        duration = _second;
        delay = _delay;
        OnEnd = onEnd;
        Play();
    }

    public virtual void Stop() => Stop(false);

    public virtual void Stop(bool excuteEnd)
    {
        _isPlaying = false;
        if (excuteEnd) OnEnd?.Invoke(this);
    }

    public virtual void Continue() => _isPlaying = true;

    /// <summary>Jumps to the end of the pass and stops.</summary>
    public virtual void StopAndEnd(bool excuteEnd)
    {
        _isPlaying = false;
        curTime = duration + delay;
        _curValue = GetValueByProgress(1f, easeType, customCurve, isRever);
        DoUpdate(1f, _curValue);
        if (excuteEnd) OnEnd?.Invoke(this);
    }

    public virtual void DoUpdate(float progress, float value) => OnUpdate?.Invoke(this, progress, value);

    public void ResetToBeginning() => ResetToFrom();

    protected override void Start()
    {
        if (autoPlay) Play(duration, OnEnd, delay);
    }

    /// <summary>The frame step: time runs every frame, evaluation and the end test every
    /// <see cref="updateFrequency"/>-th. <see cref="OnEnd"/> is raised before a looping type
    /// restarts, and the restart follows whatever the callback did.</summary>
    protected override void Update()
    {
        if (!_isPlaying) return;
        curTime += Time.DeltaTime;
        curFrame += 1;
        if (curFrame < updateFrequency) return;
        curFrame = 0;
        Evaluate(curTime);
        var end = duration + delay;
        if (curTime < end) return;
        switch (playType)
        {
            case PlayType.Onece:
                Stop(true);
                break;
            case PlayType.Loop:
                Stop(true);
                Play();
                break;
            case PlayType.LoopIgnoreDelay:
                var overshoot = curTime - end;
                Stop(true);
                Play();
                curTime = delay - overshoot;
                break;
            case PlayType.Pingpong:
                Stop(true);
                isRever = !isRever;
                Play();
                curTime = delay;
                break;
        }
    }

    private void Evaluate(float time)
    {
        _curProgress = Progress(time);
        _curValue = GetValueByProgress(_curProgress, easeType, customCurve, isRever);
        DoUpdate(_curProgress, _curValue);
    }

    /// <summary>Linear progress at <paramref name="time"/>; a pass of no length is complete as soon
    /// as its delay is over.</summary>
    private float Progress(float time)
    {
        var elapsed = time - delay;
        if (duration <= 0f) return elapsed >= 0f ? 1f : 0f;
        return Math.Clamp(elapsed / duration, 0f, 1f);
    }

    public static float GetValueByProgress(float progress, EaseType _easeType, AnimationCurve? curve, bool _isRever)
    {
        var p = _isRever ? 1f - progress : progress;
        switch (_easeType)
        {
            case EaseType.Line:
                return p;
            case EaseType.EaseIn:
                return p * p;
            case EaseType.EaseOut:
                return 1f - (1f - p) * (1f - p);
            case EaseType.EaseInOut:
                if (p < 0.5f) return 2f * p * (2f * p) * 0.5f;
                var q = 1f - (p - 0.5f) * 2f;
                return (1f - q * q) * 0.5f + 0.5f;
            case EaseType.EaseInSine:
                return 1f - MathF.Cos(p * Pi * 0.5f);
            case EaseType.EaseOutSine:
                return MathF.Sin(p * Pi * 0.5f);
            case EaseType.EaseInOutSine:
                return (MathF.Cos(p * Pi) - 1f) * -0.5f;
            case EaseType.EaseOutBounce:
                return Bounce(p);
            case EaseType.EaseInBounce:
                return 1f - Bounce(1f - p);
            case EaseType.EaseInOutBounce:
                return p < 0.5f ? (1f - Bounce(1f - 2f * p)) * 0.5f : Bounce(2f * p - 1f) * 0.5f + 0.5f;
            case EaseType.BackIn:
                return p * p * ((backTemp + 1f) * p - backTemp);
            case EaseType.BackOut:
                var r = p - 1f;
                return r * r * ((backTemp + 1f) * r + backTemp) + 1f;
            case EaseType.BackInOut:
                var a = 2f * p;
                if (a < 1f) return a * a * ((BackInOutS + 1f) * a - BackInOutS) * 0.5f;
                var b = a - 2f;
                return (b * b * ((BackInOutS + 1f) * b + BackInOutS) + 2f) * 0.5f;
            case EaseType.CustomCurve:
                return curve?.Evaluate(p) ?? 0f;
            default:
                return 0f;
        }
    }

    private static float Bounce(float p)
    {
        if (p < boundTemp1) return boundTemp * p * p;
        if (p < boundTemp2)
        {
            var q = p - boundTemp3;
            return boundTemp * q * q + 0.75f;
        }
        if (p < boundTemp6)
        {
            var q = p - boundTemp4;
            return boundTemp * q * q + 0.9375f;
        }
        var s = p - boundTemp5;
        return boundTemp * s * s + 0.984375f;
    }
}
