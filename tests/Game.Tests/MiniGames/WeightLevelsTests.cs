/*
 * Checks the weight puzzle file in two ways: the shipped one against the generator and its proofs,
 * and made-up ones for how WeightLvlMgr copes with bad input. The asset source, ShippedAssets or
 * AssetFolders, has to be set up before Init, which reads the levels from it. WeightLvlMgr.inst is
 * shared, so each test that looks at levels calls Init itself. A LogRecorder opened before Init
 * catches the errors that loading reports.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.Tests.Data;
using TwentyFour.WeightGen;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>The shipped weight puzzles as the game loads them, and the tool that writes them.</summary>
public sealed class WeightLevelsTests : IDisposable
{
    private readonly ServicesScope _services = new();
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Released in the reverse of the order in which they were created.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _services.Dispose();
    }

    [Fact]
    public void The_shipped_file_is_what_the_tool_writes_now()
    {
        using var assets = new ShippedAssets();
        // Compares the full text, so a change to the generator or its level specs fails here until
        // the file is written again. It also needs Build to give the same puzzles on each run.
        Assert.Equal(WeightFile.Write(WeightLevels.Build()), File.ReadAllText(Path.Combine(ShippedAssets.Root, "lvls_Weight.json")));
    }

    [Fact]
    public void Every_shipped_puzzle_is_proven_and_fits_its_big_level()
    {
        using var assets = new ShippedAssets();
        using var log = new LogRecorder();
        WeightLvlMgr.inst.Init();
        var lvls = WeightLvlMgr.inst.lvls;

        Assert.Empty(log.Errors);
        Assert.Equal(7, lvls.Count);
        for (var l = 0; l < lvls.Count; l++)
        {
            // Specs and loaded levels are matched by index, so both must keep the same order.
            var spec = LevelSpec.All[l];
            Assert.True(lvls[l].balances.Count >= 20, $"big level {l} has {lvls[l].balances.Count} puzzles");
            foreach (var puzzle in lvls[l].balances)
            {
                var text = $"big level {l}: {WeightFile.Line(puzzle)}";
                Assert.True(WeightProof.Verify(puzzle) == Verdict.Proven, text);
                Assert.True(WeightProof.EveryBalanceNeeded(puzzle), text);
                Assert.InRange(puzzle.list.Count, spec.MinBalances, spec.MaxBalances);
                Assert.All(puzzle.list, b => Assert.True(b.left.Count <= spec.MaxPerPan && b.right.Count <= spec.MaxPerPan, text));
                Assert.All(WeightPuzzleShape.Items(puzzle), id => Assert.InRange(id, 0, PuzzleSearch.IdPool - 1));
            }
        }
        // The list pattern accepts only one balance with a single item in each pan.
        Assert.All(lvls[0].balances, p => Assert.True(p.list is [{ left.Count: 1, right.Count: 1 }]));
        Assert.All(lvls[6].balances, p => Assert.Equal(3, p.list.Count));
        Assert.Contains(lvls[6].balances, p => p.list.Exists(b => b.left.Count == 3 || b.right.Count == 3));
    }

    [Fact]
    public void A_missing_or_empty_file_leaves_one_empty_big_level()
    {
        // Four ways to have no levels: no file, an empty one, text that is not JSON, and valid
        // JSON with an empty list. Each must log an error and leave one level without puzzles, so
        // that asking for level 4 gives null instead of throwing.
        foreach (var text in new[] { null, "", "not json", """{"lvls":[]}""" })
        {
            using var assets = new AssetFolders();
            if (text is not null) assets.AddPacked("lvls_Weight.json", text);
            using var log = new LogRecorder();
            WeightLvlMgr.inst.Init();

            Assert.NotEmpty(log.Errors);
            Assert.Empty(Assert.Single(WeightLvlMgr.inst.lvls).balances);
            Assert.Null(WeightLvlMgr.inst.GetLvlDataRandom(4));
        }
    }

    [Fact]
    public void A_puzzle_the_board_cannot_show_is_left_out_and_levels_keep_their_numbers()
    {
        using var assets = new AssetFolders();
        // In the second level the first three puzzles each break one rule: four items in a pan, an
        // answer, 9, that lies on no balance, and no balances at all. Only the fourth can be
        // shown.
        assets.AddPacked("lvls_Weight.json", """
            {"lvls":[
              {"balances":[{"weight":3,"list":[{"left":[3],"right":[7],"weight":0}]}]},
              {"balances":[
                {"weight":1,"list":[{"left":[1,1,1,1],"right":[2],"weight":0}]},
                {"weight":9,"list":[{"left":[1],"right":[2],"weight":0}]},
                {"weight":1,"list":[]},
                {"weight":1,"list":[{"left":[1],"right":[2],"weight":0}]}
              ]}
            ]}
            """);
        using var log = new LogRecorder();
        WeightLvlMgr.inst.Init();

        // One error for each puzzle left out.
        Assert.Equal(3, log.Errors.Count());
        Assert.Equal(3, WeightLvlMgr.inst.GetLvlDataRandom(-5)!.weight); // clamped to big level 0
        // 9 is clamped to the last big level, 1. The kept puzzle was fourth in the file but now
        // has index 0, and index 1 is past the end, which gives null.
        var kept = Assert.Single(WeightLvlMgr.inst.GetBigLvlDat(9).balances);
        Assert.Same(kept, WeightLvlMgr.inst.GetLvlData(1, 0));
        Assert.Null(WeightLvlMgr.inst.GetLvlData(1, 1));
    }
}
