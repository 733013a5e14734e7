namespace TwentyFour.Game.Game24;

/// <summary>
/// What the hint ladder found on a board: the next row of a solution still reachable from what is
/// placed (its two cards, wherever they are now, and its operator), or, when the rows placed can no
/// longer make 24, the row to take back (−1 when none would help).
/// </summary>
public readonly record struct BoardHint(bool Blocked, int Row, TFNumberDragComponent? Left, TFOpType Op, TFNumberDragComponent? Right)
{
    public static BoardHint BlockedBy(int row) => new(true, row, null, TwentyFourQuesData.NoOp, null);
}
