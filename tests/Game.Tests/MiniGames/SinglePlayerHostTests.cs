/*
 * Plays whole rounds through OtherGamePanel and follows them to the windows that come next: the
 * result, the continue dialog or the pause menu. Open starts a round, AnswerByKey answers on its
 * board, and Advance lets the clocks run to the moment under test. A lost endless round goes to
 * the continue dialog if a rewarded video is ready and straight to the result if not, so
 * videoReady decides which path a test takes. The windows are shared instances, which is why some
 * tests hide the result before opening the dialog by hand.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Tests;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.UI;
using TwentyFour.Game.UI;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>The single-player host, the result panel and the continue dialog.</summary>
public sealed class SinglePlayerHostTests
{
    /// <summary>
    /// Steps one frame only, so the round's clock is still practically full when the caller starts.
    /// Find is the game unless a test names another.
    /// </summary>
    private static OtherGamePanel Open(HostStage s, CalGameModeType mode, CalGameHardType grade = CalGameHardType.Normal, OperationGameType game = OperationGameType.Find)
    {
        var panel = OtherGamePanel.inst;
        panel.SetDataAndShow((int)game, (int)mode, (int)grade);
        s.UI.Host.Frame();
        return panel;
    }

    [Fact]
    public void A_timed_game_ends_on_the_clock_with_the_result_and_a_record_shows_as_the_new_best()
    {
        using var s = new HostStage();
        // The last argument is the stored best, 1 here, so the two right answers below make a new
        // record of 2.
        CalGameExt.SetBestScore(4, 0, 2, 1);
        var panel = Open(s, CalGameModeType.Timer);
        s.AnswerByKey(panel.gameUI!, right: true);
        s.AnswerByKey(panel.gameUI!, right: true);
        // The two answers took 0.5 s, so another 20 s outlasts the 20 s clock.
        s.UI.Host.Advance(20);

        var result = CalOtherGameOverPanel.inst;
        Assert.True(result.isShowing);
        Assert.Equal((LanguageManager.GetTxt("游戏结束"), LanguageManager.GetTxt("计时模式"), LanguageManager.GetTxt("中学生")),
            (result.titleBig!.Text, result.title!.Text, result.titleSub!.Text));
        Assert.Equal(("2", "2", "00:20"), (result.score!.Text, result.best!.Text, result.txtTime!.Text));
        // The burst belongs to a new record; the next test expects none for a score below the
        // best.
        Assert.True(result.eff!.Node.ActiveSelf);

        s.UI.Host.Click(HeadlessHost.CenterOf(result.btnHome!.Node));
        s.UI.Host.Advance(0.5);
        Assert.False(panel.isShowing || result.isShowing);
        Assert.False(result.eff.Node.ActiveSelf);
    }

    [Fact]
    public void A_score_below_the_best_keeps_the_best_and_no_burst_plays_for_nothing()
    {
        using var s = new HostStage();
        CalGameExt.SetBestScore(4, 1, 0, 5);
        var panel = Open(s, CalGameModeType.Endless, CalGameHardType.VeryEasy);
        // Nothing is answered, and 11 s outlasts the question's own 10 s limit, which ends an
        // endless game with a score of 0.
        s.UI.Host.Advance(11);

        var result = CalOtherGameOverPanel.inst;
        Assert.True(result.isShowing);
        Assert.Equal(("0", "5"), (result.score!.Text, result.best!.Text));
        Assert.False(result.eff!.Node.ActiveSelf);

        // Replay starts the same game again with no score.
        s.UI.Host.Click(HeadlessHost.CenterOf(result.btnReplay!.Node));
        s.UI.Host.Advance(0.5);
        Assert.False(result.isShowing);
        // The same board is reused, so its count, question index and stop flag must all be reset.
        Assert.Equal((0, 0, false), (panel.gameUI!.rightCount, panel.gameUI.qIndex, panel.gameUI.isStop));
    }

    [Fact]
    public void With_a_video_ready_a_clock_that_ran_out_shows_the_result_and_a_lost_endless_game_offers_a_revive()
    {
        using var s = new HostStage(videoReady: true);
        var panel = Open(s, CalGameModeType.Timer);
        s.UI.Host.Advance(20.2);
        Assert.True(CalOtherGameOverPanel.inst.isShowing);
        // A video is ready here too, so it is the timed mode that rules the revive out.
        Assert.False(WindowManager.inst.IsWindowShowing<ContinuePanel>());
        s.UI.Host.Click(HeadlessHost.CenterOf(CalOtherGameOverPanel.inst.btnHome!.Node));
        s.UI.Host.Advance(0.5);
        Assert.False(CalOtherGameOverPanel.inst.isShowing, "result still up after home");
        Assert.False(panel.isShowing, "host still up after home");

        panel = Open(s, CalGameModeType.Endless);
        // The offer depends on a video being ready when the round is lost, so wait for one again
        // after the first game.
        s.UntilVideo();
        s.AnswerByKey(panel.gameUI!, right: true);
        s.AnswerByKey(panel.gameUI!, right: false);
        // A lost endless round counts 3 s before the next window opens; with the 0.25 s spent in
        // AnswerByKey this is safely past it.
        s.UI.Host.Advance(3.2);
        Assert.True(ContinuePanel.inst.isShowing);
        Assert.False(WindowManager.inst.IsWindowShowing<CalOtherGameOverPanel>());
    }

    [Fact]
    public void A_watched_revive_video_revives_only_while_the_dialog_shows()
    {
        using var s = new HostStage(videoReady: true);
        var panel = Open(s, CalGameModeType.Endless);
        s.AnswerByKey(panel.gameUI!, right: true);
        s.AnswerByKey(panel.gameUI!, right: false);
        s.UI.Host.Advance(3.2);
        var cont = ContinuePanel.inst;
        Assert.True(cont.isShowing);

        s.UI.Host.Click(HeadlessHost.CenterOf(cont.btnRevive!.Node));
        // Answer also returns the text of the question it answered, which is checked here.
        Assert.Equal("Watch a short video to keep playing?", VideoQuestionKeys.Answer(s.UI.Host, yes: true));
        var view = DemoAdsView.inst!;
        Assert.NotNull(view.Shown);
        // The dialog closes while the ad view is still open, so the revive comes from the watched
        // video and not from closing the view.
        s.UI.Host.FramesUntil(() => !cont.isShowing, "the video to revive");
        view.Close();
        Assert.False(WindowManager.inst.IsWindowShowing<CalOtherGameOverPanel>());
        // A revive keeps the score of 1 but starts again at question index 0 with the board
        // running.
        Assert.Equal((1, 0, false), (panel.gameUI!.rightCount, panel.gameUI.qIndex, panel.gameUI.isStop));

        // A revive video seen elsewhere later does nothing here.
        s.AnswerByKey(panel.gameUI, right: false);
        s.UI.Host.Advance(3.2);
        cont.Hide();
        // The board is put back by hand after Hide, so a missing board cannot be the reason why
        // nothing is revived; only the hidden dialog is.
        cont.otherGameUI = panel.gameUI;
        var before = panel.gameUI.isStop;
        AdsWrap.ShowVideo(ContinuePanel.ReviveVideo);
        // The reading from before the video must be true as well, otherwise a board that was never
        // stopped could hide a failure.
        Assert.True(before && panel.gameUI.isStop);
    }

    [Fact]
    public void The_revive_question_holds_the_countdown_and_no_lets_it_run_on_without_a_video()
    {
        using var s = new HostStage(videoReady: true);
        var panel = Open(s, CalGameModeType.Endless);
        s.AnswerByKey(panel.gameUI!, right: false);
        s.UI.Host.Advance(3.2);
        var cont = ContinuePanel.inst;
        // Lets the countdown run for a second first, so that holding it is a change.
        s.UI.Host.Advance(1);

        s.UI.Host.Click(HeadlessHost.CenterOf(cont.btnRevive!.Node));
        // Read with the question already open; the next 3 s must not be charged.
        var left = cont.cutdown!.curSecond;
        s.UI.Host.Advance(3);
        Assert.Equal(left, cont.cutdown.curSecond);
        VideoQuestionKeys.Answer(s.UI.Host, yes: false);

        Assert.Null(DemoAdsView.inst!.Shown);
        // After a no the countdown goes on from where it was held, and its end leads to the
        // result.
        s.UI.Host.FramesUntil(() => !cont.isShowing, "the countdown to run out");
        Assert.True(WindowManager.inst.IsWindowShowing<CalOtherGameOverPanel>());
    }

    [Fact]
    public void The_continue_bar_empties_over_9_s_the_skip_comes_after_2_s_and_the_end_shows_the_result()
    {
        using var s = new HostStage();
        var panel = Open(s, CalGameModeType.Endless);
        s.AnswerByKey(panel.gameUI!, right: true);
        s.AnswerByKey(panel.gameUI!, right: false);
        s.UI.Host.Advance(3.2);
        // No video is ready, so the lost round has gone straight to the result. It is hidden and
        // the dialog opened by hand in its place.
        CalOtherGameOverPanel.inst.Hide();
        var cont = ContinuePanel.inst;
        // The last argument is the play time in seconds that the result shows at the end: 3
        // becomes "00:03".
        cont.SetDataAndShow(panel.gameUI, panel, panel.doReplay, 3);
        s.UI.Host.Frame();
        Assert.InRange(cont.bar!.FillAmount, 0.99f, 1f);
        Assert.False(cont.btnSkip!.Node.ActiveSelf);

        s.UI.Host.Advance(2.1);
        Assert.True(cont.btnSkip.Node.ActiveSelf);
        s.UI.Host.Advance(2.4);
        // 2.1 + 2.4 = 4.5 s of 9 s have passed, so the bar is half empty. The 4.6 s below bring
        // the total to 9.1 s, just past the end.
        Assert.InRange(cont.bar.FillAmount, 0.45f, 0.55f);
        Assert.False(WindowManager.inst.IsWindowShowing<CalOtherGameOverPanel>());

        s.UI.Host.Advance(4.6);
        Assert.False(cont.isShowing);
        var result = CalOtherGameOverPanel.inst;
        Assert.True(result.isShowing);
        Assert.Equal(("1", "00:03"), (result.score!.Text, result.txtTime!.Text));
    }

    [Fact]
    public void A_revive_closes_the_dialog_and_the_board_goes_on_with_its_score_and_a_full_clock()
    {
        using var s = new HostStage();
        var panel = Open(s, CalGameModeType.Timer);
        s.AnswerByKey(panel.gameUI!, right: true);
        s.UI.Host.Advance(20);
        // The clock has run out and the result is up; it makes way for a dialog opened by hand, as
        // a timed round does not offer one.
        CalOtherGameOverPanel.inst.Hide();
        var cont = ContinuePanel.inst;
        cont.SetDataAndShow(panel.gameUI, panel, panel.doReplay, 20);
        s.UI.Host.Frame();

        cont.toRevive();
        Assert.False(cont.isShowing);
        Assert.Equal((1, 0, false), (panel.gameUI!.rightCount, panel.gameUI.qIndex, panel.gameUI.isStop));
        // The clock had reached its end, so a full 20 s shows that the revive refills it.
        Assert.Equal(20f, panel.cutdown!.curSecond);
    }

    [Fact]
    public void The_continue_dialog_just_closes_when_the_board_is_gone()
    {
        using var s = new HostStage();
        var panel = Open(s, CalGameModeType.Endless);
        var board = panel.gameUI!;
        var cont = ContinuePanel.inst;
        cont.SetDataAndShow(board, panel, null, 0);
        // The dialog still holds its reference to the board after this; the frame that follows
        // lets the destruction take effect.
        TwentyFour.Engine.Core.EngineObject.Destroy(board.Node);
        s.UI.Host.Frame();

        cont.toOver();
        Assert.False(cont.isShowing || CalOtherGameOverPanel.inst.isShowing);
        // Opened again with the destroyed board to take the revive path as well as the over path.
        cont.SetDataAndShow(board, panel, null, 0);
        cont.toRevive();
        Assert.False(cont.isShowing);
        // Covers both paths: neither may log a problem on the way.
        Assert.Empty(s.UI.Log.Problems);
    }

    [Fact]
    public void The_close_button_and_the_back_key_pause_the_game_and_the_pause_menu_continues_replays_or_goes_home()
    {
        using var s = new HostStage();
        var panel = Open(s, CalGameModeType.Timer);
        var board = panel.gameUI!;
        // A score of 1 makes the reset by the replay button visible further down.
        s.AnswerByKey(board, right: true);

        s.UI.Host.Click(HeadlessHost.CenterOf(panel.btnClose!.Node));
        s.UI.Host.Advance(0.5);
        var pause = StopPanel.inst;
        Assert.True(pause.isShowing && board.isStop);
        // Read with the menu open, then compared after 3 s to show that the round is held.
        var clock = panel.cutdown!.curSecond;
        s.UI.Host.Advance(3);
        Assert.Equal(clock, panel.cutdown.curSecond);
        s.UI.Host.Click(HeadlessHost.CenterOf(pause.btneContinue!.Node));
        s.UI.Host.Advance(0.5);
        Assert.False(pause.isShowing || board.isStop);

        s.UI.PressKeyRouted(Key.Back);
        s.UI.Host.Advance(0.5);
        Assert.True(pause.isShowing && board.isStop);
        s.UI.Host.Click(HeadlessHost.CenterOf(pause.btneReplay!.Node));
        s.UI.Host.Advance(0.5);
        Assert.Equal((0, false), (board.rightCount, board.isStop));
        // Replay was clicked half a second ago, so up to 1 s of the new 20 s may be gone.
        Assert.InRange(panel.cutdown.curSecond, 19f, 20f);

        s.UI.Host.Click(HeadlessHost.CenterOf(panel.btnClose.Node));
        s.UI.Host.Advance(0.5);
        s.UI.Host.Click(HeadlessHost.CenterOf(pause.btneBack!.Node));
        s.UI.Host.Advance(0.5);
        Assert.False(pause.isShowing || panel.isShowing);
    }

    /// <summary>A wrong answer's 3 s cool-down opened the pause menu 1 s in: the menu holds it for
    /// 10 s, and after Continue it runs out its last 2 s (the balloons' error pause, the cool-down of
    /// a practice game and the last count of a lost endless game).</summary>
    [Theory]
    [InlineData(OperationGameType.Sort, CalGameModeType.Timer)]
    [InlineData(OperationGameType.Sort, CalGameModeType.Extrain)]
    [InlineData(OperationGameType.MulCal, CalGameModeType.Extrain)]
    [InlineData(OperationGameType.MulCal, CalGameModeType.Endless)]
    public void The_pause_menu_holds_a_wrong_answers_cool_down_until_it_closes(OperationGameType game, CalGameModeType mode)
    {
        // 60 s keeps the timed case far from its own end, so the result cannot appear for that
        // reason.
        using var s = new HostStage(timeModeTime: 60);
        var panel = Open(s, mode, CalGameHardType.Easy, game);
        var board = panel.gameUI!;
        s.UI.Host.Advance(0.5);
        // The sort game is answered by clicking balloons, not keys; clicking balls[1] before any
        // other is the wrong pick.
        if (board is SortGameUI sort)
        {
            s.UI.Host.Click(sort.balls[1].ballTf!.TransformPoint(System.Numerics.Vector2.Zero));
            s.UI.Host.Frame();
        }
        else s.AnswerByKey(board, right: false);
        // Taken after the wrong answer: the index must stay the same for as long as the cool-down
        // lasts.
        var question = board.qIndex;
        s.UI.Host.Advance(0.75);

        s.UI.Host.Click(HeadlessHost.CenterOf(panel.btnClose!.Node));
        s.UI.Host.Advance(10);
        var pause = StopPanel.inst;
        Assert.True(pause.isShowing);
        Assert.Equal(question, board.qIndex);
        Assert.False(WindowManager.inst.IsWindowShowing<CalOtherGameOverPanel>());

        s.UI.Host.Click(HeadlessHost.CenterOf(pause.btneContinue!.Node));
        // About 1 + 1.5 = 2.5 s of the 3 s are used, so nothing may have moved yet. The further 1
        // s below makes 3.5 s and passes the end.
        s.UI.Host.Advance(1.5);
        Assert.Equal(question, board.qIndex);
        Assert.False(WindowManager.inst.IsWindowShowing<CalOtherGameOverPanel>());
        s.UI.Host.Advance(1);
        // No video is ready, so the lost endless game goes to the result; the other modes move on
        // to the next question.
        if (mode == CalGameModeType.Endless) Assert.True(WindowManager.inst.IsWindowShowing<CalOtherGameOverPanel>());
        else Assert.Equal(question + 1, board.qIndex);
    }

    [Fact]
    public void Practice_never_ends_by_itself()
    {
        using var s = new HostStage();
        var panel = Open(s, CalGameModeType.Extrain);
        s.AnswerByKey(panel.gameUI!, right: false);
        // Far beyond the wrong answer's 3 s wait and the 20 s of a timed game, neither of which
        // may end practice.
        s.UI.Host.Advance(200);
        Assert.False(WindowManager.inst.IsWindowShowing<CalOtherGameOverPanel>());
        Assert.True(panel.score!.Node.ActiveSelf);
        Assert.False(panel.cutdown!.Node.ActiveSelf);
    }

    [Fact]
    public void A_game_without_a_template_is_logged_and_not_shown()
    {
        using var s = new HostStage();
        // 7 is a game number with no template; the panel must stay hidden and log an error instead
        // of throwing.
        OtherGamePanel.inst.SetDataAndShow(7, 0, 0);
        Assert.False(OtherGamePanel.inst.isShowing || OtherGamePanel.inst.Node.ActiveSelf);
        Assert.Contains("error", s.UI.Log.Problems);
    }
}
