using System.Numerics;
using TwentyFour.Engine.Core;

using TwentyFour.Game.Data;

namespace TwentyFour.Game.Anim;

/// <summary>Floats its node up and down by <see cref="range"/> around where it first stood; with
/// <see cref="times"/> above 0 it stops after that many round trips and a half, back at the start.</summary>
public class FuDongAni : Component
{
    public float delay;
    public QelTweenPos? mover;
    public int range = 50;
    public float speed = 1f;
    public int times;
    public float curTimes;
    public bool isFirst = true;
    public Vector3 originPos;
    private Action<QelTweenBase>? _onLeg;

    public void Play()
    {
        if (Motion.Reduced) return;
        if (isFirst)
        {
            originPos = Node.LocalPosition;
            isFirst = false;
        }
        mover ??= Node.GetOrAddComponent<QelTweenPos>();
        mover.spaceType = SpaceType.Local;
        mover.playType = PlayType.Pingpong;
        mover.isRever = false;
        curTimes = -0.5f;
        var offset = new Vector3(0f, range, 0f);
        mover.To(originPos - offset, originPos + offset, 1f / speed, times <= 0 ? null : _onLeg ??= OnLeg, delay);
    }

    private void OnLeg(QelTweenBase tw)
    {
        curTimes += 0.5f;
        if (curTimes < times) return;
        SwingBack.Prepare(tw, PlayType.Onece);
        var m = (QelTweenPos)tw;
        m.from = Node.LocalPosition;
        m.to = originPos;
    }
}
