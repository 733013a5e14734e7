namespace TwentyFour.Game.MiniGames;

/// <summary>Which pan of a balance is heavier, as stored in the level file.</summary>
public enum WeightType
{
    Left = 0,
    Same = 1,
    Right = 2,
}
