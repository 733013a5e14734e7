using System.Globalization;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>An answer button that shows its option as text.</summary>
public class AskBtnInt : AskBtnBase
{
    public Label? answer;

    /// <summary>The option shown.</summary>
    public string answerInt = "";

    private int _shownSec = int.MinValue;

    public override void SetData(object? obj, Action? OnClick, float _cd, bool _isRight)
    {
        setData(OnClick, _cd, _isRight);
        answerInt = obj as string ?? "";
        _shownSec = int.MinValue;
        if (answer == null) return;
        answer.Text = answerInt;
        if (answerInt.Length > 0) Pop(answer.Node);
    }

    /// <summary>The option followed by the seconds in brackets: 12(2).</summary>
    public override void SetErrorTime(int sec)
    {
        if (answer == null || sec == _shownSec) return;
        _shownSec = sec;
        answer.Text = answerInt + "(" + sec.ToString(CultureInfo.InvariantCulture) + ")";
    }
}
