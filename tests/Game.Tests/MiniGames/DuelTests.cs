/*
 * Opens the two-player panel on a HostStage, where one key per side picks that side's grade and
 * starts the round. The tests then read both boards, their halves of the screen and the result
 * panel. Red is gameUI1 and blue is gameUI2 throughout. The layout comes from a stored choice or,
 * without one, from the window's shape, so tests set the window size or the store before opening
 * the panel.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>A fair duel at one computer: one stream of questions for one grade, the side-by-side
/// layout, the result with both scores, keys on the balloons and marks clear of the key labels.</summary>
public sealed class DuelTests
{
    /// <summary>
    /// Shows the panel and runs one frame, but picks no grades: a caller that needs a running round
    /// must press a key for each side afterwards.
    /// </summary>
    private static OtherGame2Panel Open(HostStage s, OperationGameType game = OperationGameType.MulCal)
    {
        var panel = OtherGame2Panel.inst;
        panel.SetDataAndShow((int)game);
        s.UI.Host.Frame();
        return panel;
    }

    /// <summary>
    /// Flattens a question to one comparable string: answers 3 and 5 with the second one right and
    /// the title "2+3" give "3,5/1/2+3".
    /// </summary>
    private static string Shown(CalGameData q) => string.Join(",", q.answers) + "/" + q.rightIndex + "/" + q.askTitle;

    /// <summary>
    /// Red and blue choose with different keys: D2 and D8 pick the same grade, as do D4 and D0,
    /// while D1 and D0 pick two different ones.
    /// </summary>
    [Theory]
    [InlineData(OperationGameType.MulCal, Key.D2, Key.D8, true)]
    [InlineData(OperationGameType.Sort, Key.D4, Key.D0, true)]
    [InlineData(OperationGameType.Find, Key.D1, Key.D0, false)]
    public void Both_sides_get_the_same_questions_on_one_grade_and_their_own_on_two(OperationGameType game, Key red, Key blue, bool same)
    {
        using var s = new HostStage();
        var panel = Open(s, game);
        s.PressKey(red);
        s.PressKey(blue);
        var (b1, b2) = (panel.gameUI1!, panel.gameUI2!);

        for (var i = 0; i < 6; i++)
        {
            var (q1, q2) = (b1.questionMgr!.GetAns(i)!, b2.questionMgr!.GetAns(i)!);
            // Questions that carry a list of FenShu are compared item by item through that list;
            // the others go by their answers, right index and title.
            var sets = q1.ext is List<FenShu> f1 && q2.ext is List<FenShu> f2
                ? (string.Join(",", f1.Select(f => f.num + "/" + f.fenzi)), string.Join(",", f2.Select(f => f.num + "/" + f.fenzi)))
                : (Shown(q1), Shown(q2));
            // Nothing is asserted about single questions on two grades, since two separate streams
            // may still deal an equal one.
            if (same) Assert.Equal(sets.Item1, sets.Item2);
        }
        // Equal questions come from sharing one manager object, not from two managers that happen
        // to agree.
        Assert.Equal(same, ReferenceEquals(b1.questionMgr, b2.questionMgr));

        // Replaying with other grades gives each side its own stream again.
        if (!same) return;
        // The panel is reopened to choose grades again. The shared manager from the first round
        // must not carry over to the new pair of grades.
        panel.Hide();
        panel.SetDataAndShow((int)game);
        s.UI.Host.Frame();
        s.PressKey(Key.D1);
        s.PressKey(Key.D0);
        Assert.False(ReferenceEquals(panel.gameUI1!.questionMgr, panel.gameUI2!.questionMgr));
    }

    [Theory]
    // No choice yet: side by side only on a window wider than tall.
    [InlineData(1080, 1920, 0, false)]
    [InlineData(1920, 1080, 0, true)]
    // A choice made earlier holds on any window.
    [InlineData(1920, 1080, 1, false)]
    [InlineData(1080, 1920, 2, true)]
    // A damaged value is no choice.
    [InlineData(1920, 1080, 7, true)]
    public void The_layout_is_the_one_chosen_last_or_follows_the_window(int width, int height, int stored, bool side)
    {
        using var s = new HostStage(width: width, height: height);
        // A stored 0 in the data means that the key is left unset. 1 is face to face and 2 is side
        // by side; 7 is neither, so the wide window decides.
        if (stored != 0) s.UI.Services.Store.SetInt(OtherGame2Panel.LayoutKey, stored);

        var panel = Open(s);

        Assert.Equal(side, panel.sideBySide);
        // The button's text names the layout in use, not the one a press would switch to.
        Assert.Equal(LanguageManager.GetTxt(side ? OtherGame2Panel.SideBySideKey : OtherGame2Panel.FaceToFaceKey), panel.layoutTxt!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_layout_button_switches_and_is_remembered_and_is_gone_once_the_round_starts()
    {
        using var s = new HostStage();
        var panel = Open(s);
        s.UI.Host.Click(HeadlessHost.CenterOf(panel.btnLayout!.Node));
        s.UI.Host.Advance(0.5);
        Assert.True(panel.sideBySide);
        Assert.Equal(2, s.UI.Services.Store.GetInt(OtherGame2Panel.LayoutKey, 0));

        // The second grade key starts the round, and from then on the layout can no longer be
        // switched.
        s.PressKey(Key.D1);
        s.PressKey(Key.D7);
        Assert.False(panel.btnLayout.Node.ActiveInHierarchy);
        panel.Hide();
        Assert.True(Open(s).sideBySide);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_round_played_by_keys_ends_with_both_scores_each_turned_to_its_player(bool side)
    {
        // Nothing is stored yet, so the window's shape alone picks the layout: 1920 by 1080 gives
        // side by side, 1080 by 1920 face to face.
        using var s = new HostStage(timeModeTime: 8, width: side ? 1920 : 1080, height: side ? 1080 : 1920);
        var panel = Open(s);
        s.PressKey(Key.D3);
        s.PressKey(Key.D9);
        var (red, blue) = (panel.gameUI1!, panel.gameUI2!);
        var redHalf = red.Node.Parent!;
        var blueHalf = blue.Node.Parent!;
        if (side)
        {
            // One unit of slack lets the two halves meet at a shared edge.
            Assert.True(redHalf.WorldRect.XMax <= blueHalf.WorldRect.XMin + 1, "red is not left of blue");
            Assert.Equal(0f, redHalf.LocalEulerAngles.Z);
        }
        else Assert.Equal(180f, redHalf.LocalEulerAngles.Z);

        s.AnswerByKey(red, right: true);
        s.AnswerByKey(red, right: true);
        s.AnswerByKey(blue, right: true);
        // Runs past the 8 s round, so the clock ends it at two points to one.
        s.UI.Host.Advance(8.5);

        var result = CalOtherGameOverPanel.inst;
        Assert.True(result.isShowing);
        Assert.Equal(LanguageManager.GetTxt("红方胜"), result.titleBig!.Text);
        Assert.Equal(("2", "1"), (result.scoreRed!.Text, result.scoreBlue!.Text));
        Assert.True(result.duel!.ActiveInHierarchy);
        // The single-player score's parent is switched off, so the two layouts of the result never
        // show together.
        Assert.False(result.score!.Node.Parent!.ActiveSelf);
        Assert.Equal(side ? 0f : 180f, result.duelRed!.LocalEulerAngles.Z);
        Assert.Equal(0f, result.duelBlue!.LocalEulerAngles.Z);
        // Red's score stands left of blue's in both layouts; only its rotation differs.
        Assert.True(result.duelRed.WorldRect.Center.X < result.duelBlue!.WorldRect.Center.X);
    }

    [Fact]
    public void A_single_player_result_keeps_its_one_score()
    {
        using var s = new HostStage(timeModeTime: 4);
        var panel = OtherGamePanel.inst;
        panel.SetDataAndShow((int)OperationGameType.MulCal, (int)CalGameModeType.Timer, 0);
        s.UI.Host.Frame();
        // Runs past the 4 s clock with no answer given, as only the form of the result matters
        // here.
        s.UI.Host.Advance(4.5);

        var result = CalOtherGameOverPanel.inst;
        Assert.True(result.score!.Node.ActiveInHierarchy);
        Assert.False(result.duel!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Size_sorting_pops_by_keys_that_run_left_to_right_as_each_player_sees_the_board(bool twoPlayers)
    {
        using var s = new HostStage();
        SortGameUI board;
        if (twoPlayers)
        {
            var panel = Open(s, OperationGameType.Sort);
            s.PressKey(Key.D1);
            s.PressKey(Key.D7);
            // The red board, turned to the far side of the screen.
            board = (SortGameUI)panel.gameUI1!;
        }
        else
        {
            var panel = OtherGamePanel.inst;
            panel.SetDataAndShow((int)OperationGameType.Sort, (int)CalGameModeType.Timer, 0);
            s.UI.Host.Frame();
            board = (SortGameUI)panel.gameUI!;
        }
        // The set as it is dealt, before the balloons drift apart.
        board.setQuesion();
        // This list runs in the order the balloons have to be popped, while byKey below runs by
        // position.
        var balls = board.balls;
        // Local X ignores the half turn of the red board, so sorting by it gives left to right as
        // that player sees it.
        var byKey = balls.OrderBy(b => b.Node.LocalPosition.X).ToList();
        // Key names such as "D3" lose their first letter to match the "3" printed on the balloon.
        Assert.Equal(byKey.Select((_, i) => board.answerKeys[i].ToString()[1..]), byKey.Select(b => b.keyMark!.Text));

        // Keys in the order of the numbers pop the whole set: one point.
        foreach (var ball in balls.ToList()) s.UI.Host.PressKey(Enum.Parse<Key>("D" + ball.keyMark!.Text));
        s.UI.Host.Frame();
        Assert.Equal(1, board.rightCount);
    }

    [Theory]
    [InlineData(OperationGameType.MulCal)]
    [InlineData(OperationGameType.CalCube)]
    [InlineData(OperationGameType.Weigth)]
    [InlineData(OperationGameType.Find)]
    public void The_right_and_wrong_marks_cover_no_key_label_of_any_answer(OperationGameType game)
    {
        using var s = new HostStage(width: 540, height: 960);
        var panel = Open(s, game);
        s.PressKey(Key.D4);
        s.PressKey(Key.D0);
        var buttons = panel.gameUI1!.anses.Concat(panel.gameUI2!.anses).ToList();
        foreach (var b in buttons)
        {
            // Both marks are forced on for all buttons at once, a state that play need not reach,
            // so that each mark can be tested against each key label on both boards.
            b.right!.SetActive(true);
            b.wrong!.SetActive(true);
        }
        // A frame runs after the marks are switched on and before their rectangles are read.
        s.UI.Host.Frame();

        foreach (var marked in buttons)
            foreach (var mark in new[] { marked.right!.GetChild(0), marked.wrong!.GetChild(0) })
                foreach (var other in buttons)
                {
                    // The label's parent is measured rather than its text, so the whole key badge
                    // has to stay clear.
                    var key = other.keyMark!.Node.Parent!;
                    Assert.False(Overlap(mark, key), $"the mark of '{marked.Node.Path}' covers the key label of '{other.Node.Path}'");
                }
    }

    private static bool Overlap(Node a, Node b)
    {
        var (r1, r2) = (a.WorldRect, b.WorldRect);
        // The comparisons are strict, so rectangles that only share an edge do not overlap: one
        // ending at 10 and another starting at 10 pass.
        return r1.XMin < r2.XMax && r2.XMin < r1.XMax && r1.YMin < r2.YMax && r2.YMin < r1.YMax;
    }
}
