using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Tests.Game24.Screens;

namespace TwentyFour.Fuzz;

/// <summary>Makes 24 on the 24 game's board by the pointer, row by row: two cards and an operator
/// tile a row, on a plan whose every step stays whole.</summary>
public static class BoardPlay
{
    public static void Win(Player player, TwentyFourComponents board)
    {
        var dealt = board.numberDragsCurrent.Select(c => c.fenshu.num).ToList();
        var plan = WholeStepPlan.Find(dealt, to24: true) ?? throw new InvalidOperationException($"no whole-step way to 24 from [{string.Join(", ", dealt)}]");
        for (var row = 0; row < 3; row++)
        {
            var (left, op, right) = plan[row];
            player.Drag(Card(board, left).Node, At(board.numberDrops[row * 2].Node));
            player.Drag(board.opDrags.First(o => o.type == op).Node, At(board.opDrops[row].Node));
            player.Drag(Card(board, right).Node, At(board.numberDrops[row * 2 + 1].Node));
        }
    }

    private static TFNumberDragComponent Card(TwentyFourComponents board, int value) =>
        board.numberDragsCurrent.First(c => (c.fenshu.fenzi == 0 || c.fenshu.fenmu == 0) && c.fenshu.num == value);

    /// <summary>Where a place on the board is on the canvas.</summary>
    private static Vector2 At(Node place) => new(place.Position.X, place.Position.Y);
}
