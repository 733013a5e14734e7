using TwentyFour.Engine.Core;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.Game24;

/// <summary>
/// Taking back what was placed: a card dragged out of its row or tapped there, an operator tapped
/// or dragged out of its slot, or the last placement (the take-back button, Backspace). A row
/// that was complete opens again: its result card leaves the tray, and any row that used that
/// card, and row 3 while rows 1 and 2 are not both complete, comes back first, newest first. Nothing of
/// it is an ad occasion; a finished deal takes nothing back.
/// </summary>
public sealed partial class TwentyFourComponents
{
    /// <summary>Card slots are places 0 to 5 (row × 2 + side), operator slots 6 to 8.</summary>
    private const int OpPlaceBase = RowCount * 2;

    private readonly TFNumberDragComponent?[] _inSlot = new TFNumberDragComponent?[RowCount * 2];

    // Places in the order they were filled: the last one is what the take-back button returns.
    private readonly List<int> _placed = new(9);

    /// <summary>Counts every placement, take-back and deal: screens that follow what the board
    /// shows bind to it.</summary>
    public ObservableValue<int> Revision { get; } = new(0);

    public bool Ended => _ended;

    /// <summary>True when the deal ended on a row that divided by zero.</summary>
    public bool DividedByZero { get; private set; }

    /// <summary>The rows placed, read as one expression once row 3 is complete (the player's own
    /// way after a win); null before.</summary>
    public SolutionForm? PlayedForm() => q3.isComplected ? RowForm(RowCount - 1) : null;

    private SolutionForm? RowForm(int row)
    {
        if (_inSlot[row * 2] is not { } left || _inSlot[row * 2 + 1] is not { } right) return null;
        var op = opDrops[row].operation;
        if (op == TwentyFourQuesData.NoOp || CardForm(left) is not { } x || CardForm(right) is not { } y) return null;
        return op == TFOpType.Div && y.Value.IsZero ? null : SolutionForm.Combine(x, op, y);
    }

    // A result card stands for its row's expression, a dealt card for its number.
    private SolutionForm? CardForm(TFNumberDragComponent card) =>
        card == anwCom1?.drager ? RowForm(0) : card == anwCom2?.drager ? RowForm(1) : SolutionForm.Number(Ratio.From(card.fenshu));

    /// <summary>Something can be taken back now.</summary>
    public bool CanTakeBack => !_ended && !_hintPlaying && _placed.Count > 0;

    public static int OpPlace(int row) => OpPlaceBase + row;

    /// <summary>The card slot holding <paramref name="card"/>, or −1.</summary>
    public int SlotOf(TFNumberDragComponent card) => Array.IndexOf(_inSlot, card);

    public TFNumberDragComponent? CardIn(int slot) => _inSlot[slot];

    /// <summary>Undoes the newest placement; false when there is none or the deal is over.</summary>
    public bool TakeBackLast()
    {
        if (!CanTakeBack) return false;
        TakeBack(_placed[^1], moveHome: true);
        AfterTakeBack();
        return true;
    }

    /// <summary>Takes every placement of a row back, newest first.</summary>
    public bool TakeBackRow(int row)
    {
        if (_ended || _hintPlaying || !_placed.Exists(p => RowOf(p) == row)) return false;
        TakeBackWholeRow(row);
        AfterTakeBack();
        return true;
    }

    /// <summary>A tap on a card that sits in a row.</summary>
    public void TakeBackCard(TFNumberDragComponent card)
    {
        if (_ended || _hintPlaying || SlotOf(card) is not (var slot and >= 0)) return;
        TakeBack(slot, moveHome: true);
        AfterTakeBack();
    }

    /// <summary>A tap on the operator shown in a row's slot.</summary>
    public void TakeBackOp(int row)
    {
        if (_ended || _hintPlaying || !_placed.Contains(OpPlace(row))) return;
        TakeBack(OpPlace(row), moveHome: true);
        AfterTakeBack();
    }

    /// <summary>The operator shown in a row's slot moves like a tile: tapped, it goes back; dragged,
    /// it leaves the row and lands in another slot or vanishes.</summary>
    private void WirePlacedOp(int row, TFOpDragComponent tile)
    {
        tile.SetManager(dragMananger);
        tile.OnClick = () => TakeBackOp(row);
        tile.OnDragStartEventN = _ =>
        {
            if (_placed.Contains(OpPlace(row)))
            {
                TakeBack(OpPlace(row), moveHome: false);
                AfterTakeBack();
            }
            tile.Node.SetParent(dragingPar);
        };
        tile.OnDragEndEvent = (_, _) =>
        {
            tile.reback(false);
            if (opDrops[row].operation == TwentyFourQuesData.NoOp) opDrops[row].draggerGo?.SetActive(false);
        };
    }

    private void Placed(int place)
    {
        _placed.Remove(place);
        _placed.Add(place);
        StopGlow();
        Revision.Value++;
    }

    private void ClearPlacements()
    {
        _placed.Clear();
        Array.Clear(_inSlot);
    }

    private static int RowOf(int place) => place >= OpPlaceBase ? place - OpPlaceBase : place / 2;

    private void AfterTakeBack()
    {
        StopGlow();
        SoundManager.inst.PlaySe(SoundClassify.SeType.Click2);
        Revision.Value++;
    }

    /// <summary>Returns one placement, after whatever depends on it. With
    /// <paramref name="moveHome"/> false a card stays where it is (the player is dragging it).</summary>
    internal void TakeBack(int place, bool moveHome)
    {
        var row = RowOf(place);
        Reopen(Row(row));
        _placed.Remove(place);
        var q = Row(row);
        if (place >= OpPlaceBase)
        {
            q.ops = TwentyFourQuesData.NoOp;
            opDrops[row].ResetStatus(hide: moveHome);
            return;
        }
        var card = _inSlot[place];
        _inSlot[place] = null;
        if (place % 2 == 0) q.card1 = null;
        else q.card2 = null;
        numberDrops[place].CanFill = true;
        if (card == null || !moveHome) return;
        addNumberCard(card);
        resetAllPoses();
        refreshCards(true);
    }

    // Every placement of a row, newest first; a take-back may return others too, so the list is
    // read afresh each time.
    private void TakeBackWholeRow(int row)
    {
        for (var i = _placed.Count - 1; i >= 0; i--)
            if (i < _placed.Count && RowOf(_placed[i]) == row) TakeBack(_placed[i], moveHome: true);
    }

    /// <summary>Makes a complete row open again: the row that used its result card, and row 3 when
    /// it closes, is taken back first; then the result card goes back to its place.</summary>
    private void Reopen(TwentyFourQuesData q)
    {
        if (!q.isComplected) return;
        var anw = q.index switch { 0 => anwCom1, 1 => anwCom2, _ => null };
        if (anw?.drager is { } result && SlotOf(result) is var used and >= 0) TakeBackWholeRow(RowOf(used));
        if (q1.isComplected && q2.isComplected)
        {
            TakeBackWholeRow(RowCount - 1);
            SetRow3Enabled(false);
        }
        q.isComplected = false;
        if (anw?.drager is not { } card) return;
        removeFromNumberCard(card);
        // The result card shrinks away into its place, which shows "?" again.
        anw.ResetToAnw();
        QelTweenScale.Scale(card.Node, new System.Numerics.Vector3(1.15f), System.Numerics.Vector3.One, 0.25f, easeType: EaseType.BackOut);
        resetAllPoses();
        refreshCards(true);
    }
}
