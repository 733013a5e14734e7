using TwentyFour.Game.MiniGames;

namespace TwentyFour.WeightGen;

/// <summary>Every big level the tool writes, each puzzle proven before it is kept.</summary>
public static class WeightLevels
{
    public static WeightGameLvls Build() => new() { lvls = [.. LevelSpec.All.Select(PuzzleSearch.Build)] };
}
