using System.Numerics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Tests.Game24.Board;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.Game24.Screens;

/// <summary>Plays a dealt board by the pointer, row by row, to 24 or on purpose to another value.
/// Plans keep every step whole, as the level list's puzzles allow.</summary>
internal sealed class BoardPlayer(HeadlessHost host, TwentyFourComponents board)
{
    private const double Settle = 1.0;

    private static readonly TFOpType[] Ops = [TFOpType.Add, TFOpType.Sub, TFOpType.Mul, TFOpType.Div];

    /// <summary>The numbers dealt, in tray order.</summary>
    public List<int> Dealt => board.numberDragsCurrent.Select(c => c.fenshu.num).ToList();

    public void Win() => Play(true);

    public void Lose() => Play(false);

    private void Play(bool to24)
    {
        var plan = Plan(Dealt, to24) ?? throw new InvalidOperationException($"no plan for [{string.Join(", ", Dealt)}]");
        for (var row = 0; row < 3; row++)
        {
            var (left, op, right) = plan[row];
            Drag(Card(left), board.numberDrops[row * 2].Node);
            Drag(board.opDrags.First(o => o.type == op), board.opDrops[row].Node);
            Drag(Card(right), board.numberDrops[row * 2 + 1].Node);
        }
    }

    private TFNumberDragComponent Card(int value) =>
        board.numberDragsCurrent.First(c => BoardFixture.Text(c.fenshu) == value.ToString());

    private void Drag(QelDragComponent item, Engine.Core.Node onto)
    {
        var to = onto.Position;
        host.Drag(HeadlessHost.CenterOf(item.Node), new Vector2(to.X, to.Y), steps: 6);
        host.Advance(Settle);
    }

    /// <summary>Three rows over the tray: each takes two cards and puts its result last; the third
    /// takes the last two.</summary>
    private static List<(int, TFOpType, int)>? Plan(List<int> tray, bool to24)
    {
        if (tray.Count == 2)
        {
            foreach (var op in Ops)
            foreach (var (a, b) in new[] { (tray[0], tray[1]), (tray[1], tray[0]) })
                if (Apply(a, op, b) is { } r && (r == 24) == to24) return [(a, op, b)];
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
                if (Plan(rest, to24) is { } tail) return [(tray[i], op, tray[j]), .. tail];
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
