/*
 * Checks the hints the board gives, how they are played and shown, and how finished rows are read
 * back as a formula. Each test brings a BoardFixture to a position by dragging, then asks FindHint
 * for the next row or the row that blocks. The hint can be compared as text, handed to PlayHint or
 * handed to Glow.
 */
using TwentyFour.Game.Game24;
using static TwentyFour.Game.Game24.TFOpType;

namespace TwentyFour.Game.Tests.Game24.Board;

public sealed class BoardHintTests
{
    /// <summary>
    /// Hint rows count from 0, while the fixture's Row and Slot count from 1. A blocked row of -1
    /// means that no row is to blame and the hand itself can't reach 24.
    /// </summary>
    private static string Describe(BoardHint h) => h.Blocked
        ? $"blocked {h.Row}"
        : $"row {h.Row}: {BoardFixture.Text(h.Left!.fenshu)} {h.Op} {BoardFixture.Text(h.Right!.fenshu)}";

    /// <summary>
    /// In the fifth case 4 x 3 and 2 - 1 leave 12 and 1, which can't make 24. Taking back only the
    /// newer row leaves 12, 2 and 1, which can, so row 1 is named and not row 0.
    /// </summary>
    public static TheoryData<string, int[], string[][], string> Positions => new()
    {
        { "empty board, one way", [3, 3, 8, 8], [], "row 0: 8 Div 3" },
        { "mid-board with a fraction card", [3, 3, 8, 8], [["8", "/", "3"]], "row 1: 3 Sub 8/3" },
        { "last row", [3, 3, 8, 8], [["8", "/", "3"], ["3", "-", "8/3"]], "row 2: 8 Div 1/3" },
        { "row 1 done, not reachable", [3, 3, 8, 8], [["3", "+", "3"]], "blocked 0" },
        { "both rows done, the newer blocks", [4, 3, 2, 1], [["4", "x", "3"], ["2", "-", "1"]], "blocked 1" },
        { "the hand itself cannot", [1, 1, 1, 1], [], "blocked -1" },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void A_hint_is_a_next_row_still_reaching_24_or_names_the_row_that_blocks(string name, int[] hand, string[][] rows, string expected)
    {
        using var f = new BoardFixture(hand);
        for (var r = 0; r < rows.Length; r++)
            f.Row(r + 1, rows[r][0], rows[r][1] switch { "+" => Add, "-" => Sub, "x" => Mul, _ => Div }, rows[r][2]);
        Assert.Equal(expected, Describe(f.Board.FindHint()));
        Assert.Empty(f.Problems);
        // The name only labels the case in the test list.
        _ = name;
    }

    [Fact]
    public void A_hint_keeps_what_the_row_being_filled_already_holds_or_says_it_blocks()
    {
        using var f = new BoardFixture(4, 3, 2, 1);
        // The right place is filled first, so the hint has to find a left card that suits it: 4 x
        // 2 and 3 x 2 both still lead to 24.
        f.Drag(f.Card("2"), f.Slot(1, 1));
        f.Drag(f.Op(Mul), f.OpSlot(1));
        var hint = f.Board.FindHint();
        Assert.False(hint.Blocked);
        Assert.Same(f.Board.CardIn(1), hint.Right);
        Assert.Equal(Mul, hint.Op);

        // The only way for this hand starts with 8 / 3, so a plus in the first row already rules
        // it out.
        using var g = new BoardFixture(3, 3, 8, 8);
        g.Drag(g.Op(Add), g.OpSlot(1));
        Assert.Equal("blocked 0", Describe(g.Board.FindHint()));
    }

    [Theory]
    [InlineData(false, "8 Div 3 | _ _ _ | _ _ _", new string[0])]
    [InlineData(true, "", new[] { "win" })]
    public void Placing_a_hint_plays_its_row_or_every_row_left_to_the_win(bool toEnd, string rowsAfter, string[] outcomes)
    {
        using var f = new BoardFixture(3, 3, 8, 8);
        f.Board.PlayHint(f.Board.FindHint(), toEnd);
        Assert.True(f.Board.HintPlaying);
        // Long enough for all three rows to be played when the hint runs to the end.
        f.Host.Advance(6);
        Assert.False(f.Board.HintPlaying);
        Assert.Equal(outcomes, f.Outcomes);
        if (!toEnd) Assert.Equal(rowsAfter, f.Rows());
        Assert.Empty(f.Problems);
    }

    /// <summary>
    /// Rows are split at "|" and their parts at spaces. The second case plays 4 x 2 first but reads
    /// 4 × 3 × 2 × 1, as the form does not depend on the order of factors. The last case ends at
    /// 36, so the solver has no such way and the expected text is empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 8, 8 }, "8 / 3|3 - 8/3|8 / 1/3", "8 ÷ (3 − 8 ÷ 3)")]
    [InlineData(new[] { 4, 3, 2, 1 }, "4 x 2|3 x 1|8 x 3", "4 × 3 × 2 × 1")]
    [InlineData(new[] { 10, 4, 1, 3 }, "10 - 4|1 + 3|6 x 4", "(10 − 4) × (3 + 1)")]
    [InlineData(new[] { 1, 2, 3, 4 }, "1 + 2|4 x 3|12 x 3", "")]
    public void The_rows_of_a_finished_deal_read_as_one_way_in_the_solvers_form(int[] hand, string rows, string way)
    {
        using var f = new BoardFixture(hand);
        var played = rows.Split('|').Select(r => r.Split(' ')).ToArray();
        for (var r = 0; r < played.Length; r++)
            f.Row(r + 1, played[r][0], played[r][1] switch { "+" => Add, "-" => Sub, "x" => Mul, _ => Div }, played[r][2]);
        var form = f.Board.PlayedForm()!;
        // The key is what matches a played form to a solution; the text is compared only when
        // there is one.
        var solutions = TwentyFourSolver.Solve(hand[0], hand[1], hand[2], hand[3]);
        Assert.Equal(way, solutions.Find(form.Key)?.Text ?? "");
        if (way.Length > 0) Assert.Equal(way, form.Text);
    }

    [Fact]
    public void The_glow_pulses_until_the_board_changes()
    {
        using var f = new BoardFixture(3, 3, 8, 8);
        var hint = f.Board.FindHint();
        f.Board.Glow(hint);
        f.Host.Advance(0.3);
        Assert.NotEqual(1f, hint.Left!.Node.LocalScale.X);
        var card = hint.Left.Node.GetComponent<Engine.UI.Image>()!;
        Assert.NotEqual(Engine.Graphics.Color.White, card.Color);
        // The hint's left card is an 8 and this moves a 3, so the 8 returns to its plain look
        // because the glow ended and not because it was dragged.
        f.Drag(f.Card("3"), f.Slot(1, 0));
        Assert.Equal(1f, hint.Left.Node.LocalScale.X);
        Assert.Equal(Engine.Graphics.Color.White, card.Color);
        Assert.All(f.Board.opDrags, o => Assert.Equal(1f, o.Node.LocalScale.X));
    }
}
