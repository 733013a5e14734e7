using BenchmarkDotNet.Attributes;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Game24;

namespace TwentyFour.Bench;

/// <summary>The 24 solver: its worst case (an unsolvable set runs the whole search), a typical
/// solvable set, a dealt puzzle, and every unordered set of four numbers from 1 to 10.</summary>
[MemoryDiagnoser]
public class SolverBenchmark
{
    private readonly int[][] _sets = AllSets();
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = new HeadlessHost(seed: 24);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Four different numbers and no solution: 24 full orderings.</summary>
    [Benchmark]
    public bool Unsolvable_distinct() => TwentyFourMgr.Try24(1, 2, 9, 10, out _);

    /// <summary>The value search alone on one failing ordering: shows that the search itself
    /// allocates nothing (what Try24 allocates on a failure is its two log lines).</summary>
    [Benchmark]
    public int Search_one_ordering() => TwentyFourSearch.FindFirst(1, 2, 9, 10);

    [Benchmark]
    public bool Unsolvable_all_ones() => TwentyFourMgr.Try24(1, 1, 1, 1, out _);

    [Benchmark]
    public bool Solvable() => TwentyFourMgr.Try24(3, 2, 2, 10, out _);

    [Benchmark]
    public TwentyFourData GetNewRandomLvl() => TwentyFourMgr.inst.GetNewRandomLvl();

    [Benchmark]
    public int Sweep_all_715_sets()
    {
        var solvable = 0;
        foreach (var s in _sets)
            if (TwentyFourMgr.Try24(s[0], s[1], s[2], s[3], out _)) solvable++;
        return solvable;
    }

    private static int[][] AllSets()
    {
        var sets = new List<int[]>();
        for (var a = 1; a <= 10; a++)
        for (var b = a; b <= 10; b++)
        for (var c = b; c <= 10; c++)
        for (var d = c; d <= 10; d++)
            sets.Add([a, b, c, d]);
        return sets.ToArray();
    }
}
