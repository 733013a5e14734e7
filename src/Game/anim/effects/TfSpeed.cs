using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>One confetti particle in flight: its velocity per frame, its spin and its launch wait.</summary>
public sealed class TfSpeed
{
    public Node tf = null!;
    public float x;
    public float y;
    public float rotSpeed;
    public float rot;
    public float lanchTime;
    public float curTime;
    public bool isHide;
}
