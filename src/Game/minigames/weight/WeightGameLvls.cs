namespace TwentyFour.Game.MiniGames;

/// <summary>The root of the weight level file: the big levels in index order.</summary>
public sealed class WeightGameLvls
{
    public List<WeightLvlData> lvls = [];
}
