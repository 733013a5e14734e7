/*
 * Runs the two-player panel from grade choice through a 20-second round to the result panel. In
 * the choice, 1 to 3 pick grades 0 to 2 for player 1, while 9 and 0 pick grades 2 and 3 for player
 * 2; the round starts once both have picked. Both panels are reached through their static inst,
 * and Open must come first because it shows the host and runs a frame. Scores are then made with
 * AnswerByKey, and advancing 21 s ends the round.
 */
using TwentyFour.Engine.Input;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Game.Data;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>The two-player host: grade choice, a round played by keys for both sides, and the result.</summary>
public sealed class TwoPlayerHostTests
{
    private static OtherGame2Panel Open(HostStage s)
    {
        var panel = OtherGame2Panel.inst;
        panel.SetDataAndShow((int)OperationGameType.MulCal);
        s.UI.Host.Frame();
        return panel;
    }

    [Fact]
    public void The_round_starts_when_both_have_picked_and_a_pick_can_change_until_then()
    {
        using var s = new HostStage();
        var panel = Open(s);
        Assert.True(EventSystem.Current!.MultiTouchEnabled);
        Assert.Equal((true, false, false), (panel.hardSelect!.ActiveSelf, panel.flagAndTs!.ActiveSelf, panel.gamePar!.ActiveSelf));

        s.PressKey(Key.D1);
        // The second press replaces the first: player 1 ends with grade 2, not 0, as hardType
        // shows once the round runs.
        s.PressKey(Key.D3);
        Assert.True(panel.hardbtns1!.selected!.ActiveSelf);

        // Keys do not pick through the pause menu.
        s.UI.PressKeyRouted(Key.Back);
        s.UI.Host.Advance(0.5);
        // Player 1 has already picked, so if this key counted, player 2's pick would start the
        // round behind the menu.
        s.PressKey(Key.D8);
        Assert.False(panel.hardbtns2!.selected!.ActiveSelf);
        s.UI.PressKeyRouted(Key.Back);
        s.UI.Host.Advance(0.5);
        Assert.False(panel.gamePar.ActiveSelf);
        s.UI.Host.Click(TwentyFour.Engine.Hosting.HeadlessHost.CenterOf(panel.hardbtns2.btns[3]!.Node));
        s.UI.Host.Advance(0.25);

        Assert.Equal((false, true, true), (panel.hardSelect.ActiveSelf, panel.flagAndTs.ActiveSelf, panel.gamePar.ActiveSelf));
        Assert.Equal((2, 3), (panel.gameUI1!.hardType, panel.gameUI2!.hardType));
        // Both clocks started in the same frame.
        Assert.Equal(panel.cutdown1!.curSecond, panel.cutdown2!.curSecond);
        Assert.InRange(panel.cutdown1.curSecond, 19.5f, 20f);
        // The keys that chose player 2's grade now mark its answer buttons.
        Assert.Equal(["7", "8", "9", "0"], panel.gameUI2.anses.Select(b => b.keyMark!.Text));
        Assert.Empty(s.UI.Log.Problems);
    }

    [Fact]
    public void Equal_scores_are_a_draw_shown_with_player_1s_board()
    {
        using var s = new HostStage();
        var panel = Open(s);
        s.PressKey(Key.D2);
        s.PressKey(Key.D0);
        s.AnswerByKey(panel.gameUI1!, right: true);
        s.AnswerByKey(panel.gameUI2!, right: true);
        s.UI.Host.Advance(21);

        var result = CalOtherGameOverPanel.inst;
        Assert.True(result.isShowing);
        // Expected texts go through LanguageManager, so the check does not depend on the language
        // in use.
        Assert.Equal(LanguageManager.GetTxt("不分胜负"), result.titleBig!.Text);
        Assert.Equal("", result.title!.Text);
        Assert.Equal(LanguageManager.GetTxt("小学生"), result.titleSub!.Text);
        Assert.Equal(("1", "1"), (result.score!.Text, result.best!.Text));
        // The last argument is the grade. In a draw only player 1's score is stored: grade 1 holds
        // 1, while grade 3, picked by player 2 with the same score, stays at 0.
        Assert.Equal(1, CalGameExt.GetBestScore(1, 3, 1));
        Assert.Equal(0, CalGameExt.GetBestScore(1, 3, 3));
    }

    [Fact]
    public void Player_2_ahead_wins_for_its_side_and_its_best_is_stored_under_its_own_grade()
    {
        using var s = new HostStage();
        var panel = Open(s);
        s.PressKey(Key.D1);
        s.PressKey(Key.D9);
        s.AnswerByKey(panel.gameUI2!, right: true);
        s.AnswerByKey(panel.gameUI2!, right: true);
        // The wrong answer leaves player 1 at 0 against 2, so its grade 0 keeps a best of 0 while
        // grade 2 gets player 2's score.
        s.AnswerByKey(panel.gameUI1!, right: false);
        s.UI.Host.Advance(21);

        var result = CalOtherGameOverPanel.inst;
        Assert.Equal(LanguageManager.GetTxt("蓝方胜"), result.titleBig!.Text);
        Assert.Equal(LanguageManager.GetTxt("中学生"), result.titleSub!.Text);
        Assert.Equal((2, 0), (CalGameExt.GetBestScore(1, 3, 2), CalGameExt.GetBestScore(1, 3, 0)));
        // The first three characters are skipped and the rest is read as seconds, with one second
        // of slack around the 20-second round.
        Assert.InRange(int.Parse(result.txtTime!.Text[3..]), 19, 21);

        // Replay keeps both grades and skips the choice.
        s.UI.Host.Click(TwentyFour.Engine.Hosting.HeadlessHost.CenterOf(result.btnReplay!.Node));
        s.UI.Host.Advance(0.5);
        Assert.False(result.isShowing);
        // Grades 0 and 2 survive the replay, while player 2's score of 2 is back to 0.
        Assert.Equal((0, 0, 2), (panel.gameUI1!.hardType, panel.gameUI2!.rightCount, panel.gameUI2.hardType));
        Assert.False(panel.hardSelect!.ActiveSelf);
        Assert.False(panel.gameUI1.isStop || panel.gameUI2.isStop);

        // Home closes the host, switching multi-touch off.
        s.UI.Host.Advance(21);
        s.UI.Host.Click(TwentyFour.Engine.Hosting.HeadlessHost.CenterOf(result.btnHome!.Node));
        s.UI.Host.Advance(0.5);
        Assert.False(panel.isShowing || result.isShowing);
        Assert.False(EventSystem.Current!.MultiTouchEnabled);
    }
}
