/*
 * Plays one board per test through BoardStage, which starts the round, clicks buttons and collects
 * each end report in Overs. Time moves only when a test advances the host, so limits are checked
 * just before and just after they fall due. BoardStage.Answer itself advances 0.25 s, and that
 * time counts towards the cool-downs and clocks below.
 */
using TwentyFour.Engine.Input;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>The board's mode rules on a manual clock, played on the shipped mixed-operations template.</summary>
public sealed class BoardModeTests
{
    private const OperationGameType Game = OperationGameType.MulCal;

    [Theory]
    [InlineData(CalGameModeType.Timer, false, true, false)]
    [InlineData(CalGameModeType.Endless, true, false, true)]
    [InlineData(CalGameModeType.Extrain, true, false, false)]
    [InlineData(CalGameModeType.Double, true, true, false)]
    public void Each_mode_shows_its_score_its_clock_and_its_per_question_limit(CalGameModeType mode, bool score, bool clock, bool limit)
    {
        using var s = new BoardStage(Game, mode);
        Assert.Equal((score, clock), (s.Score.Node.ActiveSelf, s.Bar.Node.ActiveSelf));
        // The limit is drawn on the buttons themselves, so each one is checked rather than a
        // single board-wide clock.
        Assert.All(s.Board.anses, b => Assert.Equal(limit, b.cdGo!.ActiveSelf));
        Assert.Equal(4, s.Board.anses.Count);
        Assert.Equal(["1", "2", "3", "4"], s.Board.anses.Select(b => b.keyMark!.Text));
        Assert.Empty(s.UI.Log.Problems);
    }

    [Fact]
    public void Against_the_clock_a_wrong_answer_cools_down_for_3_s_while_the_clock_runs_on_then_the_next_question_comes()
    {
        using var s = new BoardStage(Game, CalGameModeType.Timer, timeModeTime: 30);
        s.Answer(right: true);
        // Taken before the wrong click, so the check below looks at the button that held the right
        // answer when the mistake was made.
        var right = s.Button(s.Question.rightIndex);
        s.Answer(right: false);
        var clockAtWrong = s.Bar.curSecond;
        Assert.True(s.Board.isErroring);
        Assert.True(right.right!.ActiveSelf);

        // Clicks during the cool-down count for nothing.
        s.Answer(right: true);
        Assert.Equal((1, 1), (s.Board.rightCount, s.Board.qIndex));

        // The wrong click and the ignored click settled for 0.25 s each, so this brings the total
        // to 3.1 s, just past the 3 s cool-down.
        s.UI.Host.Advance(2.6);
        Assert.True(s.Bar.curSecond < clockAtWrong - 2.5f);
        Assert.Equal(2, s.Board.qIndex);
        Assert.False(s.Board.isErroring);

        // More than the rest of the 30 s clock, so the round ends by time. The reported time has
        // to cover the cool-down as well, or it would fall short of 29.5 s.
        s.UI.Host.Advance(30);
        Assert.Equal([(1, 1)], s.Overs.Select(o => (o.Player, o.Count)));
        Assert.InRange(s.Overs[0].Time, 29.5f, 30.5f);
    }

    [Fact]
    public void In_endless_a_wrong_answer_counts_the_right_button_down_and_ends_the_game_3_s_later()
    {
        using var s = new BoardStage(Game, CalGameModeType.Endless);
        s.Answer(right: true);
        var right = s.Button(s.Question.rightIndex);
        // Remembered because the countdown has to appear beside this text and not replace it.
        var option = right.answerInt;
        s.Answer(right: false);
        Assert.True(s.Board.isStop && s.Board.isEndlessOver);
        // With the buttons' own countdowns halted, the question limit cannot end the game a second
        // time.
        Assert.All(s.Board.anses, b => Assert.True(b.cd!.isStop));

        var shown = new List<string>();
        // Stops after 240 frames, so a game that never ends fails the checks below instead of
        // hanging the run.
        for (var t = 0; t < 4 * 60 && s.Overs.Count == 0; t++)
        {
            s.UI.Host.Frame();
            Assert.Equal(option, right.answer!.Text);
            // Adds a number only when it differs from the last one, so many frames showing 3 make
            // a single entry.
            if (right.waitBadge!.ActiveSelf && (shown.Count == 0 || shown[^1] != right.waitTime!.Text)) shown.Add(right.waitTime!.Text);
        }
        Assert.Equal(["3", "2", "1"], shown);
        Assert.Equal((1, 1), (s.Overs[0].Player, s.Overs[0].Count));

        // A pause and resume of the lost game does not bring it back.
        s.Board.Stop();
        s.Board.Continue();
        s.UI.Host.Advance(30);
        Assert.Single(s.Overs);
    }

    [Fact]
    public void In_endless_the_first_buttons_countdown_ends_an_unanswered_game()
    {
        using var s = new BoardStage(Game, CalGameModeType.Endless, CalGameHardType.Easy);
        Assert.Equal(15f, s.Board.AskTime);
        // 14.5 s is inside the 15 s limit and the further 1.0 s goes past it, so the limit is
        // pinned from both sides.
        s.UI.Host.Advance(14.5);
        Assert.Empty(s.Overs);
        s.UI.Host.Advance(1.0);
        Assert.Equal([(1, 0)], s.Overs.Select(o => (o.Player, o.Count)));
    }

    [Fact]
    public void After_a_revive_the_score_and_time_go_on_the_questions_start_again_and_the_clock_is_full()
    {
        using var s = new BoardStage(Game, CalGameModeType.Timer, timeModeTime: 20);
        s.Answer(right: true);
        s.Answer(right: true);
        s.UI.Host.Advance(25);
        var (_, count, time) = Assert.Single(s.Overs);
        Assert.Equal(2, count);

        s.Board.Revive();
        // The score of 2 survives, while the question index returns to 0 and the manager holds
        // just one newly dealt question.
        Assert.Equal((2, 0, 1), (s.Board.rightCount, s.Board.qIndex, s.Board.questionMgr!.ans.Count));
        Assert.Equal(20f, s.Bar.curSecond);
        s.Answer(right: true);
        Assert.Equal(3, s.Board.rightCount);
        Assert.True(s.Board.useTime > time);
        // The answer took 0.25 s, so 21 s more outlasts the refilled 20 s clock and brings the
        // second end report.
        s.UI.Host.Advance(21);
        Assert.Equal(2, s.Overs.Count);
        // Used time adds up over the revive: two runs of about 20 s report about 40 s, not 20.
        Assert.InRange(s.Overs[1].Time, 39.5f, 41f);
    }

    [Fact]
    public void Quick_right_answers_climb_eight_notes_then_start_over_and_a_gap_of_11_s_restarts_the_run()
    {
        using var s = new BoardStage(Game, CalGameModeType.Extrain);
        for (var i = 0; i < 9; i++) s.Answer(right: true);
        // The ninth answer has already wrapped round to note 0, so without a reset the tenth would
        // play 1. Its 0 shows that the gap restarted the run.
        s.UI.Host.Advance(11);
        s.Answer(right: true);
        // The notes are the sounds named by a single digit; the filter leaves out whatever else
        // was played.
        var notes = s.Played.Where(p => p.Length == 1 && char.IsDigit(p[0])).ToList();
        Assert.Equal(["0", "1", "2", "3", "4", "5", "6", "7", "0", "0"], notes);
    }

    [Fact]
    public void Practice_never_ends_by_itself_and_a_wrong_answer_plays_the_error_sound_then_moves_on()
    {
        using var s = new BoardStage(Game, CalGameModeType.Extrain);
        s.Answer(right: false);
        Assert.Contains("error", s.Played);
        s.UI.Host.Advance(300);
        Assert.Empty(s.Overs);
        Assert.Equal((0, 1), (s.Board.rightCount, s.Board.qIndex));
    }

    [Fact]
    public void Keys_press_the_buttons_in_display_order_and_not_while_the_board_is_stopped()
    {
        using var s = new BoardStage(Game, CalGameModeType.Extrain);
        // Adding the index to D1 gives the key of that button: index 2 gives D3.
        var keyOfRight = Key.D1 + s.Question.rightIndex;
        s.UI.Host.PressKey(keyOfRight);
        s.UI.Host.Advance(0.25);
        Assert.Equal(1, s.Board.rightCount);

        s.Board.Stop();
        // The question has moved on after the first right answer, so the key is worked out again.
        // It would score if the stopped board still listened.
        s.UI.Host.PressKey(Key.D1 + s.Question.rightIndex);
        s.UI.Host.Advance(0.25);
        Assert.Equal(1, s.Board.rightCount);

        s.Board.Continue();
        // D5 lies past the four answers. The wrong answer pressed after it shows that the resumed
        // board takes keys again.
        s.UI.Host.PressKey(Key.D5);
        s.UI.Host.PressKey(Key.D1 + s.WrongIndex);
        Assert.True(s.Board.isErroring);
    }

    [Fact]
    public void A_click_without_a_question_is_logged_and_changes_nothing()
    {
        using var s = new BoardStage(Game, CalGameModeType.Timer);
        s.Board.OnAnswerEvent(null, 0);
        Assert.Contains(s.UI.Log.Problems, p => p.Contains("without its question"));
        Assert.Equal((0, 0, false), (s.Board.rightCount, s.Board.qIndex, s.Board.isErroring));
    }
}
