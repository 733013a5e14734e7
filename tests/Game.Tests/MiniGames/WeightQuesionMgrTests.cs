/*
 * Loads small weight puzzles from a packed table and checks the question WeightQuesionMgr.GetAns
 * makes of them: option texts, right index, balances and grade. Tests that expect a question
 * script the host's random draws first, then call Load, which packs the table, runs the static
 * Init and resets a new manager to a grade. The order of the script matters: one draw picks the
 * big level, one the puzzle in it, then one per balance decides whether its pans are swapped.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.Tests.Data;

namespace TwentyFour.Game.Tests.MiniGames;

public sealed class WeightQuesionMgrTests : IDisposable
{
    private readonly ServicesScope _services = new();
    private readonly AssetFolders _assets = new();
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Runs against the field order, so the host goes before the assets and services set up ahead
    /// of it.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _assets.Dispose();
        _services.Dispose();
    }

    /// <summary>Big level <paramref name="level"/> holds <paramref name="puzzle"/>; the others one
    /// puzzle that names its level as its answer.</summary>
    private WeightQuesionMgr Load(int level, string puzzle, CalGameHardType grade)
    {
        // Level l gets the puzzle "l outweighs l + 1" with answer l, so the left pan of a drawn
        // balance tells which level was picked. A level outside 0 to 6, such as 9, replaces none
        // of the seven.
        var lvls = Enumerable.Range(0, 7).Select(l => l == level ? puzzle : $$"""{"weight":{{l}},"list":[{"left":[{{l}}],"right":[{{l + 1}}],"weight":0}]}""");
        _assets.AddPacked("lvls_Weight.json", "{\"lvls\":[" + string.Join(",", lvls.Select(p => $"{{\"balances\":[{p}]}}")) + "]}");
        WeightQuesionMgr.Init();
        var mgr = new WeightQuesionMgr();
        mgr.Reset((int)CalGameModeType.Timer, (int)grade);
        return mgr;
    }

    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.9f, true)]
    public void Two_items_offer_two_options_and_mirroring_keeps_the_answer(float mirror, bool mirrored)
    {
        // Big level 0 (x below 0.8 of VeryEasy's weights), its only puzzle, then the mirror draw.
        _host.Random = new DrawScript(0.5f, 0, mirror);
        var mgr = Load(0, """{"weight":3,"list":[{"left":[3],"right":[7],"weight":0}]}""", CalGameHardType.VeryEasy);

        var data = mgr.GetAns(0)!;

        Assert.Equal(["3", "7"], data.answers);
        // Item 3 stays option 0 in both cases: swapping moves the pans and flips the relation, but
        // not the options.
        Assert.Equal(0, data.rightIndex);
        var balance = Assert.Single(Assert.IsType<List<BalanceData>>(data.ext));
        Assert.Equal(mirrored ? [7] : [3], balance.left);
        Assert.Equal(mirrored ? WeightType.Right : WeightType.Left, balance.weight);
        Assert.Equal((int)CalGameHardType.VeryEasy, data.hard);
    }

    /// <summary>
    /// The draws sit just beside the limits: 0.79 and 0.81 bracket 0.8 for VeryEasy, 0.29 and 0.31
    /// bracket 0.3 for Hard. A draw of exactly 1 must still land in Easy's last level.
    /// </summary>
    [Theory]
    [InlineData(CalGameHardType.VeryEasy, 0.79f, 0)]
    [InlineData(CalGameHardType.VeryEasy, 0.81f, 1)]
    [InlineData(CalGameHardType.Easy, 0.05f, 0)]
    [InlineData(CalGameHardType.Easy, 0.75f, 1)]
    [InlineData(CalGameHardType.Easy, 1f, 2)]
    [InlineData(CalGameHardType.Normal, 0.1f, 3)]
    [InlineData(CalGameHardType.Normal, 0.85f, 4)]
    [InlineData(CalGameHardType.Normal, 0.95f, 5)]
    [InlineData(CalGameHardType.Hard, 0.29f, 4)]
    [InlineData(CalGameHardType.Hard, 0.31f, 5)]
    public void Each_grade_draws_its_big_levels_by_weight(CalGameHardType grade, float x, int level)
    {
        // The mirror draw of 0 leaves the pans unswapped, so the left one holds the level number.
        _host.Random = new DrawScript(x, 0, 0f);
        var mgr = Load(9, "", grade);

        var balance = Assert.Single(Assert.IsType<List<BalanceData>>(mgr.GetAns(0)!.ext));

        Assert.Equal([level], balance.left);
    }

    [Fact]
    public void Option_ids_come_in_pan_order_before_mirroring()
    {
        _host.Random = new DrawScript(0.5f, 0, 0.9f, 0.9f);
        var mgr = Load(0, """{"weight":5,"list":[{"left":[2],"right":[5,1],"weight":2},{"left":[1,4],"right":[2],"weight":1}]}""", CalGameHardType.VeryEasy);

        var data = mgr.GetAns(0)!;

        // The pans read 2, then 5 and 1, then 1 and 4, then 2; dropping repeats leaves 2, 5, 1, 4,
        // with answer 5 at index 1.
        Assert.Equal(["2", "5", "1", "4"], data.answers);
        Assert.Equal(1, data.rightIndex);
        var balances = (List<BalanceData>)data.ext!;
        Assert.Equal([5, 1], balances[0].left);
        Assert.Equal(WeightType.Left, balances[0].weight);
        // An equal balance has no opposite, so it stays Same when its pans are swapped.
        Assert.Equal(WeightType.Same, balances[1].weight);
    }

    [Fact]
    public void Without_puzzles_no_question_is_made()
    {
        // No table is packed here, so the manager has nothing to draw from; it must log an error
        // and return null, not throw.
        using var log = new LogRecorder();
        WeightQuesionMgr.Init();
        var mgr = new WeightQuesionMgr();
        mgr.Reset((int)CalGameModeType.Timer, (int)CalGameHardType.Hard);

        Assert.Null(mgr.GetAns(0));
        Assert.NotEmpty(log.Errors);
    }
}
