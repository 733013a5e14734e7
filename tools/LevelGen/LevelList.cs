using TwentyFour.Game.Game24;

namespace TwentyFour.LevelGen;

/// <summary>The shipped level list: every set the generator deals, easiest first.</summary>
public static class LevelList
{
    public static TwentyFourLvlData Build(int seed = LevelCollector.Seed)
    {
        var dealt = LevelCollector.Collect(seed);
        // OrderBy is stable: sets of equal difficulty keep the order in which they came up.
        var ordered = dealt.Select(level => (level, difficulty: Difficulty.Of(level.nums)))
            .OrderBy(x => x.difficulty)
            .Select(x => x.level)
            .ToList();
        return new TwentyFourLvlData { lvls = ordered };
    }
}
