/*
 * Tests that the mini-game menu switch is read from remote JSON, stored, and found again by later
 * starts. SetData feeds the remote text in, HasGame gives the result, and NextStart imitates a
 * restart on the same store.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.App;

namespace TwentyFour.Game.Tests.Services;

/// <summary>The remote mini-game menu switch, over two starts on one store.</summary>
public sealed class MoreGameSettingMgrTests : IDisposable
{
    private readonly ServicesScope _services = new();
    private readonly LogRecorder _log = new();
    private HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
        _services.Dispose();
    }

    private MoreGameSettingMgr NextStart()
    {
        // Only the host is replaced. The services scope with its store lives on, so a value that
        // returns after Init must have been saved by SetData.
        _host.Dispose();
        _host = new HeadlessHost();
        MoreGameSettingMgr.inst.Init();
        return MoreGameSettingMgr.inst;
    }

    [Fact]
    public void The_menu_is_off_on_a_first_start_and_a_remote_more_1_turns_it_on_for_later_starts_without_network()
    {
        var mgr = MoreGameSettingMgr.inst;
        mgr.Init();
        Assert.False(mgr.HasGame);

        mgr.SetData("""{"more":1}""");
        Assert.True(mgr.HasGame);
        Assert.True(NextStart().HasGame);

        NextStart().SetData("""{"more":0}""");
        Assert.False(NextStart().HasGame);
    }

    /// <summary>
    /// The switch is turned on first, so a fall back to the off default would be noticed. The flag
    /// says whether the text must also leave a logged problem.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("not json", true)]
    [InlineData("[1]", true)]
    [InlineData("""{"more":"yes"}""", true)]
    public void A_remote_ext_that_says_nothing_usable_leaves_the_switch_as_it_was(string ext, bool logged)
    {
        var mgr = MoreGameSettingMgr.inst;
        mgr.SetData("""{"more":1}""");

        mgr.SetData(ext);

        Assert.True(mgr.HasGame);
        Assert.True(NextStart().HasGame);
        Assert.Equal(logged, _log.Problems.Any());
    }
}
