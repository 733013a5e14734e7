using System.Collections;
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Routines;

using TwentyFour.Game.Data;

namespace TwentyFour.Game.Anim;

/// <summary>
/// A jump of <see cref="allDuration"/> seconds (D): stretch, rise to <see cref="pos1"/> while
/// settling, fall back, squash and settle. The waits between steps are routines of this component,
/// so they stop with it.
/// </summary>
public class JumpEff : Component
{
    public Action? OnEnd;
    public QelTweenScale? scaler;
    public QelTweenPos? mover;
    public Vector3 originScale = Vector3.One;
    public Vector3 Scale1 = new(1.15f, 0.8f, 1f);
    public Vector3 Scale2 = new(1.1f, 0.9f, 1f);
    public Vector3 originPos = Vector3.Zero;
    public Vector3 pos1 = new(0f, 100f, 0f);
    public float allDuration = 2f;

    public void Play()
    {
        if (Motion.Reduced)
        {
            OnEnd?.Invoke();
            return;
        }
        Stop();
        var d = allDuration;
        scaler!.Scale(originScale, Scale1, 0.2f * d);
        StartRoutine(Steps(d));
    }

    /// <summary>Cancels the pending steps and shows the rest pose.</summary>
    public void Stop()
    {
        scaler ??= Node.GetOrAddComponent<QelTweenScale>();
        mover ??= Node.GetOrAddComponent<QelTweenPos>();
        StopAllRoutines();
        scaler.Stop();
        mover.Stop();
        Node.LocalScale = originScale;
        Node.LocalPosition = originPos;
    }

    private IEnumerator Steps(float d)
    {
        var s = scaler!;
        var m = mover!;
        m.easeType = EaseType.EaseOut;
        yield return new WaitSeconds(0.2f * d);
        m.To(originPos, pos1, 0.25f * d);
        s.Scale(Scale1, originScale, 0.3f * d);
        yield return new WaitSeconds(0.3f * d);
        m.To(pos1, originPos, 0.25f * d);
        yield return new WaitSeconds(0.15f * d);
        s.Scale(originScale, Scale2, 0.25f * d, _ => s.Scale(Scale2, originScale, 0.1f * d, _ => OnEnd?.Invoke()));
    }
}
