using TwentyFour.Engine.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>The board of find the pattern: the sequence as text over four answer buttons.</summary>
public class FindGameUI : BaseGameUI
{
    /// <summary>Per-question seconds in endless mode, by grade.</summary>
    private static readonly float[] AskTimes = [10f, 15f, 20f, 25f];

    public Label? quesion;

    protected override void DoAwake() => questionMgr = new FindQuesionMgr();

    protected override void _setQuesion(CalGameData smd) => ShowQuestion(quesion, smd.askTitle);

    protected override void doSetData()
    {
        base.doSetData();
        if (hardType >= 0 && hardType < AskTimes.Length) AskTime = AskTimes[hardType];
    }
}
