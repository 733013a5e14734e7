using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Game.Game24;

namespace TwentyFour.Fuzz;

/// <summary>Makes 24 on the 24 game's board by the pointer, row by row: each row takes two cards
/// and an operator tile and puts its result card on the tray; the third takes the last two. Every
/// step stays whole, as the level list's puzzles allow.</summary>
public static class BoardPlay
{
    private static readonly TFOpType[] Ops = [TFOpType.Add, TFOpType.Sub, TFOpType.Mul, TFOpType.Div];

    public static void Win(Player player, TwentyFourComponents board)
    {
        var dealt = board.numberDragsCurrent.Select(c => c.fenshu.num).ToList();
        var plan = Plan(dealt) ?? throw new InvalidOperationException($"no whole-step way to 24 from [{string.Join(", ", dealt)}]");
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

    private static List<(int, TFOpType, int)>? Plan(List<int> tray)
    {
        if (tray.Count == 2)
        {
            foreach (var op in Ops)
            foreach (var (a, b) in new[] { (tray[0], tray[1]), (tray[1], tray[0]) })
                if (Apply(a, op, b) == 24) return [(a, op, b)];
            return null;
        }
        for (var i = 0; i < tray.Count; i++)
        for (var j = 0; j < tray.Count; j++)
        {
            if (i == j) continue;
            foreach (var op in Ops)
            {
                if (Apply(tray[i], op, tray[j]) is not { } r) continue;
                var rest = tray.Where((_, k) => k != i && k != j).Append(r).ToList();
                if (Plan(rest) is { } tail) return [(tray[i], op, tray[j]), .. tail];
            }
        }
        return null;
    }

    private static int? Apply(int a, TFOpType op, int b) => op switch
    {
        TFOpType.Add => a + b,
        TFOpType.Sub when a >= b => a - b,
        TFOpType.Mul => a * b,
        TFOpType.Div when b != 0 && a % b == 0 => a / b,
        _ => null,
    };
}
