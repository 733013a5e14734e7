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

    /// <summary>The numbers dealt, in tray order.</summary>
    public List<int> Dealt => board.numberDragsCurrent.Select(c => c.fenshu.num).ToList();

    public void Win() => Play(true);

    public void Lose() => Play(false);

    private void Play(bool to24)
    {
        var plan = WholeStepPlan.Find(Dealt, to24) ?? throw new InvalidOperationException($"no plan for [{string.Join(", ", Dealt)}]");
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
}
