/*
 * Interrupts running rounds by pausing the host, taking its focus or covering the game with an ad,
 * and compares clock readings from before and after. Open starts a round and steps a single frame,
 * so the tests account for nearly all the time that passes. After an absence the pause menu is on
 * top and goes on holding the round until its continue button is clicked; after an ad the round
 * goes on when the ad closes. Ranges rather than exact values are used once a clock runs again,
 * since windows take some time to close.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Tests;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>Round clocks hold still while the player is away from the window or an ad covers the
/// game, and a game screen comes back on its pause menu.</summary>
public sealed class PlayHoldTests
{
    public static TheoryData<string> WaysAway => new() { "minimised", "unfocused" };

    /// <summary>
    /// The two host events have opposite senses: going away is RaisePause(true) but
    /// RaiseFocus(false). A name other than "minimised" takes the focus route.
    /// </summary>
    private static void GoAway(HeadlessHost host, string how, bool away)
    {
        if (how == "minimised") host.RaisePause(away);
        else host.RaiseFocus(!away);
    }

    private static OtherGamePanel Open(HostStage s, OperationGameType game, CalGameModeType mode, CalGameHardType grade = CalGameHardType.Normal)
    {
        var panel = OtherGamePanel.inst;
        panel.SetDataAndShow((int)game, (int)mode, (int)grade);
        s.UI.Host.Frame();
        return panel;
    }

    [Theory]
    [MemberData(nameof(WaysAway))]
    public void A_timed_round_holds_while_the_player_is_away_and_comes_back_on_the_pause_menu(string how)
    {
        using var s = new HostStage(timeModeTime: 90);
        var panel = Open(s, OperationGameType.MulCal, CalGameModeType.Timer, CalGameHardType.VeryEasy);
        var board = panel.gameUI!;
        s.UI.Host.Advance(1);
        // Both clocks are read after a second of play, so the comparison is with values that were
        // already moving.
        var (left, played) = (panel.cutdown!.curSecond, board.useTime);

        GoAway(s.UI.Host, how, true);
        s.UI.Host.Advance(10);
        Assert.Equal((left, played), (panel.cutdown.curSecond, board.useTime));

        GoAway(s.UI.Host, how, false);
        s.UI.Host.Advance(1);
        var menu = StopPanel.inst;
        Assert.Same(menu, WindowManager.inst.topWindow);
        // The player is back, yet the second just advanced is not charged, because the pause menu
        // now does the holding.
        Assert.Equal(left, panel.cutdown.curSecond);

        s.UI.Host.Click(HeadlessHost.CenterOf(menu.btneContinue!.Node));
        s.UI.Host.Advance(2);
        // Of the 2 s since the click at least 1 s must be charged; the lower bound leaves half a
        // second of slack.
        Assert.InRange(panel.cutdown.curSecond, left - 2.5f, left - 1f);
    }

    [Fact]
    public void The_endless_question_clock_the_lost_rounds_last_seconds_and_keep_going_all_hold_while_away()
    {
        // Keep going is only offered when a rewarded video is ready, so this stage loads one.
        using var s = new HostStage(videoReady: true);
        var panel = Open(s, OperationGameType.Find, CalGameModeType.Endless, CalGameHardType.VeryEasy);
        var board = panel.gameUI!;
        var host = s.UI.Host;

        // The question's own 10 s limit would end the round behind a minimised window.
        host.RaisePause(true);
        host.Advance(30);
        host.RaisePause(false);
        host.Click(HeadlessHost.CenterOf(StopPanel.inst.btneContinue!.Node));
        host.Advance(1);
        Assert.False(board.isStop);

        s.AnswerByKey(board, right: false);
        // About 2.75 s of the lost round's 3 s are left here, so 10 s without focus would open
        // keep going if the count ran on.
        host.RaiseFocus(false);
        host.Advance(10);
        host.RaiseFocus(true);
        Assert.True(board.isEndlessOver);
        Assert.False(ContinuePanel.inst.isShowing, "the lost round's last seconds ran on while unfocused");
        host.Click(HeadlessHost.CenterOf(StopPanel.inst.btneContinue!.Node));

        // Longer than what is left of the 3 s count, so the offer must be up by now.
        host.Advance(3.5);
        var keepGoing = ContinuePanel.inst;
        Assert.True(keepGoing.isShowing);
        var offer = keepGoing.cutdown!.curSecond;
        host.RaisePause(true);
        host.Advance(20);
        host.RaisePause(false);
        Assert.True(keepGoing.isShowing, "keep going ran out while minimised");
        Assert.Equal(offer, keepGoing.cutdown.curSecond);
    }

    [Fact]
    public void Play_again_behind_a_full_screen_ad_starts_the_round_only_when_the_ad_closes()
    {
        using var s = new HostStage(timeModeTime: 6, videoReady: true);
        // Set before the round is played, so that an interstitial is due at the replay click; the
        // check on view.Shown confirms that it came.
        AdsWrap.ShowInterPerGameTimes = 1;
        AdsWrap.interConditionType = AdsWrap.InterAdConditionType.Or;
        var panel = Open(s, OperationGameType.MulCal, CalGameModeType.Timer, CalGameHardType.VeryEasy);
        var board = panel.gameUI!;
        s.UI.Host.Advance(6.5);
        var result = CalOtherGameOverPanel.inst;
        Assert.True(result.isShowing);

        s.UI.Host.Click(HeadlessHost.CenterOf(result.btnReplay!.Node));
        var view = DemoAdsView.inst!;
        Assert.NotNull(view.Shown);
        s.UI.Host.Advance(5);
        s.AnswerByKey(board, right: true);
        // The right key pressed under the ad counts for nothing, and after 5 s the new round still
        // has its full 6 s and no play time.
        Assert.Equal((6f, 0, 0f), (panel.cutdown!.curSecond, board.rightCount, board.useTime));

        s.UI.Host.FramesUntil(() => view.IsCloseOffered, "the ad's close button");
        view.Close();
        s.UI.Host.Advance(2);
        // About 2 of the 6 s are used, counted from the ad's closing and not from the replay
        // click.
        Assert.InRange(panel.cutdown.curSecond, 3.5f, 4.5f);
        s.AnswerByKey(board, right: true);
        Assert.Equal(1, board.rightCount);
    }

    [Fact]
    public void The_studios_own_interstitial_holds_the_round_beneath_it_too()
    {
        using var s = new HostStage(timeModeTime: 30);
        var panel = Open(s, OperationGameType.Sort, CalGameModeType.Timer, CalGameHardType.VeryEasy);
        s.UI.Host.Advance(1);
        var left = panel.cutdown!.curSecond;
        var house = InterNewInterAdWindow.inst;
        // The demo ad network is not set up on this stage; the window gets its one entry by hand.
        house.ads = [new InterpolateNew { id = 7, en = "Blocks" }];

        house.Show();
        Assert.True(house.isShowing);
        s.UI.Host.Advance(5);
        // Read while the window still covers the game, since the clock runs again after Hide.
        var heldAt = panel.cutdown.curSecond;
        house.Hide();
        s.UI.Host.Advance(1);

        Assert.Equal(left, heldAt);
        // 6 s have passed since the first reading, but only the one after Hide is charged.
        Assert.InRange(panel.cutdown.curSecond, left - 1.5f, left - 0.5f);
    }
}
