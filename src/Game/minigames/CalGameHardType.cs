namespace TwentyFour.Game.MiniGames;

/// <summary>The grade of a mini-game; the value is part of the best-score key.</summary>
public enum CalGameHardType
{
    VeryEasy = 0,
    Easy = 1,
    Normal = 2,
    Hard = 3,

    /// <summary>Declared for the key layout; never offered and without a grade name.</summary>
    Master = 4,
}
