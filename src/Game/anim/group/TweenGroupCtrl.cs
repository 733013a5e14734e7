using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>
/// Plays a list of tweens one after another (each when the previous one is over, or every
/// <see cref="twSpace"/> ms) or all at once, forwards or reversed from the last, with an input
/// blocker shown until the last one started is over.
/// </summary>
public class TweenGroupCtrl : Component
{
    public object? data;
    public Action<object?>? onTweensEnd;
    public List<QelTweenBase?>? tws;
    public Node? top;
    public bool isSameTime;
    public int twSpace = -1;
    private readonly object ot = new();
    private Action<object?>? _startScheduled;
    private Action? _end;

    public void play(object? data, bool isPlayBack = false)
    {
        if (top != null) top.SetActive(true);
        Laya.timer.clearAll(this);
        Laya.timer.clearAll(ot);
        this.data = data;
        if (tws is null || tws.Count == 0)
        {
            End();
            return;
        }
        var count = tws.Count;
        var startAt = 0;
        for (var k = 0; k < count; k++)
        {
            var tw = tws[isPlayBack ? count - 1 - k : k];
            if (tw == null) continue;
            tw.Stop();
            if (isPlayBack) tw.SetToTarget();
            else tw.ResetToFrom();
            var isLast = k == count - 1;
            if (k == 0 || isSameTime) StartTween(tw, isLast, isPlayBack);
            else
            {
                var at = twSpace >= 0 ? twSpace * k : startAt;
                Laya.timer.once(at, this, _startScheduled ??= StartScheduled, new PendingStart(tw, isLast, isPlayBack));
            }
            startAt += Milliseconds(tw);
        }
    }

    /// <summary>Shows every tween at its target (<paramref name="isEnd"/>) or at its start.</summary>
    public void resetAllTweenStatus(bool isEnd)
    {
        if (tws is null) return;
        for (var i = 0; i < tws.Count; i++)
        {
            var tw = tws[i];
            if (tw == null) continue;
            if (isEnd) tw.SetToTarget();
            else tw.ResetToFrom();
        }
    }

    public void clearTween(QelTweenBase? tw) => UtilsTween.DisabledTween(tw);

    private void StartScheduled(object? pending)
    {
        if (pending is PendingStart p && p.Tween != null) StartTween(p.Tween, p.IsLast, p.IsPlayBack);
    }

    private void StartTween(QelTweenBase tw, bool isLast, bool isPlayBack)
    {
        tw.isRever = isPlayBack;
        tw.Play();
        if (isLast) Laya.timer.once(Milliseconds(tw), ot, _end ??= End);
    }

    private void End()
    {
        onTweensEnd?.Invoke(data);
        if (top != null) top.SetActive(false);
    }

    private static int Milliseconds(QelTweenBase tw) => (int)((tw.duration + tw.delay) * 1000f);

    private sealed record PendingStart(QelTweenBase Tween, bool IsLast, bool IsPlayBack);
}
