using System.Globalization;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>An answer button that shows its option as a picture, given by the board.</summary>
public class AskBtnIcon : AskBtnBase
{
    /// <summary>The picture for an option, set by the board.</summary>
    public Func<string, Sprite?>? OnGetIcon;

    public Image? icon;

    /// <summary>The picture shown.</summary>
    public Sprite? sp;

    /// <summary>The cool-down seconds.</summary>
    public Label? errTime;

    private int _shownSec = int.MinValue;

    /// <summary>No option hides the whole button.</summary>
    public override void SetData(object? obj, Action? OnClick, float _cd, bool _isRight)
    {
        if (obj is not string option)
        {
            SetActive(Node, false);
            return;
        }
        SetActive(Node, true);
        _shownSec = int.MinValue;
        if (errTime != null)
        {
            errTime.Text = "";
            // Switched off and on so a running show of the seconds starts over.
            errTime.Node.SetActive(false);
            errTime.Node.SetActive(true);
        }
        sp = OnGetIcon?.Invoke(option);
        setData(OnClick, _cd, _isRight);
        if (icon == null) return;
        icon.Sprite = sp;
        Pop(icon.Node);
    }

    public override void SetErrorTime(int sec)
    {
        if (errTime == null || sec == _shownSec) return;
        _shownSec = sec;
        errTime.Text = "(" + sec.ToString(CultureInfo.InvariantCulture) + ")";
    }
}
