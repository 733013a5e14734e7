/*
 * Compares the shipped puzzle file with the generator's present output, then loads it through the
 * level manager and checks it with the game's solver and the difficulty measure. The file
 * comparison is by exact text, so a change to the generator's output requires writing the file
 * again.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.Tests.Data;
using TwentyFour.LevelGen;

namespace TwentyFour.Game.Tests.Game24;

/// <summary>The level list the game ships, and the tool that writes it.</summary>
public sealed class ShippedLevelsTests : IDisposable
{
    private readonly ShippedAssets _assets = new();
    private readonly ServicesScope _services = new();
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Releases in the reverse order of creation.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _services.Dispose();
        _assets.Dispose();
    }

    [Fact]
    public void The_shipped_file_is_what_the_tool_writes_now() =>
        Assert.Equal(LevelFile.Write(LevelList.Build()), File.ReadAllText(Path.Combine(ShippedAssets.Root, "TwentyFourLvl.json")));

    [Fact]
    public void Every_solvable_set_is_a_level_once_from_easy_to_hard()
    {
        // The recorder must exist before Init, or errors logged while loading would be missed.
        using var log = new LogRecorder();
        TwentyFourLvlMgr.inst.Init();
        var levels = TwentyFourLvlMgr.inst.lvls;

        Assert.Empty(log.Errors);
        Assert.Equal(556, levels.Count);
        // Two levels with the same key would make the distinct count smaller than the level count.
        Assert.Equal(levels.Count, levels.Select(l => LevelCollector.SetKey(l.nums)).Distinct().Count());
        Assert.All(levels, l =>
        {
            Assert.All(l.nums, n => Assert.InRange(n, 1, 10));
            Assert.True(TwentyFourMgr.Try24(l.nums[0], l.nums[1], l.nums[2], l.nums[3], out _), string.Join(" ", l.nums));
        });
        var difficulties = levels.Select(l => Difficulty.Of(l.nums)).ToList();
        // Equality with a sorted copy means no level is easier than the one before it; ties are
        // allowed.
        Assert.Equal(difficulties.Order(), difficulties);
    }

    /// <summary>
    /// The last case has no solution and costs int.MaxValue, which places it after every solvable
    /// set.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6, 6, 6, 6 }, 3)] // ((6+6)+6)+6
    [InlineData(new[] { 1, 2, 3, 4 }, 3)] // ((1+2)+3)*4
    [InlineData(new[] { 3, 8, 10, 10 }, 4)] // ((3*8)+10)-10 beats (3*8)*(10/10)
    [InlineData(new[] { 4, 4, 10, 10 }, 11)] // (10*10-4)/4: ×, −, ÷ and the values 100 and 96
    [InlineData(new[] { 1, 1, 1, 1 }, int.MaxValue)]
    public void Difficulty_is_the_cost_of_the_cheapest_solution(int[] nums, int cost) =>
        Assert.Equal(cost, Difficulty.Of(nums).EasiestCost);

    /// <summary>
    /// The first argument is the cost and the second the number of solutions. Cost decides first: 3
    /// with one solution still comes before 4 with ninety.
    /// </summary>
    [Fact]
    public void Between_equal_costs_more_solutions_is_easier()
    {
        Assert.True(new Difficulty(3, 40).CompareTo(new Difficulty(3, 2)) < 0);
        Assert.True(new Difficulty(3, 1).CompareTo(new Difficulty(4, 90)) < 0);
    }
}
