/*
 * Plays the board from the keyboard: a digit takes the tray card at that place, and an operator
 * goes to the first open row without one. The tray closes up after each card and a row's result
 * joins at its end, so a digit's meaning changes from key to key. Press feeds the keys one by one
 * and lets the board run in between.
 */
using TwentyFour.Engine.Input;
using TwentyFour.Game.Game24;

namespace TwentyFour.Game.Tests.Game24.Board;

public sealed class BoardKeysTests
{
    /// <summary>Presses each key in turn; Shift is held down over the key after it.</summary>
    private static void Press(BoardFixture f, params Key[] keys)
    {
        var shift = false;
        foreach (var key in keys)
        {
            if (key == Key.Shift)
            {
                f.Host.KeyDown(Key.Shift);
                shift = true;
                continue;
            }
            f.Host.PressKey(key);
            // Shift covers one key only and is let go before the board runs on.
            if (shift) f.Host.KeyUp(Key.Shift);
            shift = false;
            f.Host.Advance(0.4);
        }
    }

    /// <summary>
    /// First case, from 4 3 2 1: places 1 and 2 take 4, then 2 from the remaining 3 2 1, giving 8.
    /// The tray is now 3 1 8, so 1 and 1 take 3 and 1. That leaves 8 and 3, which make 24.
    /// </summary>
    public static TheoryData<string, Key[], string> Plays => new()
    {
        { "level 1 by keys: 1 * 2, 1 * 1, 1 * 1", [Key.D1, Key.X, Key.D2, Key.D1, Key.X, Key.D1, Key.D1, Key.X, Key.D1], "win" },
        // The keypad's and the main block's signs, and Shift with 8 for "*".
        { "4 + 3, 1 - 2, 7 x -1", [Key.D1, Key.Plus, Key.D1, Key.D2, Key.Minus, Key.D1, Key.D2, Key.Multiply, Key.D1], "lose" },
        { "operator first, then cards: (4 x 2), 3 / 8, 1 x 3/8", [Key.Shift, Key.D8, Key.D1, Key.D2, Key.Divide, Key.D1, Key.D2, Key.Multiply, Key.D1, Key.D1], "lose" },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Keys_place_cards_by_their_place_and_operators_in_the_first_open_row(string name, Key[] keys, string outcome)
    {
        using var f = new BoardFixture(4, 3, 2, 1);
        Press(f, keys);
        Assert.True(f.Board.q3.isComplected, name);
        Assert.Equal([outcome], f.Outcomes);
        Assert.Empty(f.Problems);
    }

    [Fact]
    public void Tray_cards_show_the_digit_of_their_place_and_operators_their_key_until_switched_off()
    {
        using var f = new BoardFixture(4, 3, 2, 1);
        string Marks() => string.Join(" ", f.Board.numberDragsCurrent.Select(c => c.keyMark!.Node.ActiveSelf ? c.keyMark.Text : "-"));

        Assert.Equal("1 2 3 4", Marks());
        Assert.Equal(["+", "-", "*", "/"], f.Board.opDrags.Select(o => o.keyMark!.Text));
        // Backspace takes the first card back, so just one card is missing at the end and the
        // marks are numbered afresh from the left.
        Press(f, Key.D2, Key.Backspace, Key.D3);
        Assert.Equal("1 2 3", Marks());
        // A card lying in a row has no tray place and so shows no digit.
        Assert.False(f.Board.CardIn(0)!.keyMark!.Node.ActiveSelf);

        f.Board.KeyMarks = false;
        Assert.Equal("- - -", Marks());
        Assert.All(f.Board.opDrags, o => Assert.False(o.keyMark!.Node.ActiveSelf));
    }

    [Fact]
    public void A_key_with_no_open_place_or_no_card_there_does_nothing()
    {
        using var f = new BoardFixture(4, 3, 2, 1);
        Press(f, Key.D4, Key.D4, Key.D3, Key.Plus, Key.Plus, Key.Minus);
        // Row 1 took 1 + 2 (the second 4 found three cards); the second + went to row 2, and the
        // - found no open row without an operator.
        Assert.Equal(TFOpType.Add, f.Board.opDrops[1].operation);
        Assert.True(f.Board.q1.isComplected);
        // The finished row put its 3 at the end of the tray, which still makes three cards, so
        // place 4 is empty again.
        Press(f, Key.D4);
        Assert.Equal(["4", "3", "3"], f.Tray());
        Assert.Empty(f.Outcomes);
        Assert.Empty(f.Problems);
    }
}
