/*
 * Plays the 24 window by button and by key to check how it teaches: hints, taking back, the list
 * of ways, the reason for a loss and the cheer. Open deals a hand and settles, then Keys or a
 * BoardPlayer makes the moves. Level 1 deals 4, 3, 2, 1, and the key sequences depend on that
 * order. Waits in stage time stand between the steps because hints, dialogs and the cheer take
 * time to play out.
 */
using TwentyFour.Engine.Input;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;
using static TwentyFour.Game.Game24.TFOpType;

namespace TwentyFour.Game.Tests.Game24.Screens;

/// <summary>The game window teaches: the hint ladder to the end, every way after a win, a loss
/// or a skipped endless hand, the divide-by-zero reason on the lose dialog, the endless cheer.</summary>
public sealed class TeachingTests : IDisposable
{
    private readonly Game24Stage _stage = new(unlocked: 3);

    public void Dispose() => _stage.Dispose();

    private static TwentyFourWindow Game => TwentyFourWindow.inst;

    private TwentyFourComponents BoardOf => Game.gameComponents!;

    private void Open(TFGameType type, int level)
    {
        Game.SetDataAndShow(type, level);
        _stage.Host.Advance(Game24Stage.Settle);
    }

    /// <summary>
    /// The pause after a key lets its move land before the next one. A number key picks by place
    /// among the cards still in the tray, so the same key can mean another card after each move.
    /// </summary>
    private void Keys(params Key[] keys)
    {
        foreach (var key in keys)
        {
            _stage.Host.PressKey(key);
            _stage.Host.Advance(0.4);
        }
    }

    [Fact]
    public void Three_hint_presses_glow_place_a_row_then_win_the_level_and_the_window_counts_3()
    {
        Open(TFGameType.Level, 1);

        _stage.Tap(Game.btnHint);
        Assert.Equal(1, Game.HintsUsed);
        // The first hint only points at cards; as nothing was placed, there is nothing to take
        // back.
        Assert.False(BoardOf.CanTakeBack);
        Keys(Key.H);
        // The second hint places a row card by card, so the row is read only after time for it to
        // finish.
        _stage.Host.Advance(3);
        Assert.Equal(2, Game.HintsUsed);
        Assert.True(BoardOf.q1.isComplected);
        Assert.False(BoardOf.q2.isComplected);

        // The third hint plays the remaining rows, and the wait ends when the win dialog appears
        // rather than after a fixed time.
        _stage.Tap(Game.btnHint);
        _stage.Until(() => WinNoRewardWindow.inst.isShowing, "the win dialog");
        Assert.Equal(3, Game.HintsUsed);

        // The next deal starts the ladder again.
        _stage.Host.Advance(Game24Stage.Settle);
        _stage.Tap(WinNoRewardWindow.inst.btn_restart);
        _stage.Host.Advance(Game24Stage.Settle);
        Assert.Equal(0, Game.HintsUsed);
    }

    [Fact]
    public void The_take_back_button_is_dimmed_while_nothing_can_be_taken_back_and_never_asks_for_an_ad()
    {
        // With ads running, a request made by the button would show up in the count compared at
        // the end.
        _stage.StartAds();
        Open(TFGameType.Level, 1);
        float Alpha() => Game.btnTakeBack!.Node.GetComponent<Engine.UI.Image>()!.Color.A;
        Assert.True(Alpha() < 1f);
        // Places a card and an operator, two moves, so the two taps below empty the board and dim
        // the button again.
        Keys(Key.D1, Key.Plus);
        Assert.Equal(1f, Alpha());
        var occasions = AdsWrap.curInterTimes;
        _stage.Tap(Game.btnTakeBack);
        _stage.Tap(Game.btnTakeBack);
        _stage.Host.Advance(Game24Stage.Settle);
        Assert.False(BoardOf.CanTakeBack);
        Assert.True(Alpha() < 1f);
        Assert.Equal(occasions, AdsWrap.curInterTimes);
    }

    [Fact]
    public void A_blocked_hint_says_so_and_takes_back_the_row_that_blocks_on_yes()
    {
        Open(TFGameType.Level, 1);
        // The first row's 1 goes to the end of the tray, giving 2, 1, 1. The second row then
        // leaves 1 and 1, from which the last row can't reach 24.
        Keys(Key.D1, Key.Minus, Key.D1, Key.D1, Key.Minus, Key.D2); // 4 - 3 = 1, 2 - 1 = 1
        Assert.True(BoardOf.q2.isComplected);

        _stage.Tap(Game.btnHint);
        _stage.Host.Advance(Game24Stage.Settle);
        var box = MessageBoxManager.inst.parent!.GetComponentInChildren<MessageBox>()!;
        Assert.Equal("The rows on the board can't make 24 any more.\nTake back row 2?", box.contentTxt!.Text);
        // A hint that only reports a blocked board isn't counted.
        Assert.Equal(0, Game.HintsUsed);

        _stage.Tap(box.btn1);
        _stage.Host.Advance(Game24Stage.Settle);
        Assert.False(BoardOf.q2.isComplected);
        Assert.Null(BoardOf.CardIn(2));
        Assert.True(BoardOf.q1.isComplected);
    }

    [Fact]
    public void A_whole_solution_played_in_endless_stops_at_the_win_and_leaves_the_next_hand_alone()
    {
        Open(TFGameType.Endless, 0);
        // Three taps climb the whole ladder: glow, one row, then the rest of the solution. The
        // streak shows when that win has landed.
        for (var i = 0; i < 3; i++)
        {
            _stage.Tap(Game.btnHint);
            _stage.Host.Advance(2.5);
        }
        _stage.Until(() => Game.Streak == 1, "the hinted endless win");
        // Extra time in which a hint still running would move cards of the new hand. Four cards in
        // the tray and nothing to take back prove that it stopped.
        _stage.Host.Advance(6);
        Assert.False(BoardOf.CanTakeBack);
        Assert.False(BoardOf.HintPlaying);
        Assert.Equal(4, BoardOf.numberDragsCurrent.Count);
    }

    [Fact]
    public void After_a_win_the_dialog_offers_every_way_with_the_players_own_first()
    {
        Open(TFGameType.Level, 1);
        // Plays 4 × 2 = 8, 3 × 1 = 3 and 8 × 3 = 24. The panel lists this as 4 × 3 × 2 × 1, so a
        // product grouped in another order counts as the same way.
        Keys(Key.D1, Key.X, Key.D2, Key.D1, Key.X, Key.D1, Key.D1, Key.X, Key.D1);
        Assert.Same(WinNoRewardWindow.inst, _stage.Top);

        _stage.Tap(WinNoRewardWindow.inst.Node.GetComponentInChildren<WaysButton>()!.Node);
        _stage.Host.Advance(Game24Stage.Settle);

        var panel = SolutionsPanel.inst;
        Assert.Same(panel, _stage.Top);
        Assert.Equal("You found 1 of 4 ways!", panel.Lines[0]);
        Assert.Equal("4 × 3 × 2 × 1", panel.Lines[1]);
        // One heading and four ways.
        Assert.Equal(5, panel.Lines.Count);
        Assert.False(panel.note!.Node.ActiveSelf);

        _stage.PressBack();
        Assert.Same(WinNoRewardWindow.inst, _stage.Top);
    }

    [Fact]
    public void A_division_by_zero_loss_says_why_on_the_lose_dialog_and_offers_the_ways()
    {
        Open(TFGameType.Level, 1);
        Keys(Key.D2, Key.Minus, Key.D2);   // 3 - 2 = 1
        // After the first row the tray is 4, 1, 1. This row takes both ones and leaves 4 and 0,
        // which sets up the division.
        Keys(Key.D2, Key.Minus, Key.D2);   // 1 - 1 = 0
        Keys(Key.D1, Key.Divide, Key.D1);  // 4 / 0
        Assert.True(BoardOf.DividedByZero);
        var dialog = (Window?)_stage.Top;
        // Either lose dialog will do here, as both carry the reason at the same path and a ways
        // button.
        Assert.True(dialog is LoseWindow or LoseVideoWindow);
        var reason = dialog!.Node.Find("tw/hint")!.GetComponent<Label>()!;
        Assert.Equal("You can't share into 0 groups, so ÷ 0 has no answer.", reason.Text);

        _stage.Tap(dialog.Node.GetComponentInChildren<WaysButton>()!.Node);
        _stage.Host.Advance(Game24Stage.Settle);
        // After a loss the heading gives just the number of ways, without the "You found" of a
        // win.
        Assert.Equal("4 ways to make 24", SolutionsPanel.inst.Lines[0]);
    }

    [Fact]
    public void Endless_wins_are_cheered_with_the_hands_made_in_a_row_and_a_skipped_hand_shows_its_ways()
    {
        Open(TFGameType.Endless, 0);
        for (var i = 1; i <= 2; i++)
        {
            new BoardPlayer(_stage.Host, BoardOf).Win();
            Assert.Equal(i, Game.Streak);
            Assert.True(Game.cheer!.Showing);
            Assert.Equal($"{i} in a row!", Game.cheer.streak!.Text);
        }
        _stage.Host.Advance(4);
        Assert.False(Game.cheer!.Showing);

        // Read before the skip, because replay deals a new hand while the panel must show the
        // numbers of the old one.
        var before = BoardOf.fenshus.Select(f => f.num).ToList();
        _stage.Tap(Game.btnReplay);
        _stage.Host.Advance(Game24Stage.Settle);
        Assert.Same(SolutionsPanel.inst, _stage.Top);
        Assert.Equal(string.Join("  ", before), SolutionsPanel.inst.hand!.Text);
        // Skipping a hand ends the run, just as a loss does.
        Assert.Equal(0, Game.Streak);
    }
}
