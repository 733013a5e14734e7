/*
 * Checks how the level list is loaded and how progress is kept. Load packs a JSON text as the
 * level resource and runs Init on the shared TwentyFourLvlMgr; tests then read its lists or pass
 * levels through BaseLvlMgr. Progress is one stored number, the highest open level, so a test that
 * needs earlier progress writes it before Load. The IsUnLock flags in lvlBaseDatas are a copy that
 * follows a pass only after FreshLvlData. xUnit builds the class anew for each test, which gives
 * it its own store, assets and host.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.Tests.Data;

namespace TwentyFour.Game.Tests.Game24;

public sealed class LvlMgrTests : IDisposable
{
    private const string ProgressKey = "twentyFour_Lvls";
    /// <summary>
    /// Tests rely on the count of ten, on the second set and on the last one starting with 8. The
    /// extra "comment" property checks that unknown fields do no harm.
    /// </summary>
    private const string TenLevels = """
        {"lvls":[{"nums":[1,2,3,4]},{"nums":[3,2,2,10]},{"nums":[6,6,6,6]},{"nums":[4,4,10,10]},{"nums":[1,1,2,7]},
                 {"nums":[2,2,2,9]},{"nums":[1,2,4,6]},{"nums":[3,3,3,3]},{"nums":[2,3,4,5]},{"nums":[8,8,8,8]}],
         "comment":"ignored"}
        """;

    private readonly ServicesScope _services = new();
    private readonly AssetFolders _assets = new();
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        _assets.Dispose();
        _services.Dispose();
    }

    private static TwentyFourLvlMgr Levels => TwentyFourLvlMgr.inst;

    private static BaseLvlMgr Progress => BaseLvlMgr.inst;

    /// <summary>
    /// Null adds no resource, which is how the missing-file case is made. The text has to be packed
    /// before Init reads it.
    /// </summary>
    private TwentyFourLvlMgr Load(string? text = TenLevels)
    {
        if (text is not null) _assets.AddPacked("TwentyFourLvl.json", text);
        Levels.Init();
        return Levels;
    }

    [Fact]
    public void A_fresh_install_opens_level_1_only_and_stores_nothing()
    {
        var levels = Load();

        Assert.Equal(10, levels.lvls.Count);
        Assert.Equal([3, 2, 2, 10], levels.lvls[1].nums);
        Assert.Equal(Enumerable.Range(1, 10), levels.lvlBaseDatas.Select(d => d.lvl));
        Assert.Equal([true, false, false], levels.lvlBaseDatas.Take(3).Select(d => d.IsUnLock));
        // Level 1 is open by default, without a number being written for it.
        Assert.False(_services.Store.HasKey(ProgressKey));
    }

    [Fact]
    public void Passing_the_highest_open_level_opens_the_next_and_saves_at_once()
    {
        var levels = Load();

        Assert.True(Progress.PassLvl(1, TwentyFourLvlMgr.gameKey));
        Assert.Equal(2, _services.Store.GetInt(ProgressKey, 0));
        Assert.False(Progress.PassLvl(1, TwentyFourLvlMgr.gameKey)); // replaying changes nothing
        Assert.Equal(2, _services.Store.GetInt(ProgressKey, 0));

        Assert.False(levels.lvlBaseDatas[1].IsUnLock); // until the screen is refreshed
        levels.FreshLvlData();
        Assert.Equal([true, true, false], levels.lvlBaseDatas.Take(3).Select(d => d.IsUnLock));
    }

    [Fact]
    public void The_open_level_announces_each_pass_that_opens_one_and_nothing_for_a_replay()
    {
        Load();
        var heard = new List<int>();
        // Bind reports the current value straight away, hence the leading 1 in the expected list.
        // Passing level 1 adds 2, the replay adds nothing, and passing level 2 adds 3.
        Progress.Unlocked(TwentyFourLvlMgr.gameKey).Bind(null, heard.Add);

        Progress.PassLvl(1, TwentyFourLvlMgr.gameKey);
        Progress.PassLvl(1, TwentyFourLvlMgr.gameKey);
        Progress.PassLvl(2, TwentyFourLvlMgr.gameKey);

        Assert.Equal([1, 2, 3], heard);
    }

    [Theory]
    [InlineData(8, 5, false, 8)]
    [InlineData(8, 8, true, 9)]
    [InlineData(8, 12, true, 13)] // a skipped-to level still counts
    [InlineData(10, 10, true, 11)] // beyond the last level is harmless
    public void PassLvl_only_moves_progress_forward(int stored, int passed, bool changed, int after)
    {
        // A pass asks for passed + 1 and counts only if that is higher: with 8 stored, passing 5
        // asks for 6 and changes nothing, while passing 12 stores 13.
        _services.Store.SetInt(ProgressKey, stored);
        Load();

        Assert.Equal(changed, Progress.PassLvl(passed, TwentyFourLvlMgr.gameKey));
        Assert.Equal(after, _services.Store.GetInt(ProgressKey, 0));
        // The stored number may run past the list, as 11 and 13 do here, so the check is capped at
        // level 10.
        Assert.True(Progress.IsUnlock(Math.Min(after, 10), TwentyFourLvlMgr.gameKey));
    }

    [Fact]
    public void Stored_progress_is_read_back_on_the_next_start()
    {
        _services.Store.SetInt(ProgressKey, 4);
        var levels = Load();

        Assert.Equal([true, true, true, true, false], levels.lvlBaseDatas.Take(5).Select(d => d.IsUnLock));
    }

    [Fact]
    public void A_game_key_never_initialised_has_nothing_open()
    {
        Load();
        Assert.True(Progress.IsUnlock(1, TwentyFourLvlMgr.gameKey));
        // Even level 1 is shut under an unknown key; its default opening comes with Init.
        Assert.False(Progress.IsUnlock(1, "neverSeen"));
    }

    /// <summary>
    /// The index counts from 0, so 9 is already the tenth puzzle, and 10 and 1000 fall back to it.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 8)]
    [InlineData(10, 8)]
    [InlineData(1000, 8)]
    public void GetLvl_clamps_past_the_end_to_the_last_puzzle(int index, int firstNumber) =>
        Assert.Equal(firstNumber, Load().GetLvl(index)!.nums[0]);

    /// <summary>
    /// Clamping works at the upper end alone: a negative index does not become 0, and an empty list
    /// has no last puzzle to fall back to.
    /// </summary>
    [Theory]
    [InlineData(TenLevels, -1)]
    [InlineData(TenLevels, int.MinValue)]
    [InlineData("""{"lvls":[]}""", 0)]
    public void GetLvl_gives_none_for_a_negative_index_or_an_empty_list(string text, int index) =>
        Assert.Null(Load(text).GetLvl(index));

    /// <summary>
    /// Levels count from 1 here, unlike the index of GetLvl, so 10 is the last of ten.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(11, true)]
    [InlineData(9, false)]
    public void IsMaxLvl_is_true_from_the_last_level_on(int lvl, bool max) => Assert.Equal(max, Load().IsMaxLvl(lvl));

    [Theory]
    [InlineData(null)] // no resource at all
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not json {")]
    [InlineData("[1,2,3]")]
    [InlineData("""{"lvls":"3,2,2,10"}""")]
    public void A_missing_or_broken_level_list_gives_no_levels_and_an_error(string? text)
    {
        // Recording starts before Load, since the error is logged while the list is being read.
        using var log = new LogRecorder();
        var levels = Load(text);

        Assert.Empty(levels.lvls);
        Assert.Empty(levels.lvlBaseDatas);
        Assert.Null(levels.GetLvl(0));
        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public void A_bad_record_is_replaced_in_its_place_so_later_levels_keep_their_numbers()
    {
        using var log = new LogRecorder();
        // Levels 2 to 6 are each bad in their own way, between two good ones. Dropping them would
        // turn level 7 into level 2 and shift a player's stored progress.
        var levels = Load("""
            {"lvls":[{"nums":[1,2,3,4]},{"nums":[1,2,3]},{"nums":"x"},{},{"nums":[0,3,8,1]},{"nums":[2147483647,1,1,1]},{"nums":[6,6,6,6]}]}
            """);

        Assert.Equal(7, levels.lvls.Count);
        Assert.Equal([1, 2, 3, 4], levels.lvls[0].nums);
        Assert.Equal([6, 6, 6, 6], levels.lvls[6].nums);
        // Each stand-in is the nearest good neighbour's set in another order: as hard.
        Assert.Equal([2, 3, 4, 1], levels.lvls[1].nums);
        // Level 6 borrows from level 7, one step away, and not from level 1, five steps away.
        // Level 2 takes level 1's set turned by one place.
        Assert.Equal([6, 6, 6, 6], levels.lvls[5].nums);
        // Messages use level numbers from 1, so the record at index 1 is level 2. An empty record
        // counts as having 0 numbers, and 0 and 2147483647 break the range at either end.
        foreach (var (level, why) in new[] { (2, "has 3 numbers"), (3, "cannot be read"), (4, "has 0 numbers"), (5, "holds a number outside 1 to 13"), (6, "holds a number outside 1 to 13") })
            Assert.Contains(log.Errors, e => e.Contains($"level {level} {why}", StringComparison.Ordinal) && e.Contains("replaced by", StringComparison.Ordinal));
    }
}
