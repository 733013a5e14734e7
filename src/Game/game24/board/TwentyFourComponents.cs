using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The 24 play board: four cards in a tray, four operator tiles and three rows of
/// card, operator, card = result. Rows 1 and 2 turn their results into new cards for the tray;
/// row 3 opens once both are complete, so it takes the last two cards, and its result decides
/// the deal. Until the deal ends, whatever was placed can be taken back (see the take-back part).
/// <para>
/// A row that divides by zero keeps the value the fraction rules give (0), but shows that it has
/// no value, says why in <see cref="notice"/> and ends the deal as a loss at once: a number
/// standing for it would teach that n ÷ 0 is 0. Row 3's result place shows the row's value once
/// the row is complete, in place of the goal marker.
/// </para>
/// </summary>
public sealed partial class TwentyFourComponents : Component
{
    public Action? OnWin;
    public Action? OnLose;
    public List<QelDropComponent> numberDrops = new();
    public List<TFOpDrogComponent> opDrops = new();
    public TFAnwComponent? anwCom1;
    public TFAnwComponent? anwCom2;
    public List<TFNumberDragComponent> numberDrags = new();
    public List<TFNumberDragComponent> numberDragsCurrent = new();
    public List<TFOpDragComponent> opDrags = new();
    public List<Node> cardPoses = new();
    public Node? dragingPar;
    public List<Vector3> poses = new();
    public TwentyFourQuesData q1 = new();
    public TwentyFourQuesData q2 = new();
    public TwentyFourQuesData q3 = new();
    public TFEndDropComponent? endDrop1;
    public TFEndDropComponent? endDrop2;
    public TFEndDropComponent? endOpDrop;
    public List<FenShu> fenshus = new() { new(), new(), new(), new() };
    public List<FenShu> fenshusAns = new() { new(), new(), new() };
    public FenShu fenshu24 = new() { num = 24 };
    public DragDropManager dragMananger = new();

    /// <summary>Row 3's goal marker ("24"), shown until row 3 is complete.</summary>
    public Node? goalMark;

    /// <summary>Row 3's value, shown in the goal's place once row 3 is complete.</summary>
    public FenShuComponent? goalValue;

    /// <summary>Says that one cannot divide by zero; hidden until a row does.</summary>
    public Label? notice;

    private const float NoticePopSeconds = 0.35f;
    private bool _ended;

    // Where the board stood when its world-space homes were taken: a new window shape moves the
    // whole board, and the homes and running motions move with it.
    private Vector3 _homesAt;

    private const int RowCount = 3;
    private const int CardCount = 4;

    public void Init()
    {
        dragMananger = new DragDropManager();
        q1 = new TwentyFourQuesData { index = 0 };
        q2 = new TwentyFourQuesData { index = 1 };
        q3 = new TwentyFourQuesData { index = 2 };
        if (!HasLayout()) return;

        poses.Clear();
        for (var i = 0; i < cardPoses.Count; i++) poses.Add(cardPoses[i].Position);
        _homesAt = Node.Position;

        for (var i = 0; i < RowCount; i++) fillDrop(opDrops[i], Row(i));
        for (var i = 0; i < numberDrops.Count; i++) fillNumber(numberDrops[i], i, Row(i / 2));

        for (var i = 0; i < numberDrags.Count; i++)
        {
            numberDrags[i].pos = i;
            WireCard(numberDrags[i]);
        }
        if (anwCom1 != null) initAnsCom(anwCom1);
        if (anwCom2 != null) initAnsCom(anwCom2);

        for (var i = 0; i < opDrags.Count; i++) WireOperator(opDrags[i]);
        for (var i = 0; i < opDrops.Count; i++)
            if (opDrops[i].placedTile is { } placedOp) WirePlacedOp(i, placedOp);

        for (var i = 0; i < numberDrops.Count; i++) numberDrops[i].SetManager(dragMananger);
        for (var i = 0; i < opDrops.Count; i++) opDrops[i].SetManager(dragMananger);
        // The player's choice in the comfort settings shows or hides the marks, at once.
        ComfortSettings.inst.Load().KeyMarks.Bind(this, on => KeyMarks = on);
    }

    /// <summary>Follows the board when the canvas was laid out anew (the window changed shape):
    /// every home and every world-space motion is moved by as much as the board moved.</summary>
    protected override void Update()
    {
        if (poses.Count == 0) return;
        RunWait(Time.DeltaTime);
        ReadKeys();
        var delta = Node.Position - _homesAt;
        if (delta == Vector3.Zero) return;
        _homesAt = Node.Position;
        for (var i = 0; i < poses.Count; i++) poses[i] += delta;
        for (var i = 0; i < numberDrags.Count; i++) Follow(numberDrags[i], delta);
        if (anwCom1?.drager != null) Follow(anwCom1.drager, delta);
        if (anwCom2?.drager != null) Follow(anwCom2.drager, delta);
        for (var i = 0; i < opDrags.Count; i++) Follow(opDrags[i], delta);
        for (var i = 0; i < opDrops.Count; i++)
            if (opDrops[i].placedTile is { } placedOp) Follow(placedOp, delta);
    }

    private static void Follow(TFNumberDragComponent card, Vector3 delta)
    {
        card.startPos += delta;
        Follow(card.twPos, delta);
    }

    private static void Follow(TFOpDragComponent tile, Vector3 delta)
    {
        tile.startPos += delta;
        Follow(tile.twPos, delta);
    }

    private static void Follow(QelTweenPos? motion, Vector3 delta)
    {
        if (motion == null || motion.spaceType != SpaceType.World) return;
        motion.from += delta;
        motion.to += delta;
    }

    /// <summary>Deals the puzzle and clears every row.</summary>
    public void ResetStatus(TwentyFourData data)
    {
        if (data.nums.Count < CardCount)
        {
            Log.Error($"24 board: a puzzle needs {CardCount} numbers, got {data.nums.Count}; dealing a random one.");
            data = TwentyFourMgr.inst.GetNewRandomLvl();
        }
        if (numberDrags.Count < CardCount || poses.Count < CardCount) return;

        for (var i = 0; i < CardCount; i++)
        {
            var card = numberDrags[i];
            card.SetStartPosition(poses[i]);
            FenShu.ReZero(fenshus[i]);
            fenshus[i].num = data.nums[i];
            card.SetData(fenshus[i]);
            card.Deal();
        }
        for (var i = 0; i < opDrops.Count; i++) opDrops[i].ResetStatus();
        for (var i = 0; i < numberDrops.Count; i++) numberDrops[i].CanFill = true;
        for (var i = 0; i < opDrags.Count; i++) opDrags[i].reback(false);

        numberDragsCurrent.Clear();
        for (var i = 0; i < CardCount; i++)
        {
            numberDrags[i].pos = i;
            numberDragsCurrent.Add(numberDrags[i]);
        }
        resetQD(q1);
        resetQD(q2);
        resetQD(q3);
        anwCom1?.ResetToAnw();
        anwCom2?.ResetToAnw();
        SetRow3Enabled(false);
        goalMark?.SetActive(true);
        goalValue?.Node.SetActive(false);
        notice?.Node.SetActive(false);
        _ended = false;
        DividedByZero = false;
        ClearPlacements();
        ResetHints();
        RefreshKeyMarks();
        Revision.Value++;
    }

    /// <summary>Evaluates row <paramref name="q"/> once it has both cards and an operator.</summary>
    public void checkQues(TwentyFourQuesData q)
    {
        if (_ended || q.isComplected || q.ops == TwentyFourQuesData.NoOp || q.card1 is null || q.card2 is null) return;
        q.isComplected = true;

        var result = FenShuMgr.inst.Control(q.card1, q.card2, q.ops, fenshusAns[q.index]);
        var anw = q.index switch { 0 => anwCom1, 1 => anwCom2, _ => null };
        if (q.ops == TFOpType.Div && FenShuMgr.inst.isZero(q.card2))
        {
            EndWithoutValue(anw);
            return;
        }
        if (q1.isComplected && q2.isComplected) SetRow3Enabled(true);
        if (anw != null)
        {
            anw.SetData(result);
            if (anw.drager != null) addNumberCard(anw.drager);
            resetAllPoses();
            refreshCards(true);
            return;
        }
        if (q.index != RowCount - 1) return;
        ShowGoal(result);
        End(FenShuMgr.inst.IsSame(fenshu24, result));
    }

    /// <summary>A division by zero: the row's result place shows no value, the notice says why and
    /// the deal is lost.</summary>
    private void EndWithoutValue(TFAnwComponent? anw)
    {
        DividedByZero = true;
        if (anw != null) anw.SetNoValue();
        else ShowGoal(null);
        if (notice != null)
        {
            notice.Node.SetActive(true);
            QelTweenScale.Scale(notice.Node, new Vector3(0.4f), Vector3.One, NoticePopSeconds, easeType: EaseType.BackOut);
        }
        End(false);
    }

    /// <summary>Row 3's value (null: none) in place of the goal marker.</summary>
    private void ShowGoal(FenShu? value)
    {
        if (goalValue == null) return;
        goalMark?.SetActive(false);
        goalValue.Node.SetActive(true);
        if (value is null) goalValue.SetNoValue();
        else goalValue.SetFenShu(value);
    }

    /// <summary>Reports the deal's end once and leaves the board unchanged until the next deal.</summary>
    private void End(bool won)
    {
        _ended = true;
        for (var i = 0; i < numberDragsCurrent.Count; i++) numberDragsCurrent[i].CanDrag = false;
        for (var i = 0; i < _inSlot.Length; i++)
            if (_inSlot[i] is { } placed) placed.CanDrag = false;
        for (var i = 0; i < opDrags.Count; i++) opDrags[i].CanDrag = false;
        for (var i = 0; i < opDrops.Count; i++)
            if (opDrops[i].placedTile is { } placedOp) placedOp.CanDrag = false;
        for (var i = 0; i < numberDrops.Count; i++) numberDrops[i].CanFill = false;
        for (var i = 0; i < opDrops.Count; i++) opDrops[i].CanFill = false;
        Revision.Value++;
        UtilsEvent.Excute(won ? OnWin : OnLose);
    }

    public void fillDrop(TFOpDrogComponent op, TwentyFourQuesData q)
    {
        op.OnFill = dragger =>
        {
            if (dragger is not TFOpDragComponent tile) return;
            q.ops = tile.type;
            op.SetData(tile.type);
            // Home first: a row this completes may end the deal, which holds every tile still.
            tile.reback(false);
            Placed(OpPlace(q.index));
            checkQues(q);
        };
    }

    public void fillNumber(QelDropComponent numberDrog, int index, TwentyFourQuesData q)
    {
        var left = index % 2 == 0;
        numberDrog.OnFill = dragger =>
        {
            if (dragger is not TFNumberDragComponent card) return;
            numberDrog.CanFill = false;
            var value = FenShuMgr.inst.newFenShu(card.fenshu, false);
            if (left) q.card1 = value;
            else q.card2 = value;
            card.SetStartPosition(numberDrog.Node.Position);
            card.reback(false);
            _inSlot[index] = card;
            Placed(index);
            checkQues(q);
            resetAllPoses();
        };
    }

    /// <summary>A row's result card moves like the dealt cards once the row is solved.</summary>
    public void initAnsCom(TFAnwComponent anwCom)
    {
        if (anwCom.drager != null) WireCard(anwCom.drager);
    }

    /// <summary>Puts the card last in the tray: the next layout gives it the last place.</summary>
    public void addNumberCard(TFNumberDragComponent drag)
    {
        numberDragsCurrent.Remove(drag);
        drag.pos = TFNumberDragComponent.PutBack;
        numberDragsCurrent.Add(drag);
    }

    public void removeFromNumberCard(TFNumberDragComponent drag)
    {
        drag.pos = TFNumberDragComponent.OutOfTray;
        numberDragsCurrent.Remove(drag);
    }

    /// <summary>Orders the tray by place and gives each card the home of its new place.</summary>
    public void resetAllPoses()
    {
        var cards = numberDragsCurrent;
        // Insertion sort: stable and allocation-free for a tray of at most four cards.
        for (var i = 1; i < cards.Count; i++)
        {
            var card = cards[i];
            var j = i - 1;
            while (j >= 0 && cards[j].pos > card.pos)
            {
                cards[j + 1] = cards[j];
                j--;
            }
            cards[j + 1] = card;
        }
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].pos = i;
            if (i < poses.Count) cards[i].SetStartPosition(poses[i]);
            else Log.Warning($"24 board: {cards.Count} cards in the tray but only {poses.Count} places.");
        }
        RefreshKeyMarks();
    }

    public void refreshCards(bool tw)
    {
        for (var i = 0; i < numberDragsCurrent.Count; i++)
        {
            var card = numberDragsCurrent[i];
            if (i < poses.Count) card.SetStartPosition(poses[i]);
            card.ResetStatus(tw);
        }
    }

    public void resetQD(TwentyFourQuesData qd)
    {
        qd.ops = TwentyFourQuesData.NoOp;
        qd.isComplected = false;
        qd.card1 = null;
        qd.card2 = null;
    }

    private TwentyFourQuesData Row(int index) => index switch { 0 => q1, 1 => q2, _ => q3 };

    private void WireCard(TFNumberDragComponent card)
    {
        card.SetManager(dragMananger);
        card.OnClick = () => TakeBackCard(card);
        card.OnDragStartEventN = _ =>
        {
            // A card dragged out of a row leaves it as a take-back would, and then moves freely.
            if (!_ended && SlotOf(card) is var slot and >= 0) TakeBack(slot, moveHome: false);
            removeFromNumberCard(card);
            resetAllPoses();
            refreshCards(true);
            card.Node.SetParent(dragingPar);
        };
        card.OnDragEndEventN = (_, filled) =>
        {
            if (filled) return;
            card.CanDrag = true;
            addNumberCard(card);
            resetAllPoses();
            card.reback(true);
        };
    }

    private void WireOperator(TFOpDragComponent tile)
    {
        tile.SetManager(dragMananger);
        tile.OnDragStartEventN = _ => tile.Node.SetParent(dragingPar);
        tile.OnDragEndEvent = (_, filled) =>
        {
            if (!filled) tile.reback(true);
        };
    }

    private void SetRow3Enabled(bool flag)
    {
        endDrop1?.SetEnable(flag);
        endDrop2?.SetEnable(flag);
        endOpDrop?.SetEnable(flag);
    }

    /// <summary>A board whose scene wiring is short of what the rules need stays inert.</summary>
    private bool HasLayout()
    {
        if (numberDrops.Count == RowCount * 2 && opDrops.Count == RowCount && numberDrags.Count >= CardCount
            && cardPoses.Count >= CardCount && dragingPar != null)
            return true;
        Log.Error($"24 board '{Node.Path}': needs 6 card slots, 3 operator slots, 4 cards, 4 tray places and a dragging layer; " +
                  $"has {numberDrops.Count}, {opDrops.Count}, {numberDrags.Count}, {cardPoses.Count} and {(dragingPar == null ? "none" : "one")}.");
        return false;
    }
}
