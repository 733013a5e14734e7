namespace TwentyFour.Game.Game24;

/// <summary>One row of the board: left card, operator, right card.</summary>
public sealed class TwentyFourQuesData
{
    /// <summary>The operator of a row that has none yet.</summary>
    public const TFOpType NoOp = (TFOpType)(-1);

    public FenShu? card1;
    public FenShu? card2;
    public TFOpType ops = NoOp;
    public bool isComplected;
    public int index;
}
