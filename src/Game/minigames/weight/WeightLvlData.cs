namespace TwentyFour.Game.MiniGames;

/// <summary>One big level of the weight game: puzzles of one difficulty.</summary>
public sealed class WeightLvlData
{
    public List<WeightLvlUnitData> balances = [];
}
