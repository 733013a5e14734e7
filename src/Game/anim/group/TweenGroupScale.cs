using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>Scales every object of the group from <see cref="start"/> to <see cref="end"/>; each
/// scale that ends starts the next object's; the group ends as its last object starts.</summary>
public class TweenGroupScale : TweenGroupBase
{
    public Vector3 start;
    public Vector3 end;

    protected override void excuteStart(Node obj) => obj.LocalScale = start;

    protected override void excuteTween(Node obj, bool isEnd, int ind)
    {
        Laya.Tween.scale(obj, end, twTime, Laya.Ease.backOut, () => TweenItem(ind + 1), delayOne);
        if (isEnd) End();
    }
}
