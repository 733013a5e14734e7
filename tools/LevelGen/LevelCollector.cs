using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Game24;

namespace TwentyFour.LevelGen;

/// <summary>
/// Deals puzzles with the game's own generator and keeps each one whose sorted numbers are new,
/// in the order they first came up and in the order they were dealt, until every set the
/// generator can produce is in the list.
/// </summary>
public static class LevelCollector
{
    public const int Seed = 24;

    // Each set with four equal numbers comes up once in 10,000 draws; this bound is far beyond need.
    private const int MaxDraws = 10_000_000;

    public static List<TwentyFourData> Collect(int seed = Seed)
    {
        var wanted = SolvableSetCount();
        var seen = new HashSet<int>();
        var levels = new List<TwentyFourData>(wanted);
        using var host = new HeadlessHost(seed);
        var generator = TwentyFourMgr.inst;
        for (var draw = 0; draw < MaxDraws && levels.Count < wanted; draw++)
        {
            var puzzle = generator.GetNewRandomLvl();
            if (seen.Add(SetKey(puzzle.nums))) levels.Add(puzzle);
        }
        if (levels.Count < wanted)
            throw new InvalidOperationException($"only {levels.Count} of {wanted} sets came up in {MaxDraws} draws");
        return levels;
    }

    /// <summary>The sorted numbers as one key: equal for two deals of the same set.</summary>
    public static int SetKey(IReadOnlyList<int> nums)
    {
        Span<int> sorted = [nums[0], nums[1], nums[2], nums[3]];
        sorted.Sort();
        return ((sorted[0] * 16 + sorted[1]) * 16 + sorted[2]) * 16 + sorted[3];
    }

    private static int SolvableSetCount()
    {
        var mgr = TwentyFourMgr.inst;
        var (low, high) = mgr.zone;
        var count = 0;
        for (var a = low; a <= high; a++)
        for (var b = a; b <= high; b++)
        for (var c = b; c <= high; c++)
        for (var d = c; d <= high; d++)
            if (TwentyFourMgr.Try24(a, b, c, d, out _)) count++;
        return count;
    }
}
