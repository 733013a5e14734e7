namespace TwentyFour.Game.MiniGames;

/// <summary>The mode of a mini-game; the value is part of the best-score key and picks the template.</summary>
public enum CalGameModeType
{
    Timer = 0,
    Endless = 1,

    /// <summary>Practice: never ends by itself.</summary>
    Extrain = 2,

    /// <summary>Two players on one screen.</summary>
    Double = 3,
}
