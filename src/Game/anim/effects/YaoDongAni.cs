using System.Numerics;
using TwentyFour.Engine.Core;

using TwentyFour.Game.Data;

namespace TwentyFour.Game.Anim;

/// <summary>Swings its node around z between −<see cref="range"/> and <see cref="range"/> degrees;
/// with <see cref="times"/> above 0 it comes back to upright after that many swings.</summary>
public class YaoDongAni : Component
{
    public float delay;
    public QelTweenRot? rotater;
    public int range = 15;
    public float speed = 1f;
    public int times;
    public float curTimes;
    private Action<QelTweenBase>? _onLeg;

    public void Play()
    {
        if (Motion.Reduced) return;
        rotater ??= Node.GetOrAddComponent<QelTweenRot>();
        rotater.spaceType = SpaceType.Local;
        rotater.playType = PlayType.Pingpong;
        rotater.isRever = false;
        curTimes = -0.5f;
        rotater.RotateTo(new Vector3(0f, 0f, -range), new Vector3(0f, 0f, range), 1f / speed,
            times <= 0 ? null : _onLeg ??= OnLeg, delay);
    }

    /// <summary>Stops and shows the node upright.</summary>
    public void Stop()
    {
        if (rotater != null) rotater.Stop();
        Node.LocalEulerAngles = Vector3.Zero;
    }

    private void OnLeg(QelTweenBase tw)
    {
        curTimes += 0.5f;
        if (curTimes < times) return;
        SwingBack.Prepare(tw, PlayType.Onece);
        var r = (QelTweenRot)tw;
        r.from = Node.LocalEulerAngles;
        r.to = Vector3.Zero;
    }
}
