/*
 * Checks how QelTdkMgr drives the AntiAddictionKit: starting it, reacting to result codes, and
 * quitting when play time runs out. Start writes the settings, builds a scene with the entry and
 * manager components, and runs a few frames so that the kit can answer. Time moves only when a
 * test advances the host, and quit requests are counted instead of ending the process.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Platform;
using TwentyFour.Game.App;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.App;

namespace TwentyFour.Game.Tests.Services;

/// <summary>The anti-addiction hook against the kit's stand-in, on a manual clock.</summary>
public sealed class QelTdkMgrTests : IDisposable
{
    private readonly ServicesScope _services = new();
    private readonly LogRecorder _log = new();
    private readonly HeadlessHost _host = new();
    private int _quits;

    public QelTdkMgrTests() => _host.QuitRequested += () => _quits++;

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
        _services.Dispose();
    }

    /// <summary>
    /// Settings are written before the components are added, because the manager takes its store,
    /// identifier and remaining time from them as it starts.
    /// </summary>
    private QelTdkMgr Start(string store, int remainingSeconds = 7200, string identifier = "demotaptapclient01")
    {
        _services.Settings.Platform = store;
        _services.Settings.AntiAddictionRemainingSeconds = remainingSeconds;
        _services.Settings.GameIdentifier = identifier;
        var scene = new Node("start");
        scene.AddComponent<ProjectEntry>();
        var mgr = scene.AddComponent<QelTdkMgr>();
        _host.Frames(3);
        return mgr;
    }

    private IEnumerable<string> Logged => _log.Messages.Select(m => m.Message);

    [Fact]
    public void In_a_taptap_build_the_play_allowed_result_starts_checks_every_60_seconds_and_no_time_left_quits()
    {
        var mgr = Start("TapTap", remainingSeconds: 90);
        var kit = AntiAddictionKit.inst;

        Assert.Same(mgr, QelTdkMgr.inst);
        Assert.Equal(("demotaptapclient01", true, true, false), (kit.ClientId, kit.TimeLimit, kit.PaymentLimit, kit.AccountSwitch));
        Assert.Equal((1, false, Application.DeviceUniqueIdentifier), (kit.StartCount, kit.UseTapLogin, kit.UserIdentifier));
        Assert.True(mgr.isEnter);
        Assert.Contains(Logged, m => m.Contains(QelTdkMgr.PlayAllowedMessage));
        // The play-allowed text has already been logged by now, and logging empties msg.
        Assert.Equal("", mgr.msg);

        // With 90 s allowed, the check at about 60 s still finds some 30 s left and the game goes
        // on. The one at about 120 s finds none and requests the quit.
        _host.Advance(61);
        Assert.Equal(0, _quits);
        _host.Advance(60);
        Assert.Equal(1, _quits);
    }

    [Fact]
    public void Result_9002_starts_the_kit_again_and_other_codes_and_errors_are_logged_on_the_next_frame()
    {
        var mgr = Start("TapTap");

        mgr.OnResult(9002);
        mgr.OnResult(1030);
        mgr.OnError("network down");
        // Messages gather in msg, one per line, until a frame logs them together. Code 9002 leaves
        // no line, as it restarts the kit instead.
        Assert.Equal("code:1030\nnetwork down\n", mgr.msg);
        _host.Frames(2);

        // The count includes the start made by Start itself, so 2 means exactly one restart.
        Assert.Equal(2, AntiAddictionKit.inst.StartCount);
        Assert.Contains(Logged, m => m.Contains("code:1030") && m.Contains("network down"));
        Assert.Equal("", mgr.msg);
    }

    [Fact]
    public void Other_builds_never_start_the_kit_nor_check_the_time()
    {
        // No time is left from the outset, so a single check within these 61 s would request a
        // quit; none may happen outside a TapTap build.
        var mgr = Start("Google", remainingSeconds: 0);
        _host.Advance(61);

        Assert.Equal((0, false, 0), (AntiAddictionKit.inst.StartCount, mgr.isEnter, _quits));
    }

    [Fact]
    public void A_kit_that_cannot_be_initialised_is_reported_not_thrown()
    {
        var mgr = Start("TapTap", identifier: "");

        Assert.False(mgr.isEnter);
        // Two entries are expected: the reason, naming the client identifier, and the manager's
        // report that the start failed.
        Assert.Contains(Logged, m => m.Contains("client identifier"));
        Assert.Contains(Logged, m => m.Contains("start failed"));
    }
}
