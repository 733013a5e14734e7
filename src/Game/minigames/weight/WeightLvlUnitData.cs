namespace TwentyFour.Game.MiniGames;

/// <summary>One weight puzzle: the balances shown and the id of the heaviest item, the answer.</summary>
public sealed class WeightLvlUnitData
{
    public int weight;
    public List<BalanceData> list = [new BalanceData()];
}
