namespace TwentyFour.Game.Game24;

/// <summary>The root of the level file: the puzzles in level order.</summary>
public sealed class TwentyFourLvlData
{
    public List<TwentyFourData> lvls = new();
}
