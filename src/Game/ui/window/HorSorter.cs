using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.UI;

/// <summary>Lays the active children out in a row, <see cref="widthCeil"/> apart; inactive
/// children keep their place and take no slot.</summary>
public sealed class HorSorter : Component
{
    public enum PosType
    {
        LeftToRight = 0,
        RightToLeft = 1,
    }

    public int widthCeil = 200;
    public bool isAutoFresh = true;
    public PosType posType = PosType.LeftToRight;

    protected override void Update()
    {
        if (isAutoFresh) Fresh();
    }

    public void Fresh()
    {
        var step = posType == PosType.LeftToRight ? widthCeil : -widthCeil;
        var k = 0;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!child.ActiveSelf) continue;
            child.LocalPosition = new Vector3(step * k, 0f, 0f);
            k++;
        }
    }
}
