using BenchmarkDotNet.Attributes;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Game24;

namespace TwentyFour.Bench;

/// <summary>The 24 solvers. The dealer's whole-number search: its worst case (an unsolvable set
/// runs the whole search), a typical solvable set, a dealt puzzle, and every unordered set of four
/// numbers from 1 to 10. The distinct-solution solver: one hand with many ways, one with none,
/// and all 1,820 hands of four numbers from 1 to 13.</summary>
[MemoryDiagnoser]
public class SolverBenchmark
{
    private readonly int[][] _sets = AllSets(10);
    private readonly int[][] _hands = AllSets(13);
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

    [Benchmark]
    public int Distinct_many_ways() => TwentyFourSolver.Solve(1, 2, 3, 4).Count;

    [Benchmark]
    public int Distinct_fraction_only() => TwentyFourSolver.Solve(3, 3, 8, 8).Count;

    [Benchmark]
    public int Distinct_none() => TwentyFourSolver.Solve(1, 2, 9, 10).Count;

    /// <summary>The hand of 1 to 13 with the most distinct ways, the solver's slowest.</summary>
    [Benchmark]
    public int Distinct_most_ways() => TwentyFourSolver.Solve(1, 1, 11, 13).Count;

    [Benchmark]
    public int Distinct_all_1820_hands()
    {
        var ways = 0;
        foreach (var h in _hands) ways += TwentyFourSolver.Solve(h[0], h[1], h[2], h[3]).Count;
        return ways;
    }

    private static int[][] AllSets(int top)
    {
        var sets = new List<int[]>();
        for (var a = 1; a <= top; a++)
        for (var b = a; b <= top; b++)
        for (var c = b; c <= top; c++)
        for (var d = c; d <= top; d++)
            sets.Add([a, b, c, d]);
        return sets.ToArray();
    }
}
