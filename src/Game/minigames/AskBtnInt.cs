using System.Globalization;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Game24;

namespace TwentyFour.Game.MiniGames;

/// <summary>An answer button that shows its option as text.</summary>
public class AskBtnInt : AskBtnBase
{
    public Label? answer;

    /// <summary>The option shown.</summary>
    public string answerInt = "";

    /// <summary>The underline of a 6 or 9 that would read as the other one upside down, as on the
    /// 24 cards: the red side of a two-player game sees its buttons turned over.</summary>
    public Node? line69;

    public override void SetData(object? obj, Action? OnClick, float _cd, bool _isRight)
    {
        setData(OnClick, _cd, _isRight);
        answerInt = obj as string ?? "";
        SetActive(line69, float.TryParse(answerInt, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && FenShuComponent.NeedsMark(value));
        if (answer == null) return;
        answer.Text = answerInt;
        if (answerInt.Length > 0) Pop(answer.Node);
    }
}
