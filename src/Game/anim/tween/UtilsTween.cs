using TwentyFour.Engine.Core;
using TwentyFour.Game.App;

namespace TwentyFour.Game.Anim;

/// <summary>Small helpers over tweens; every one ignores an absent tween, list or node.</summary>
public static class UtilsTween
{
    private static List<QelTweenBase> Scratch => HostLocal<List<QelTweenBase>>.Get(static () => new());

    public static void SetTweenFinishEvent(QelTweenBase? tween, Action<QelTweenBase>? onFinish)
    {
        if (tween == null) return;
        tween.OnEnd = onFinish;
    }

    /// <summary>Adds <paramref name="onFinish"/> after the end callbacks already set.</summary>
    public static void AddTweenFinishEvent(QelTweenBase? tween, Action<QelTweenBase>? onFinish)
    {
        if (tween == null) return;
        tween.OnEnd += onFinish;
    }

    /// <summary>Plays the tween with its own duration, end callback and delay.</summary>
    public static void PlayTween(QelTweenBase? tween)
    {
        if (tween == null) return;
        tween.Play(tween.duration, tween.OnEnd, tween.delay);
    }

    /// <summary>Enables the tween, shows its start and plays it with its own settings.</summary>
    public static void Replay(QelTweenBase? tween)
    {
        if (tween == null) return;
        tween.Enabled = true;
        tween.ResetToBeginning();
        PlayTween(tween);
    }

    /// <summary>Stops the tween without its end callback; the component stays enabled.</summary>
    public static void DisabledTween(QelTweenBase? tween)
    {
        if (tween == null) return;
        tween.Stop();
    }

    public static void DisabledTweens(IReadOnlyList<QelTweenBase?>? tweens)
    {
        if (tweens is null) return;
        for (var i = 0; i < tweens.Count; i++) DisabledTween(tweens[i]);
    }

    /// <summary>Stops every tween on the node itself, not on its children.</summary>
    public static void DisabledTweens(Node? go)
    {
        if (go == null) return;
        Scratch.Clear();
        go.GetComponents(Scratch);
        for (var i = 0; i < Scratch.Count; i++) Scratch[i].Stop();
        Scratch.Clear();
    }
}
