namespace TwentyFour.Game.MiniGames;

/// <summary>One balance of a weight puzzle: the item ids in each pan and which pan is heavier.</summary>
public sealed class BalanceData
{
    public List<int> left = [1];
    public List<int> right = [2];
    public WeightType weight = WeightType.Left;
}
