using TwentyFour.Game.App;

namespace TwentyFour.Game.Anim;

/// <summary>The timer-and-tween facade with millisecond arguments: <see cref="timer"/> schedules
/// callbacks by caller, <see cref="Tween"/> wraps the tween starters.</summary>
public static class Laya
{
    private static State S => HostLocal<State>.Get(static () => new State());

    /// <summary>The ease functions by the same numbers as <see cref="EaseType"/>.</summary>
    public enum Ease
    {
        line = 0,
        easeIn = 1,
        easeOut = 2,
        easeInOut = 3,
        easeInSine = 4,
        easeOutSine = 5,
        easeInOutSine = 6,
        easeInBounce = 7,
        easeOutBounce = 8,
        easeInOutBounce = 9,
        backIn = 10,
        backOut = 11,
        backInOut = 12,
        customCurve = 13,
    }

    /// <summary>The scheduler. Used before <see cref="Init"/>, or after its host was torn down,
    /// it is made afresh in the current host rather than failing.</summary>
    public static LayaTimer timer
    {
        get
        {
            if (S.Timer is null || !S.Timer.IsAlive) S.Timer = new LayaTimer();
            return S.Timer;
        }
    }

    public static LayaTween Tween { get => S.Tween; private set => S.Tween = value; }

    public static MathUtil MathUtil { get; } = new();

    public static void Init()
    {
        StartLog.Record(nameof(Laya));
        S.Timer = new LayaTimer();
        LayaSample.Init();
        Tween = new LayaTween();
    }

    /// <summary>The timer and tweens of this host.</summary>
    private sealed class State
    {
        public LayaTimer? Timer;
        public LayaTween Tween = new();
    }
}

public sealed class MathUtil
{
    /// <summary>start + (end − start) × step, with the step clamped to [0, 1].</summary>
    public float lerp(float start, float end, float step) => start + (end - start) * Math.Clamp(step, 0f, 1f);
}
