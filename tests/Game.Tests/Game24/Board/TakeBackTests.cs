/*
 * Plays part of a round on a fixture board and checks how placed cards and operators come back: by
 * a tap, by TakeBackLast, by Backspace and by dragging them out. A test deals four numbers, fills
 * rows through the fixture, then compares the three rows as text and the tray with what should be
 * left. The host is advanced by BoardFixture.Settle after taps, take-backs and key presses, so
 * that cards have reached their places before positions are read.
 */
using System.Numerics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Game24;
using static TwentyFour.Game.Game24.TFOpType;

namespace TwentyFour.Game.Tests.Game24.Board;

public sealed class TakeBackTests
{
    private static readonly Vector3 TrayMiddle = new(540, 570, 0);

    private static void Tap(BoardFixture f, Engine.Core.Node node)
    {
        f.Host.Click(HeadlessHost.CenterOf(node));
        f.Host.Advance(BoardFixture.Settle);
    }

    private static void AssertTray(BoardFixture f, params string[] values)
    {
        // Both sides are sorted, so the order in the tray is free but a missing or doubled card
        // still fails. The loop then wants card i exactly at pose i, which shows that the tray has
        // closed up without gaps.
        Assert.Equal(values.Order(), f.Tray().Order());
        for (var i = 0; i < f.Board.numberDragsCurrent.Count; i++)
            Assert.Equal(f.Board.poses[i], f.Board.numberDragsCurrent[i].Node.Position);
    }

    [Fact]
    public void Tapping_a_card_of_a_row_whose_result_was_used_returns_the_later_row_first()
    {
        using var f = new BoardFixture(4, 3, 2, 1);
        f.Row(1, "4", Mul, "2");
        f.Row(2, "8", Sub, "3");
        Assert.True(f.Board.q2.isComplected);

        // The 4 helped make the 8 that stands in row 2, so row 2 must empty before row 1 can
        // change. The 3 and the 4 join the unused 1 in the tray, while Mul and the 2 stay where
        // they are.
        Tap(f, f.Board.CardIn(0)!.Node);

        Assert.Equal("_ Mul 2 | _ _ _ | _ _ _", f.Rows());
        Assert.False(f.Board.q1.isComplected);
        Assert.False(f.Board.q2.isComplected);
        AssertTray(f, "1", "3", "4");
        Assert.True(f.Board.numberDrops[2].CanFill);
        Assert.Equal(TFAnwComponent.Unknown, f.Board.anwCom1!.drager!.txt!.txtZhengShu!.Text);
        Assert.False(f.Board.numberDrops[4].CanFill);
        Assert.Empty(f.Problems);
    }

    [Fact]
    public void The_last_placement_comes_back_each_time_until_the_board_is_as_dealt_and_still_wins()
    {
        using var f = new BoardFixture(4, 3, 2, 1);
        f.Row(1, "4", Mul, "2");
        f.Row(2, "3", Mul, "1");
        f.Drag(f.Card("8"), f.Slot(3, 0));
        Assert.True(f.Board.numberDrops[5].CanFill);

        // Seven placements are undone in reverse: the 8, the 1, Mul, the 3, the 2, Mul and the 4.
        string[] expected =
        [
            "4 Mul 2 | 3 Mul 1 | _ _ _",
            "4 Mul 2 | 3 Mul _ | _ _ _",
            "4 Mul 2 | 3 _ _ | _ _ _",
            "4 Mul 2 | _ _ _ | _ _ _",
            "4 Mul _ | _ _ _ | _ _ _",
            "4 _ _ | _ _ _ | _ _ _",
            "_ _ _ | _ _ _ | _ _ _",
        ];
        foreach (var rows in expected)
        {
            Assert.True(f.Board.TakeBackLast());
            f.Host.Advance(BoardFixture.Settle);
            Assert.Equal(rows, f.Rows());
        }
        // With the board empty there is nothing left to return, so the call reports false.
        Assert.False(f.Board.TakeBackLast());
        AssertTray(f, "1", "2", "3", "4");
        Assert.False(f.Board.numberDrops[4].CanFill);

        f.Row(1, "4", Mul, "2");
        f.Row(2, "3", Mul, "1");
        f.Row(3, "8", Mul, "3");
        Assert.Equal(["win"], f.Outcomes);
        // 4 × 2 = 8, 3 × 1 = 3 and 8 × 3 = 24 win the round; after that the full rows can no
        // longer be taken back.
        Assert.False(f.Board.TakeBackLast());
        Assert.Empty(f.Problems);
    }

    [Fact]
    public void Backspace_takes_back_and_opening_row_1_or_2_again_returns_row_3()
    {
        using var f = new BoardFixture(4, 3, 2, 1);
        f.Row(1, "4", Mul, "2");
        f.Row(2, "3", Mul, "1");
        f.Drag(f.Card("8"), f.Slot(3, 0));
        f.Drag(f.Op(Mul), f.OpSlot(3));

        // Tapping row 2's operator opens row 2: row 3 closes and gives its card and operator back.
        Tap(f, f.Board.opDrops[1].placedTile!.Node);
        Assert.Equal("4 Mul 2 | 3 _ 1 | _ _ _", f.Rows());
        AssertTray(f, "8");
        Assert.False(f.Board.numberDrops[4].CanFill);

        // The operator has already gone, so the latest placement still on the board is the 1.
        f.Host.PressKey(Engine.Input.Key.Backspace);
        f.Host.Advance(BoardFixture.Settle);
        Assert.Equal("4 Mul 2 | 3 _ _ | _ _ _", f.Rows());
        Assert.Empty(f.Outcomes);
        Assert.Empty(f.Problems);
    }

    [Fact]
    public void A_card_or_operator_dragged_out_of_a_row_goes_to_the_tray_or_to_where_it_is_dropped()
    {
        using var f = new BoardFixture(4, 3, 2, 1);
        f.Row(1, "4", Mul, "2");

        f.Drag(f.Board.CardIn(1)!, TrayMiddle);
        Assert.Equal("4 Mul _ | _ _ _ | _ _ _", f.Rows());
        AssertTray(f, "1", "2", "3");

        f.Drag(f.Board.CardIn(0)!, f.Slot(2, 1));
        f.Drag(f.Board.opDrops[0].placedTile!, f.OpSlot(2));
        Assert.Equal("_ _ _ | _ Mul 4 | _ _ _", f.Rows());
        // The slot that gave its operator away must also stop drawing it.
        Assert.False(f.Board.opDrops[0].draggerGo!.ActiveSelf);

        f.Drag(f.Board.opDrops[1].placedTile!, TrayMiddle);
        Assert.Equal("_ _ _ | _ _ 4 | _ _ _", f.Rows());
        Assert.False(f.Board.opDrops[1].draggerGo!.ActiveSelf);
        Assert.Empty(f.Problems);
    }
}
