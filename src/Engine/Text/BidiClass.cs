namespace TwentyFour.Engine.Text;

/// <summary>The bidirectional character types the level resolution tells apart.</summary>
internal enum BidiClass : byte
{
    L,
    R,
    AL,
    EN,
    AN,
    ES,
    ET,
    CS,
    NSM,
    WS,
    ON,
}
