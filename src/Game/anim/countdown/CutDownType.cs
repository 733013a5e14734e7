namespace TwentyFour.Game.Anim;

/// <summary>How a countdown bar writes the seconds left.</summary>
public enum CutDownType
{
    Second = 0,
    MMSS = 1,
    HHMMSS = 2,
}
