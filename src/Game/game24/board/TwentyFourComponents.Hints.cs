using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The hint ladder's work on the board: finding a next row of a solution still reachable from the
/// rows placed, making its cards and operator glow, and placing it (or every row left) for the
/// player, each piece flying to its place as if dragged. While a hint plays, keys and take-backs
/// wait.
/// </summary>
public sealed partial class TwentyFourComponents
{
    private const float GlowSeconds = 0.45f;
    private const float HintFlySeconds = 0.4f;
    private const float BetweenRowsSeconds = 0.5f;
    private static readonly Vector3 GlowScale = new(1.14f);

    // A warm light over the glowing pieces, undone when they stop.
    private static readonly Color GlowTint = new(1f, 0.86f, 0.42f, 1f);

    private readonly List<(Node Node, Color Was)> _glowing = new(3);
    private bool _hintPlaying;
    // Counts deals: a hint still flying when its deal ended (an endless win deals at once) stops.
    private int _deal;
    private bool _playToEnd;
    private float _waitLeft;
    private Action? _afterWait;

    public bool HintPlaying => _hintPlaying;

    /// <summary>The hint for the board as it stands.</summary>
    public BoardHint FindHint()
    {
        var row = TargetRow();
        if (_ended || row < 0) return BoardHint.BlockedBy(-1);

        // Every card still in play: the tray's, then those waiting in rows that are not complete.
        var cards = new List<TFNumberDragComponent>(numberDragsCurrent);
        for (var slot = 0; slot < _inSlot.Length; slot++)
            if (_inSlot[slot] is { } placed && !Row(slot / 2).isComplected) cards.Add(placed);
        var pool = new Ratio[cards.Count];
        for (var i = 0; i < cards.Count; i++) pool[i] = Ratio.From(cards[i].fenshu);

        if (pool.Length is >= 1 and <= 4)
        {
            var solutions = TwentyFourSolver.Solve(pool);
            foreach (var solution in solutions.Solutions)
                foreach (var step in solution.Steps)
                    if (Fit(step, row, cards, pool) is { } hint) return hint;
        }
        return BoardHint.BlockedBy(BlockingRow(row));
    }

    /// <summary>First ladder step: the hinted row's cards and operator pulse until the board changes.</summary>
    public void Glow(BoardHint hint)
    {
        StopGlow();
        if (hint.Blocked) return;
        AddGlow(hint.Left?.Node);
        AddGlow(hint.Right?.Node);
        AddGlow(opDrags.Find(t => t.type == hint.Op)?.Node);
    }

    /// <summary>Second ladder step (or the third with <paramref name="toEnd"/>: every row left):
    /// the pieces of the hinted row fly into place one after another.</summary>
    public void PlayHint(BoardHint hint, bool toEnd)
    {
        if (hint.Blocked || _hintPlaying || _ended) return;
        StopGlow();
        _hintPlaying = true;
        _playToEnd = toEnd;
        PlayRow(hint);
    }

    private void AddGlow(Node? node)
    {
        if (node == null) return;
        var pulse = QelTweenScale.Scale(node, Vector3.One, GlowScale, GlowSeconds, easeType: EaseType.EaseInOutSine);
        if (pulse == null) return;
        pulse.playType = PlayType.Pingpong;
        var image = node.GetComponent<Image>();
        _glowing.Add((node, image?.Color ?? Color.White));
        if (image != null) image.Color = GlowTint;
    }

    private void StopGlow()
    {
        foreach (var (node, was) in _glowing)
        {
            if (!EngineObject.IsAlive(node)) continue;
            if (node.GetComponent<Image>() is { } image) image.Color = was;
            if (node.GetComponent<QelTweenScale>() is { } pulse)
            {
                pulse.playType = PlayType.Onece;
                pulse.Stop();
            }
            node.LocalScale = Vector3.One;
        }
        _glowing.Clear();
    }

    private void PlayRow(BoardHint hint)
    {
        var left = hint.Row * 2;
        var right = left + 1;
        var deal = _deal;
        void Finish()
        {
            if (deal != _deal) return;
            if (_ended || !_playToEnd)
            {
                _hintPlaying = false;
                return;
            }
            Wait(BetweenRowsSeconds, () =>
            {
                if (deal != _deal) return;
                var next = FindHint();
                if (_ended || next.Blocked)
                {
                    _hintPlaying = false;
                    return;
                }
                PlayRow(next);
            });
        }
        void Right()
        {
            if (deal == _deal) FlyCard(hint.Right, right, Finish);
        }
        void Op()
        {
            if (deal == _deal) FlyOp(hint.Op, hint.Row, Right);
        }
        FlyCard(hint.Left, left, Op);
    }

    // A card already in its slot stays; otherwise it leaves the tray and lands as a drop would.
    private void FlyCard(TFNumberDragComponent? card, int slot, Action then)
    {
        if (card == null || _inSlot[slot] == card)
        {
            then();
            return;
        }
        removeFromNumberCard(card);
        resetAllPoses();
        refreshCards(true);
        card.CanDrag = false;
        card.Node.SetParent(dragingPar);
        var to = numberDrops[slot].Node.Position;
        Fly(card.twPos, card.Node.Position, to, () =>
        {
            if (_ended || _inSlot[slot] != null)
            {
                addNumberCard(card);
                resetAllPoses();
                refreshCards(true);
                _hintPlaying = false;
                return;
            }
            numberDrops[slot].BeFill(card);
            then();
        });
    }

    private void FlyOp(TFOpType op, int row, Action then)
    {
        if (opDrops[row].operation == op)
        {
            then();
            return;
        }
        var tile = opDrags.Find(t => t.type == op);
        if (tile == null || _ended)
        {
            _hintPlaying = false;
            return;
        }
        tile.CanDrag = false;
        tile.Node.SetParent(dragingPar);
        Fly(tile.twPos, tile.Node.Position, opDrops[row].Node.Position, () =>
        {
            if (_ended || opDrops[row].operation != TwentyFourQuesData.NoOp)
            {
                tile.reback(true);
                _hintPlaying = false;
                return;
            }
            opDrops[row].BeFill(tile);
            then();
        });
    }

    private static void Fly(QelTweenPos? motion, Vector3 from, Vector3 to, Action arrived)
    {
        if (motion == null)
        {
            arrived();
            return;
        }
        motion.Stop();
        motion.spaceType = SpaceType.World;
        motion.easeType = EaseType.EaseInOut;
        motion.To(from, to, HintFlySeconds, _ => arrived());
    }

    private void Wait(float seconds, Action then)
    {
        _waitLeft = seconds;
        _afterWait = then;
    }

    private void RunWait(float dt)
    {
        if (_afterWait == null) return;
        _waitLeft -= dt;
        if (_waitLeft > 0f) return;
        var then = _afterWait;
        _afterWait = null;
        then();
    }

    private void ResetHints()
    {
        _deal++;
        StopGlow();
        _hintPlaying = false;
        _afterWait = null;
    }

    /// <summary>The row a hint fills: the first of rows 1 and 2 that is not complete, else row 3.</summary>
    private int TargetRow()
    {
        for (var row = 0; row < RowCount; row++)
            if (RowOpen(row)) return row;
        return -1;
    }

    /// <summary>The step as a row for <paramref name="row"/> when it agrees with what the row
    /// already holds, its operands are cards the row can take, and what is left still makes 24.</summary>
    private BoardHint? Fit(SolveStep step, int row, List<TFNumberDragComponent> cards, Ratio[] pool)
    {
        var placedOp = opDrops[row].operation;
        if (placedOp != TwentyFourQuesData.NoOp && placedOp != step.Op) return null;
        var hint = Orient(step.Left, step.Right, step, row, cards, pool);
        if (hint == null && step.Op is TFOpType.Add or TFOpType.Mul) hint = Orient(step.Right, step.Left, step, row, cards, pool);
        return hint;
    }

    private BoardHint? Orient(Ratio left, Ratio right, SolveStep step, int row, List<TFNumberDragComponent> cards, Ratio[] pool)
    {
        var leftCard = Pick(row * 2, left, null);
        var rightCard = Pick(row * 2 + 1, right, leftCard);
        if (leftCard == null || rightCard == null) return null;

        // What stays in play after the row: every card but these two, and the row's result.
        var rest = new List<Ratio>(pool.Length - 1);
        for (var i = 0; i < cards.Count; i++)
            if (cards[i] != leftCard && cards[i] != rightCard) rest.Add(pool[i]);
        rest.Add(step.Result);
        var reachable = rest.Count == 1 ? rest[0] == TwentyFourSolver.Goal : TwentyFourSolver.Solve(rest.ToArray()).Solvable;
        return reachable ? new BoardHint(false, row, leftCard, step.Op, rightCard) : null;
    }

    // The card for a place of the row: the one already there when it has the value, else a tray
    // card with the value (not the other side's), else none.
    private TFNumberDragComponent? Pick(int slot, Ratio value, TFNumberDragComponent? notThis)
    {
        if (_inSlot[slot] is { } placed) return Ratio.From(placed.fenshu) == value ? placed : null;
        foreach (var card in numberDragsCurrent)
            if (card != notThis && Ratio.From(card.fenshu) == value) return card;
        return null;
    }

    /// <summary>The row whose take-back would open a way again: the newest complete row that does,
    /// else the row being filled when it holds anything, else none.</summary>
    private int BlockingRow(int target)
    {
        for (var i = _placed.Count - 1; i >= 0; i--)
        {
            var row = RowOf(_placed[i]);
            if (Row(row).isComplected) return row;
        }
        return _placed.Exists(p => RowOf(p) == target) ? target : -1;
    }
}
