using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>
/// Plays one kind of tween over a list of objects: each object is put at its start, the first one
/// (or all, with <see cref="isSameTime"/>) tweens at once and the others every
/// <see cref="twSpace"/> ms; the kind decides what a step is and when the group ends.
/// </summary>
public abstract class TweenGroupBase : Component
{
    public Action<object?>? onTweensEnd;
    public object? data;
    public Node? top;
    public bool isSameTime;
    public int delayOne;
    public int twTime;
    public int twSpace;
    public int twType;
    public List<Node?>? tws;
    private readonly object ot = new();
    private Action<object?>? _runScheduled;
    private Action? _end;

    /// <summary>Tweens one object; <paramref name="isEnd"/> marks the last of the list.</summary>
    protected abstract void excuteTween(Node obj, bool isEnd, int ind);

    /// <summary>Puts one object at its start.</summary>
    protected abstract void excuteStart(Node obj);

    public void addTweenObj(Node? obj)
    {
        tws ??= new List<Node?>();
        if (!tws.Contains(obj)) tws.Add(obj);
    }

    public void play(object? data)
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
        var last = tws.Count - 1;
        for (var i = 0; i <= last; i++)
        {
            var obj = tws[i];
            if (obj == null) continue;
            clearTween(obj);
            excuteStart(obj);
            if (i == 0 || isSameTime) excuteTween(obj, i == last, i);
            else Laya.timer.once(twSpace * i, this, _runScheduled ??= RunScheduled, i);
        }
    }

    /// <summary>Stops every tween on the object without end callbacks.</summary>
    public void clearTween(Node? obj) => Laya.Tween.clearAll(obj);

    /// <summary>Tweens item <paramref name="ind"/> when it exists; chained steps call it for the next item.</summary>
    protected void TweenItem(int ind)
    {
        if (tws is null || ind < 0 || ind >= tws.Count) return;
        var obj = tws[ind];
        if (obj != null) excuteTween(obj, ind == tws.Count - 1, ind);
    }

    protected void ScheduleEnd(int milSec) => Laya.timer.once(milSec, ot, _end ??= End);

    protected void End()
    {
        onTweensEnd?.Invoke(data);
        if (top != null) top.SetActive(false);
    }

    private void RunScheduled(object? ind)
    {
        if (ind is int i) TweenItem(i);
    }
}
