using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>Moves every object of the group from <see cref="start"/> to <see cref="end"/>; each
/// move that ends starts the next object's move.</summary>
public class TweenGroupPosition : TweenGroupBase
{
    public bool isLocal = true;
    public Vector3 start;
    public Vector3 end;

    protected override void excuteStart(Node obj)
    {
        if (isLocal) obj.LocalPosition = start;
        else obj.Position = start;
    }

    protected override void excuteTween(Node obj, bool isEnd, int ind)
    {
        Laya.Tween.to(obj, end, twTime, Laya.Ease.backOut, () => TweenItem(ind + 1), delayOne,
            isLocal ? SpaceType.Local : SpaceType.World);
        if (isEnd) ScheduleEnd(twTime);
    }
}
