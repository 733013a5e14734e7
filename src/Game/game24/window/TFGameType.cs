namespace TwentyFour.Game.Game24;

/// <summary>The ways the 24 game window plays.</summary>
public enum TFGameType
{
    Level = 0,
    Endless = 1,

    /// <summary>The hand of the day, the same for everyone on that date.</summary>
    Daily = 2,
}
