namespace TwentyFour.Game.Anim;

/// <summary>The ease functions a tween can shape its progress with.</summary>
public enum EaseType
{
    Line = 0,
    EaseIn = 1,
    EaseOut = 2,
    EaseInOut = 3,
    EaseInSine = 4,
    EaseOutSine = 5,
    EaseInOutSine = 6,
    EaseInBounce = 7,
    EaseOutBounce = 8,
    EaseInOutBounce = 9,
    BackIn = 10,
    BackOut = 11,
    BackInOut = 12,
    CustomCurve = 13,
}

/// <summary>What a tween does at the end of a pass.</summary>
public enum PlayType
{
    Onece = 0,
    Loop = 1,
    LoopIgnoreDelay = 2,
    Pingpong = 3,
}

/// <summary>Whether a position or rotation tween drives local or world coordinates.</summary>
public enum SpaceType
{
    Local = 0,
    World = 1,
}
