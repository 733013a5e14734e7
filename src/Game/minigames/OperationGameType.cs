namespace TwentyFour.Game.MiniGames;

/// <summary>Which calculation mini-game; the value is part of the best-score key.</summary>
public enum OperationGameType
{
    CalCube = 0,
    MulCal = 1,
    Weigth = 2,
    Sort = 3,
    Find = 4,
}
