using TwentyFour.Engine.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>The board of mixed operations: the chain as text over four answer buttons.</summary>
public class MulCalGameUI : BaseGameUI
{
    /// <summary>Per-question seconds in endless mode, by grade.</summary>
    private static readonly float[] AskTimes = [10f, 15f, 20f, 25f];

    public Label? quesion;

    protected override void DoAwake() => questionMgr = new MulCalGameQuesionMgr();

    protected override void _setQuesion(CalGameData smd) => ShowQuestion(quesion, smd.askTitle);

    protected override void doSetData()
    {
        base.doSetData();
        if (hardType >= 0 && hardType < AskTimes.Length) AskTime = AskTimes[hardType];
    }
}
