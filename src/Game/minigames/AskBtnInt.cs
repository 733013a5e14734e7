using System.Globalization;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>An answer button that shows its option as text.</summary>
public class AskBtnInt : AskBtnBase
{
    public Label? answer;

    /// <summary>The option shown.</summary>
    public string answerInt = "";

    public override void SetData(object? obj, Action? OnClick, float _cd, bool _isRight)
    {
        setData(OnClick, _cd, _isRight);
        answerInt = obj as string ?? "";
        if (answer == null) return;
        answer.Text = answerInt;
        if (answerInt.Length > 0) Pop(answer.Node);
    }
}
