namespace TwentyFour.Game.Data;

/// <summary>Whether the player asked for less motion: idle floating, bouncing and shaking stay
/// still, and screens fade in instead of flying.</summary>
public static class Motion
{
    public static bool Reduced => ComfortSettings.inst.Load().ReduceMotion.Value;
}
