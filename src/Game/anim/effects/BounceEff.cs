/*
 * Runs a scale bounce as a chain of three legs on one QelTweenScale, where the end callback of
 * each leg starts the next. Play enters the chain, AtOrigin counts the finished cycle and either
 * ends there or starts another, and Stop halts the tween and sets the scale directly.
 */
using System.Numerics;
using TwentyFour.Engine.Core;

using TwentyFour.Game.Data;

namespace TwentyFour.Game.Anim;

/// <summary>A squash-and-stretch bounce: origin → min → max → origin, <see cref="times"/> over
/// (0 bounces on until stopped); every step waits <see cref="delay"/> first.</summary>
public class BounceEff : Component
{
    public float delay;
    public QelTweenScale? scaler;
    public Vector3 max = new(1.1f, 1.1f, 1.1f);
    public Vector3 origin = Vector3.One;
    public Vector3 min = new(0.8f, 0.8f, 0.8f);
    public float toMinSec = 0.1f;
    public float toMaxSec = 0.2f;
    public float toOriginSec = 0.2f;
    public int times = 1;
    public int curTimes;
    private Action<QelTweenBase>? _toMax;
    private Action<QelTweenBase>? _toOrigin;
    private Action<QelTweenBase>? _atOrigin;

    public void Play()
    {
        if (Motion.Reduced) return;
        var tw = Scaler();
        curTimes = 0;
        tw.playType = PlayType.Onece;
        Squash(tw);
    }

    /// <summary>Stops without the end callback and shows the origin scale.</summary>
    public void Stop()
    {
        if (scaler != null) scaler.Stop();
        Node.LocalScale = origin;
    }

    private QelTweenScale Scaler()
    {
        if (scaler == null) scaler = Node.GetOrAddComponent<QelTweenScale>();
        return scaler;
    }

    /// <summary>
    /// The callback is created on first use and kept, so repeated cycles reuse the same delegate.
    /// </summary>
    private void Squash(QelTweenScale tw) => tw.Scale(origin, min, toMinSec, _toMax ??= ToMax, delay);

    private void ToMax(QelTweenBase tw) => ((QelTweenScale)tw).Scale(max, toMaxSec, _toOrigin ??= ToOrigin, delay);

    private void ToOrigin(QelTweenBase tw) => ((QelTweenScale)tw).Scale(origin, toOriginSec, _atOrigin ??= AtOrigin, delay);

    private void AtOrigin(QelTweenBase tw)
    {
        curTimes++;
        // Compared after the increment: times 1 ends at the first return, while times 0 is already
        // passed when curTimes reads 1, so the cycle repeats.
        if (curTimes == times) return;
        Squash((QelTweenScale)tw);
    }
}
