namespace TwentyFour.Game.Anim;

/// <summary>What a path follower does at the end of its points.</summary>
public enum MoveType
{
    Onece = 0,
    Loop = 1,
    Pingpong = 2,
}
