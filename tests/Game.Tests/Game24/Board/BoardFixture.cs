using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.Tests.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.Game24.Board;

/// <summary>The shipped board on its own scene at the 1080 × 1920 reference, dealt with a puzzle
/// and settled; the error lines logged meanwhile.</summary>
internal sealed class BoardFixture : IDisposable
{
    /// <summary>Long enough for the dealing motion and any return glide to finish.</summary>
    public const double Settle = 1.0;

    private readonly ShippedAssets _assets = new();
    private readonly ServicesScope _services = new();
    private readonly LogRecorder _log = new();

    public HeadlessHost Host { get; } = new();
    public TwentyFourComponents Board { get; }
    public List<string> Outcomes { get; } = new();

    public BoardFixture(params int[] puzzle)
    {
        Board = BoardScene.Build(new TwentyFourData { nums = puzzle.ToList() })
            ?? throw new InvalidOperationException("board template did not load");
        var show = Board.OnWin;
        Board.OnWin = () => { Outcomes.Add("win"); show?.Invoke(); };
        var lose = Board.OnLose;
        Board.OnLose = () => { Outcomes.Add("lose"); lose?.Invoke(); };
        Host.Advance(Settle);
    }

    public List<string> Problems => _log.Problems.ToList();

    /// <summary>The tray's cards from left to right by their values.</summary>
    public List<string> Tray() => Board.numberDragsCurrent.Select(c => Text(c.fenshu)).ToList();

    public TFNumberDragComponent Card(string value) =>
        Board.numberDragsCurrent.FirstOrDefault(c => Text(c.fenshu) == value)
        ?? throw new InvalidOperationException($"no card {value} in the tray [{string.Join(", ", Tray())}]");

    public TFOpDragComponent Op(TFOpType type) => Board.opDrags.First(o => o.type == type);

    /// <summary>The left (0) or right (1) card slot of row 1 to 3.</summary>
    public QelDropComponent Slot(int row, int side) => Board.numberDrops[(row - 1) * 2 + side];

    public TFOpDrogComponent OpSlot(int row) => Board.opDrops[row - 1];

    /// <summary>Drags an item by the pointer from its centre onto a point, releases it there and
    /// lets every motion finish.</summary>
    public void Drag(QelDragComponent item, Vector3 to)
    {
        Host.Drag(HeadlessHost.CenterOf(item.Node), new Vector2(to.X, to.Y), steps: 6);
        Host.Advance(Settle);
    }

    /// <summary>Picks an item up by the pointer and holds it over a point without releasing it.</summary>
    public void Hold(QelDragComponent item, Vector3 over)
    {
        var from = HeadlessHost.CenterOf(item.Node);
        Host.PointerMove(from);
        Host.PointerDown(from);
        Host.Frame();
        for (var i = 1; i <= 6; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, new Vector2(over.X, over.Y), i / 6f));
            Host.Frame();
        }
        Host.Advance(Settle);
    }

    public Label Status => Host.FindComponent<BoardSceneDriver>()!.status!;

    public void Drag(QelDragComponent item, Component slot) => Drag(item, slot.Node.Position);

    /// <summary>Plays one row: left card, operator, right card.</summary>
    public void Row(int row, string left, TFOpType op, string right)
    {
        Drag(Card(left), Slot(row, 0));
        Drag(Op(op), OpSlot(row));
        Drag(Card(right), Slot(row, 1));
    }

    /// <summary>What each row holds, as "left op right" with "_" for an empty place.</summary>
    public string Rows() => string.Join(" | ", Enumerable.Range(0, 3).Select(r =>
    {
        string Card(int side) => Board.CardIn(r * 2 + side) is { } c ? Text(c.fenshu) : "_";
        var op = Board.opDrops[r].operation;
        return $"{Card(0)} {(op == TwentyFourQuesData.NoOp ? "_" : op.ToString())} {Card(1)}";
    }));

    public static string Text(FenShu fs) =>
        fs.fenzi == 0 || fs.fenmu == 0 ? fs.num.ToString() : $"{fs.fenzi}/{fs.fenmu}";

    public void Screenshot(string name)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "screenshots", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        Host.Screenshot(file);
    }

    public void Dispose()
    {
        Host.Dispose();
        _log.Dispose();
        _services.Dispose();
        _assets.Dispose();
    }
}
