/*
 * Plays rounds to their end on a HostStage with a short clock, then leaves the result by Escape,
 * resume or replay. After each way out the tests check that scores, saved bests and the open
 * windows agree with a round that is over. The panels are reached through their static inst, so a
 * HostStage has to be created before they are used.
 */
using TwentyFour.Engine.Input;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>A round that has ended stays ended, whichever way the player leaves its result.</summary>
public sealed class FinishedRoundTests
{
    [Fact]
    public void Escape_on_the_result_leaves_the_round_and_a_resume_cannot_bring_the_finished_board_back()
    {
        using var s = new HostStage(timeModeTime: 6);
        var panel = OtherGamePanel.inst;
        panel.SetDataAndShow((int)OperationGameType.MulCal, (int)CalGameModeType.Timer, (int)CalGameHardType.VeryEasy);
        s.UI.Host.Frame();
        var board = panel.gameUI!;
        s.AnswerByKey(board, right: true);
        // Half a second past the 6 s clock, so the round is over and its result has had time to
        // open.
        s.UI.Host.Advance(6.5);
        var result = CalOtherGameOverPanel.inst;
        Assert.True(result.isShowing);

        s.UI.PressKeyRouted(Key.Back);
        s.UI.Host.Advance(0.5);
        Assert.False(result.isShowing, "the result is still up after Escape");
        Assert.False(panel.isShowing, "Escape on the result leaves the finished board up");

        // Whatever reopens the board, the pause menu's resume does not restart a finished round.
        board.Continue();
        s.AnswerByKey(board, right: true);
        // Long enough for a whole further round. A board brought back to life would have taken the
        // second answer and shown 2.
        s.UI.Host.Advance(7);
        Assert.Equal((true, 1), (board.isStop, board.rightCount));
        Assert.Equal(1, CalGameExt.GetBestScore((int)OperationGameType.MulCal, (int)CalGameModeType.Timer, 0));
    }

    [Fact]
    public void A_two_player_draw_stays_a_draw_after_the_round_ends()
    {
        using var s = new HostStage(timeModeTime: 6);
        var panel = OtherGame2Panel.inst;
        panel.SetDataAndShow((int)OperationGameType.MulCal);
        s.UI.Host.Frame();
        s.PressKey(Key.D1);
        s.PressKey(Key.D7);
        // One right answer each makes the draw, so any later point on either side would turn it
        // into a win.
        s.AnswerByKey(panel.gameUI1!, right: true);
        s.AnswerByKey(panel.gameUI2!, right: true);
        s.UI.Host.Advance(6.5);
        Assert.True(CalOtherGameOverPanel.inst.isShowing);

        // Answers pressed on either finished board, through the buttons or after a resume, score nothing.
        foreach (var board in new[] { panel.gameUI1!, panel.gameUI2! })
        {
            board.Continue();
            var q = HostStage.Question(board);
            // Calls the answer handler directly with the right index, passing by buttons and keys,
            // so the board itself has to refuse the point.
            board.OnAnswerEvent(q, q.rightIndex);
        }
        s.UI.Host.Advance(1);
        Assert.Equal((1, 1), (panel.gameUI1!.rightCount, panel.gameUI2!.rightCount));
        // Both boards are still stopped although Continue was called on each.
        Assert.True(panel.gameUI1.isStop && panel.gameUI2.isStop);

        s.UI.PressKeyRouted(Key.Back);
        s.UI.Host.Advance(0.5);
        Assert.False(panel.isShowing || CalOtherGameOverPanel.inst.isShowing);
    }

    [Fact]
    public void Escape_on_keep_going_ends_an_endless_round_with_its_result_and_its_best()
    {
        // With a video ready, the lost endless round offers to keep going before it shows a
        // result.
        using var s = new HostStage(videoReady: true);
        var panel = OtherGamePanel.inst;
        panel.SetDataAndShow((int)OperationGameType.Find, (int)CalGameModeType.Endless, (int)CalGameHardType.Normal);
        s.UI.Host.Frame();
        s.AnswerByKey(panel.gameUI!, right: true);
        s.AnswerByKey(panel.gameUI!, right: true);
        s.AnswerByKey(panel.gameUI!, right: false);
        // The wrong answer ends an endless round only after its 3 s countdown, so the offer is
        // looked for just after that.
        s.UI.Host.Advance(3.2);
        var keepGoing = ContinuePanel.inst;
        Assert.True(keepGoing.isShowing);

        s.UI.PressKeyRouted(Key.Back);
        s.UI.Host.Advance(0.5);

        var result = CalOtherGameOverPanel.inst;
        Assert.False(keepGoing.isShowing);
        Assert.True(result.isShowing, "Escape on keep going left a dead board with no result");
        // The best already includes this round: two right answers show as 2 for both the score and
        // the best.
        Assert.Equal(("2", "2"), (result.score!.Text, result.best!.Text));
        Assert.Equal(2, CalGameExt.GetBestScore((int)OperationGameType.Find, (int)CalGameModeType.Endless, (int)CalGameHardType.Normal));
        // The result must also be the top window, not merely open beneath another one.
        Assert.Same(result, WindowManager.inst.topWindow);
    }

    [Fact]
    public void A_second_press_while_the_result_scales_out_does_not_replay_twice()
    {
        using var s = new HostStage(timeModeTime: 6);
        var panel = OtherGamePanel.inst;
        panel.SetDataAndShow((int)OperationGameType.MulCal, (int)CalGameModeType.Timer, (int)CalGameHardType.VeryEasy);
        s.UI.Host.Frame();
        s.UI.Host.Advance(6.5);
        var result = CalOtherGameOverPanel.inst;
        var replays = 0;
        // The handler already in place is kept and called from the counter, so the replay really
        // happens and the checks on the panel mean something.
        var replay = result.DoReplay;
        result.DoReplay = () =>
        {
            replays++;
            replay?.Invoke();
        };

        // No time passes between the click and the key, so the second press arrives while the
        // result is still closing.
        s.UI.Host.Click(TwentyFour.Engine.Hosting.HeadlessHost.CenterOf(result.btnReplay!.Node));
        s.UI.PressKeyRouted(Key.Back);
        s.UI.Host.Advance(0.5);

        Assert.Equal(1, replays);
        Assert.True(panel.isShowing, "the second press went home over the replay");
        // A running board shows that the one replay took effect.
        Assert.False(panel.gameUI!.isStop);
        // The second press must not open the pause window over the new round either.
        Assert.IsNotType<StopPanel>(WindowManager.inst.topWindow);
    }
}
