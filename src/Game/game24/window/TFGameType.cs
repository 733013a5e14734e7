namespace TwentyFour.Game.Game24;

/// <summary>The two ways the 24 game window plays.</summary>
public enum TFGameType
{
    Level = 0,
    Endless = 1,
}
