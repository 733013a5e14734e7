using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Game.Anim;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The board by keys: 1 to 4 send the tray's cards, by their place as shown, to the next empty
/// card place of the first open row, as a drop there would; + − * / (also x, "=" and the keypad)
/// send an operator; Backspace takes the last placement back; H asks for a hint. Each card in the
/// tray and each operator tile shows its key in a corner while <see cref="KeyMarks"/> is on.
/// Keys count only while the board's window is the top one.
/// </summary>
public sealed partial class TwentyFourComponents
{
    private const float KeyFlySeconds = 0.22f;

    /// <summary>The H key or the hint button: the window answers it.</summary>
    public Action? HintAsked;

    private bool _keyMarks = true;
    private bool _shiftHeld;
    private Window? _window;

    /// <summary>Whether the key marks show; one switch for all of them.</summary>
    public bool KeyMarks
    {
        get => _keyMarks;
        set
        {
            _keyMarks = value;
            RefreshKeyMarks();
        }
    }

    private static readonly string[] OpKeyNames = ["+", "-", "*", "/"];

    private void ReadKeys()
    {
        if (_ended || _hintPlaying || GameHost.Current is not { } host || !IsOnTop()) return;
        var keys = host.Input.KeyFrame;
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (key.Key == Key.Shift) _shiftHeld = key.Down;
            if (!key.Down) continue;
            switch (key.Key)
            {
                case >= Key.D1 and <= Key.D4: SendCard(key.Key - Key.D1); break;
                // Shift and 8 is "*" on most keyboards.
                case Key.D8 when _shiftHeld: SendOp(TFOpType.Mul); break;
                case Key.Plus: SendOp(TFOpType.Add); break;
                case Key.Minus: SendOp(TFOpType.Sub); break;
                case Key.Multiply or Key.X: SendOp(TFOpType.Mul); break;
                case Key.Divide: SendOp(TFOpType.Div); break;
                case Key.Backspace: TakeBackLast(); break;
                case Key.H: HintAsked?.Invoke(); break;
            }
            if (_ended) return;
        }
    }

    /// <summary>The board answers keys only when nothing covers it: its window on top and no
    /// question waiting.</summary>
    private bool IsOnTop()
    {
        if (MessageBoxManager.inst.isShowingMsgBox) return false;
        _window ??= Node.GetComponentInParent<Window>();
        return _window == null || WindowManager.inst.topWindow == _window;
    }

    /// <summary>The tray card at <paramref name="place"/> to the next empty card place; false when
    /// there is no such card (or it is still on its way) or no open place.</summary>
    public bool SendCard(int place)
    {
        if (_ended || place < 0 || place >= numberDragsCurrent.Count) return false;
        var card = numberDragsCurrent[place];
        if (!card.CanDrag || card.isDraging) return false;
        var slot = NextCardSlot();
        if (slot < 0) return false;
        PlaceCard(card, slot);
        return true;
    }

    /// <summary>The operator to the first open row without one.</summary>
    public bool SendOp(TFOpType op)
    {
        if (_ended) return false;
        var row = NextOpRow();
        if (row < 0) return false;
        PlaceOp(op, row);
        return true;
    }

    /// <summary>Puts a tray card into a card slot with the drop's rules, flying there from where it is.</summary>
    internal void PlaceCard(TFNumberDragComponent card, int slot)
    {
        var from = card.Node.Position;
        removeFromNumberCard(card);
        numberDrops[slot].BeFill(card);
        if (card.twPos == null) return;
        card.twPos.Stop();
        card.twPos.spaceType = SpaceType.World;
        card.twPos.easeType = EaseType.EaseOut;
        card.twPos.To(from, card.startPos, KeyFlySeconds, null);
        resetAllPoses();
        refreshCards(true);
    }

    /// <summary>Puts an operator into a row's slot with the drop's rules; the slot's tile flies in
    /// from the operator's tile.</summary>
    internal void PlaceOp(TFOpType op, int row)
    {
        var tile = opDrags.Find(t => t.type == op);
        if (tile == null) return;
        var from = tile.Node.Position;
        opDrops[row].BeFill(tile);
        if (opDrops[row].placedTile is not { twPos: { } fly } placed) return;
        fly.Stop();
        fly.spaceType = SpaceType.World;
        fly.easeType = EaseType.EaseOut;
        fly.To(from, placed.startPos, KeyFlySeconds, null);
    }

    /// <summary>The next empty card place of the first open row that has one, or −1.</summary>
    public int NextCardSlot()
    {
        for (var row = 0; row < RowCount; row++)
        {
            if (!RowOpen(row)) continue;
            for (var side = 0; side < 2; side++)
                if (_inSlot[row * 2 + side] == null && numberDrops[row * 2 + side].CanFill) return row * 2 + side;
        }
        return -1;
    }

    /// <summary>The first open row without an operator, or −1.</summary>
    public int NextOpRow()
    {
        for (var row = 0; row < RowCount; row++)
            if (RowOpen(row) && opDrops[row].operation == TwentyFourQuesData.NoOp && opDrops[row].CanFill) return row;
        return -1;
    }

    private bool RowOpen(int row) => !Row(row).isComplected && (row < RowCount - 1 || (q1.isComplected && q2.isComplected));

    /// <summary>Tray cards show the digit of their place; cards in rows and the result places show none.</summary>
    private void RefreshKeyMarks()
    {
        for (var i = 0; i < numberDrags.Count; i++) numberDrags[i].keyMark?.Node.SetActive(false);
        anwCom1?.drager?.keyMark?.Node.SetActive(false);
        anwCom2?.drager?.keyMark?.Node.SetActive(false);
        for (var i = 0; i < numberDragsCurrent.Count; i++)
        {
            var mark = numberDragsCurrent[i].keyMark;
            if (mark == null) continue;
            mark.Node.SetActive(_keyMarks && i < 4);
            if (i < 4) mark.Text = KeyDigits[i];
        }
        for (var i = 0; i < opDrags.Count; i++)
        {
            if (opDrags[i].keyMark is not { } mark) continue;
            mark.Node.SetActive(_keyMarks);
            mark.Text = OpKeyNames[(int)opDrags[i].type];
        }
    }

    private static readonly string[] KeyDigits = ["1", "2", "3", "4"];
}
