/*
 * Plays deals on the shipped board and checks its rules: which places are open, how results join
 * the tray, when a deal is won or lost, and where cards rest. Each test builds its own
 * BoardFixture, whose Row and Drag let motions finish, so asserts see a board at rest unless the
 * test steps frames itself. Cards are named by value, so a row has to be complete before a later
 * row can use its result. AssertAtHome is the shared check of the tray, and Outcomes and Problems
 * show wins, losses and logged errors.
 */
using System.Numerics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Game.Game24;
using static TwentyFour.Game.Game24.TFOpType;

namespace TwentyFour.Game.Tests.Game24.Board;

public sealed class BoardRulesTests
{
    /// <summary>
    /// Holds only for a tray at rest: each card's index, its stored place, its position on screen
    /// and its parent node must agree. Call it after motions have settled.
    /// </summary>
    private static void AssertAtHome(BoardFixture f)
    {
        for (var i = 0; i < f.Board.numberDragsCurrent.Count; i++)
        {
            var card = f.Board.numberDragsCurrent[i];
            Assert.Equal(i, card.pos);
            Assert.Equal(f.Board.poses[i], card.Node.Position);
            Assert.Same(card.parent, card.Node.Parent);
        }
    }

    [Fact]
    public void A_fraction_result_joins_the_tray_last_and_the_others_close_ranks()
    {
        using var f = new BoardFixture(1, 3, 4, 6);

        f.Row(1, "3", Div, "4");

        Assert.Equal(["1", "6", "3/4"], f.Tray());
        AssertAtHome(f);
        // The fraction is checked on the row's own answer and on the new tray card, each showing
        // numerator and denominator apart.
        var printed = f.Board.anwCom1!.txt!;
        Assert.True(printed.goFenShu!.ActiveSelf);
        Assert.Equal(("3", "4"), (printed.txtFenZi!.Text, printed.txtFenMu!.Text));
        Assert.True(f.Card("3/4").txt!.goFenShu!.ActiveSelf);
        Assert.Empty(f.Outcomes);
        Assert.Empty(f.Problems);
    }

    /// <summary>
    /// Rows are played in order with results named by value: 8 / 3 puts the card "8/3" in the tray,
    /// 3 - 8/3 then gives "1/3", and 8 / 1/3 is exactly 24. Where two cards share a value, the
    /// leftmost is taken. Division by zero counts as 0, so that case loses like any other wrong
    /// total.
    /// </summary>
    public static TheoryData<string, int[], string[][], string> Games => new()
    {
        // ((a b) c) d
        { "((1 + 2) + 3) x 4", [1, 2, 3, 4], [["1", "+", "2"], ["3", "+", "3"], ["6", "x", "4"]], "win" },
        // (a b) (c d)
        { "(10 - 4) x (1 + 3)", [10, 4, 1, 3], [["10", "-", "4"], ["1", "+", "3"], ["6", "x", "4"]], "win" },
        // a (b (c d)), only reachable with exact fractions
        { "8 / (3 - 8 / 3)", [8, 3, 8, 3], [["8", "/", "3"], ["3", "-", "8/3"], ["8", "/", "1/3"]], "win" },
        // (a (b c)) d
        { "(10 x (3 - 1)) + 4", [10, 3, 1, 4], [["3", "-", "1"], ["10", "x", "2"], ["20", "+", "4"]], "win" },
        // a ((b c) d)
        { "6 x ((5 - 3) + 2)", [6, 5, 3, 2], [["5", "-", "3"], ["2", "+", "2"], ["6", "x", "4"]], "win" },
        { "4 / (1 - 1) is 0", [1, 1, 2, 2], [["1", "-", "1"], ["2", "+", "2"], ["4", "/", "0"]], "lose" },
        { "0 / 4 is 0", [1, 1, 2, 2], [["1", "-", "1"], ["2", "+", "2"], ["0", "/", "4"]], "lose" },
        { "23 is not 24", [10, 2, 3, 1], [["10", "x", "2"], ["3", "x", "1"], ["20", "+", "3"]], "lose" },
        { "-24 is not 24", [6, 2, 3, 1], [["1", "-", "3"], ["6", "x", "2"], ["-2", "x", "12"]], "lose" },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_bracket_shape_is_reachable_and_only_24_wins(string name, int[] puzzle, string[][] rows, string outcome)
    {
        using var f = new BoardFixture(puzzle);

        for (var r = 0; r < rows.Length; r++) f.Row(r + 1, rows[r][0], Op(rows[r][1]), rows[r][2]);

        Assert.True(f.Board.q3.isComplected, name);
        Assert.Equal([outcome], f.Outcomes);
        // Four dealt cards and two results fill the six card places, so nothing may be left over.
        Assert.Empty(f.Tray());
        Assert.Empty(f.Problems);
    }

    /// <summary>Where the no-value mark shows: the result card of row 1 or 2, or row 3's goal place.</summary>
    public static TheoryData<string, int[], string[][], int> DivisionsByZero => new()
    {
        { "row 2: 8 / (3 - 3)", [3, 3, 8, 8], [["3", "-", "3"], ["8", "/", "0"]], 2 },
        { "row 3: (8 + 8) / (3 - 3)", [3, 3, 8, 8], [["3", "-", "3"], ["8", "+", "8"], ["16", "/", "0"]], 3 },
    };

    [Theory]
    [MemberData(nameof(DivisionsByZero))]
    public void A_division_by_zero_shows_no_value_says_why_and_loses_at_once(string name, int[] puzzle, string[][] rows, int row)
    {
        using var f = new BoardFixture(puzzle);
        Assert.False(f.Board.notice!.Node.ActiveSelf);

        for (var r = 0; r < rows.Length; r++) f.Row(r + 1, rows[r][0], Op(rows[r][1]), rows[r][2]);

        // The notice must have reached its full size for the picture and for the scale check
        // below.
        f.Host.Advance(0.5);
        f.Screenshot($"board-divide-by-zero-row{row}");
        Assert.Equal(["lose"], f.Outcomes);
        Assert.True(FenShuMgr.inst.isZero(f.Board.fenshusAns[row - 1]), $"{name}: the value stays the fraction rules' 0");
        // Row 3 has no result card, so its value appears in the goal's place; row 2 shows it on
        // the card it produced.
        var shown = row == 3 ? f.Board.goalValue! : f.Board.anwCom2!.drager!.txt!;
        Assert.True(shown.Node.ActiveInHierarchy, name);
        Assert.Equal(FenShuComponent.NoValue, shown.txtZhengShu!.Text);
        Assert.Equal("You can't divide by zero!", f.Board.notice.Text);
        Assert.True(f.Board.notice.Node.ActiveInHierarchy);
        Assert.Equal(Vector3.One, f.Board.notice.Node.LocalScale);

        // The deal is over: whatever is left cannot be placed, and no second outcome comes.
        var left = f.Tray();
        // After a loss in row 2 one dealt 8 is still unplayed, and row 3 must refuse it. After a
        // loss in row 3 the tray is empty and the loop does nothing.
        foreach (var value in left) f.Drag(f.Card(value), f.Slot(3, 0));
        Assert.Equal(left, f.Tray());
        Assert.Equal(["lose"], f.Outcomes);
        Assert.Empty(f.Problems);
    }

    /// <summary>
    /// The second case gives 3/4 - 7 = -25/4, a negative fraction, and the third shows that a
    /// winning 24 also replaces the goal mark.
    /// </summary>
    public static TheoryData<int[], string[][], string, string> RowThreeValues => new()
    {
        { [1, 2, 3, 4], [["1", "+", "2"], ["3", "+", "4"], ["3", "+", "7"]], "10", "lose" },
        { [1, 3, 4, 6], [["3", "/", "4"], ["1", "+", "6"], ["3/4", "-", "7"]], "-25/4", "lose" },
        { [2, 4, 1, 3], [["2", "+", "4"], ["1", "+", "3"], ["6", "x", "4"]], "24", "win" },
    };

    [Theory]
    [MemberData(nameof(RowThreeValues))]
    public void Once_row_3_is_complete_its_place_shows_the_rows_value_in_place_of_the_goal(
        int[] puzzle, string[][] rows, string value, string outcome)
    {
        using var f = new BoardFixture(puzzle);
        Assert.True(f.Board.goalMark!.ActiveSelf);
        Assert.False(f.Board.goalValue!.Node.ActiveSelf);

        for (var r = 0; r < rows.Length; r++) f.Row(r + 1, rows[r][0], Op(rows[r][1]), rows[r][2]);

        Assert.Equal([outcome], f.Outcomes);
        Assert.False(f.Board.goalMark.ActiveSelf);
        Assert.True(f.Board.goalValue.Node.ActiveSelf);
        Assert.Equal(value, Shown(f.Board.goalValue));

        // Enter deals again, which has to bring the goal mark back and hide the old value.
        f.Host.PressKey(Key.Enter);
        f.Host.Advance(BoardFixture.Settle);
        Assert.True(f.Board.goalMark.ActiveSelf);
        Assert.False(f.Board.goalValue.Node.ActiveSelf);
    }

    /// <summary>
    /// The board prints the true minus sign U+2212; it is turned into a hyphen so that the expected
    /// values can be typed plainly.
    /// </summary>
    private static string Shown(FenShuComponent v) =>
        v.goFenShu!.ActiveSelf ? $"{v.txtFenZi!.Text}/{v.txtFenMu!.Text}".Replace('\u2212', '-') : v.txtZhengShu!.Text.Replace('\u2212', '-');

    [Theory]
    [InlineData(Key.F11)]
    [InlineData(Key.Left)]
    [InlineData(Key.Back)]
    [InlineData(Key.A)]
    public void In_the_board_scene_only_space_or_enter_deal_again(Key key)
    {
        using var f = new BoardFixture(1, 2, 3, 4);
        // With one card moved out, three cards in the tray mean no new deal took place, since a
        // deal would bring back all four.
        f.Drag(f.Card("1"), f.Slot(1, 0));

        f.Host.PressKey(key);
        f.Host.Advance(BoardFixture.Settle);
        Assert.Equal(["2", "3", "4"], f.Tray());

        f.Host.PressKey(Key.Space);
        f.Host.Advance(BoardFixture.Settle);
        Assert.Equal(["1", "2", "3", "4"], f.Tray());
    }

    [Fact]
    public void A_new_window_shape_moves_the_homes_and_a_running_deal_with_the_board()
    {
        using var f = new BoardFixture(1, 2, 3, 4);
        // Five frames in, the new deal's cards are still flying when the window changes shape.
        f.Host.PressKey(Key.Space);
        f.Host.Frames(5);

        f.Host.UI.SetWindowSize(1080, 2400);
        f.Host.Advance(BoardFixture.Settle);

        // The stored homes must follow the place markers, which the new layout has moved.
        for (var i = 0; i < 4; i++) Assert.Equal(f.Board.cardPoses[i].Position, f.Board.poses[i]);
        AssertAtHome(f);
        f.Drag(f.Card("2"), f.Slot(1, 0));
        // A tray place is no operator slot, so the tile is sent home, and that home must be the
        // one from the new layout.
        f.Drag(f.Op(Add), f.Board.cardPoses[3].Position);
        Assert.Equal(f.Slot(1, 0).Node.Position, f.Board.numberDrags[1].Node.Position);
        Assert.Equal(f.Board.opDrags[0].startPos, f.Board.opDrags[0].Node.Position);
        AssertAtHome(f);
    }

    /// <summary>
    /// Reads the signs used in the case tables; anything but "+", "-" and "x" counts as division.
    /// </summary>
    private static TFOpType Op(string sign) => sign switch { "+" => Add, "-" => Sub, "x" => Mul, _ => Div };

    [Fact]
    public void After_rows_1_and_2_only_the_last_two_cards_fit_row_3()
    {
        using var f = new BoardFixture(10, 4, 1, 3);
        f.Row(1, "10", Sub, "4");
        // One finished row is not enough: row 3 stays closed until rows 1 and 2 are both complete.
        Assert.All([f.Slot(3, 0), f.Slot(3, 1), f.OpSlot(3)], s => Assert.False(s.CanFill));
        f.Row(2, "1", Add, "3");

        Assert.Equal(["6", "4"], f.Tray());
        Assert.All([f.Slot(1, 0), f.Slot(1, 1), f.Slot(2, 0), f.Slot(2, 1), f.OpSlot(1), f.OpSlot(2)], s => Assert.False(s.CanFill));
        Assert.All([f.Slot(3, 0), f.Slot(3, 1), f.OpSlot(3)], s => Assert.True(s.CanFill));

        // A filled slot refuses a second card; a placed card dragged to the tray comes back, and
        // its row opens again: its result leaves the tray and row 3 closes.
        f.Drag(f.Card("6"), f.Slot(1, 0));
        // The refused 6 rejoins at the end, so 6 4 becomes 4 6.
        Assert.Equal(["4", "6"], f.Tray());
        AssertAtHome(f);
        // A placed card is no longer in the current tray list, so it is looked up among the dealt
        // cards.
        var placed = f.Board.numberDrags.First(c => c.fenshu.num == 10);
        f.Drag(placed, f.Board.poses[0]);
        // The 6 came from 10 - 4 and disappears with its row; the 10 itself comes back behind the
        // 4.
        Assert.Equal(["4", "10"], f.Tray());
        AssertAtHome(f);
        Assert.Null(f.Board.q1.card1);
        Assert.True(f.Slot(1, 0).CanFill);
        Assert.All([f.Slot(3, 0), f.Slot(3, 1), f.OpSlot(3)], s => Assert.False(s.CanFill));
    }

    [Fact]
    public void A_card_dropped_on_row_3_too_early_glides_back_to_the_end_of_the_tray()
    {
        using var f = new BoardFixture(1, 2, 3, 4);
        var card = f.Card("1");
        var slot = f.Slot(3, 0).Node.Position;
        // The drop is a little off the slot's centre, and only three frames follow, so the card is
        // caught on its way back.
        f.Host.Drag(HeadlessHost.CenterOf(card.Node), new Vector2(slot.X + 30, slot.Y - 40), steps: 6);
        f.Host.Frames(3);

        // The dropped card rejoins last, so its home is now the fourth place and not the first one
        // it came from.
        var home = f.Board.poses[3];
        var midway = card.Node.Position;
        Assert.NotEqual(home, midway);
        Assert.True(Vector3.Distance(midway, home) < Vector3.Distance(slot, home), "the card is on its way home");

        f.Host.Advance(BoardFixture.Settle);
        Assert.Equal(["2", "3", "4", "1"], f.Tray());
        AssertAtHome(f);
        Assert.Null(f.Board.q3.card1);
        Assert.True(card.CanDrag);
    }

    [Fact]
    public void An_operator_tile_goes_home_after_a_drop_and_serves_another_row()
    {
        using var f = new BoardFixture(10, 4, 1, 3);
        var plus = f.Op(Add);
        // Noted while the tile is at rest, to compare with after each drop.
        var home = plus.Node.Position;

        f.Drag(plus, f.OpSlot(1));
        Assert.Equal(Add, f.Board.q1.ops);
        // The slot shows the sign by itself, so the tile is not used up and can serve the next
        // row.
        Assert.Equal("+", f.OpSlot(1).txt!.Text);
        Assert.True(f.OpSlot(1).draggerGo!.ActiveSelf);
        Assert.Equal(home, plus.Node.Position);
        Assert.Same(plus.parent, plus.Node.Parent);

        f.Drag(plus, f.OpSlot(2));
        Assert.Equal(Add, f.Board.q2.ops);

        // Released away from any slot it glides home as well.
        f.Drag(plus, new Vector3(540, 1700, 0));
        Assert.Equal(home, plus.Node.Position);
        Assert.True(plus.CanDrag);
    }

    [Fact]
    public void Cards_that_read_the_same_upside_down_carry_the_mark()
    {
        using var f = new BoardFixture(9, 10, 2, 3);
        Assert.True(f.Card("9").txt!.line69!.ActiveSelf);
        Assert.False(f.Card("10").txt!.line69!.ActiveSelf);

        f.Row(1, "10", Add, "9");

        // 19 contains a 9 but does not read as a number upside down, so the mark must depend on
        // the whole value and not on one digit.
        var nineteen = f.Card("19").txt!;
        Assert.Equal("19", nineteen.txtZhengShu!.Text);
        Assert.False(nineteen.line69!.ActiveSelf);
    }

    [Fact]
    public void Dealing_flies_the_cards_out_of_the_tray_with_an_overshoot_and_they_can_be_taken_on_arrival()
    {
        using var f = new BoardFixture(1, 2, 3, 4);
        var card = f.Board.numberDrags[3];
        var origin = card.parent!.Position;
        var home = f.Board.poses[3];
        // Called directly and not by key, so the cards can be checked at their starting point
        // before any frame has run.
        f.Board.ResetStatus(new TwentyFourData { nums = [5, 6, 7, 8] });

        Assert.Equal(origin, card.Node.Position);
        // The top card is pressed and dragged while the cards fly out: nothing is picked up.
        var press = new Vector2(origin.X, origin.Y);
        f.Host.PointerMove(press);
        f.Host.PointerDown(press);
        var farthest = 0f;
        // Runs until the card's own motion ends, recording the greatest distance from the start.
        // The pointer moves 8 further each frame, so a card that had been picked up would be
        // carried along and leave the tray.
        for (var frame = 0; card.twPos!.isPlaying; frame++)
        {
            f.Host.PointerMove(press + new Vector2(0, 8 * frame));
            f.Host.Frame();
            farthest = Math.Max(farthest, Vector3.Distance(origin, card.Node.Position));
        }
        f.Host.PointerUp(press);
        f.Host.Frame();
        Assert.Equal(4, f.Board.numberDragsCurrent.Count);
        // The greatest distance has to exceed the way home by more than 1, so rounding alone can't
        // pass for an overshoot.
        Assert.True(farthest > Vector3.Distance(origin, home) + 1f, "BackOut overshoots the home place");
        Assert.Equal(home, card.Node.Position);
        Assert.True(card.CanDrag);

        // The same gesture after arrival does lift the card: it moves to the dragging parent and
        // the tray is down to three.
        f.Hold(card, home + new Vector3(0, 300, 0));
        Assert.Same(f.Board.dragingPar, card.Node.Parent);
        Assert.Equal(3, f.Board.numberDragsCurrent.Count);
    }

    [Fact]
    public void A_new_deal_clears_the_rows_and_closes_row_3_again()
    {
        using var f = new BoardFixture(10, 4, 1, 3);
        f.Row(1, "10", Sub, "4");
        f.Row(2, "1", Add, "3");
        f.Row(3, "6", Mul, "4");

        f.Host.Input.Enqueue(new KeyInput(Key.Space, true));
        f.Host.Advance(BoardFixture.Settle);

        Assert.Equal(["10", "4", "1", "3"], f.Tray());
        AssertAtHome(f);
        Assert.All([f.Board.q1, f.Board.q2, f.Board.q3], q => Assert.False(q.isComplected));
        // With two card places to a row, the first four belong to rows 1 and 2, which a new deal
        // opens.
        Assert.All(f.Board.numberDrops.Take(4), s => Assert.True(s.CanFill));
        Assert.All([f.Slot(3, 0), f.Slot(3, 1), f.OpSlot(3)], s => Assert.False(s.CanFill));
        Assert.All(f.Board.opDrops, s => Assert.False(s.draggerGo!.ActiveSelf));
        // Row 1's result card must be back in its row with a question mark and not draggable,
        // although the last deal had moved it through the tray into row 3.
        var result = f.Board.anwCom1!;
        Assert.Equal("?", result.drager!.txt!.txtZhengShu!.Text);
        Assert.False(result.drager.CanDrag);
        Assert.Equal(result.Node.Position + result.posAnw, result.drager.Node.Position);

        // The same game is played again to show that the reset left nothing behind: the second
        // deal can be won and adds exactly one more outcome.
        f.Row(1, "10", Sub, "4");
        f.Row(2, "1", Add, "3");
        f.Row(3, "6", Mul, "4");
        Assert.Equal(["win", "win"], f.Outcomes);
    }

    [Fact]
    public void A_deal_in_the_middle_of_a_drag_takes_the_card_back_and_the_drag_lands_nowhere()
    {
        using var f = new BoardFixture(10, 4, 1, 3);
        var card = f.Card("10");
        // Keeps the pointer pressed, so the new deal arrives while the card is in hand.
        f.Hold(card, new Vector3(540, 1200, 0));

        f.Board.ResetStatus(new TwentyFourData { nums = [1, 2, 3, 4] });
        var slot = f.Slot(1, 0).Node.Position;
        // The pointer goes on to an open slot and lets go there, which would place the card if the
        // old drag were still alive.
        f.Host.PointerMove(new Vector2(slot.X, slot.Y));
        f.Host.Frame();
        f.Host.PointerUp(new Vector2(slot.X, slot.Y));
        f.Host.Advance(BoardFixture.Settle);

        Assert.Equal(["1", "2", "3", "4"], f.Tray());
        AssertAtHome(f);
        // The slot is still open and the row still has no card, so the release had no effect on
        // the new deal.
        Assert.True(f.Slot(1, 0).CanFill);
        Assert.Null(f.Board.q1.card1);
    }
}
