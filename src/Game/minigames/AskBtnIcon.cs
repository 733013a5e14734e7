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

    /// <summary>No option hides the whole button.</summary>
    public override void SetData(object? obj, Action? OnClick, float _cd, bool _isRight)
    {
        if (obj is not string option)
        {
            SetActive(Node, false);
            return;
        }
        SetActive(Node, true);
        sp = OnGetIcon?.Invoke(option);
        setData(OnClick, _cd, _isRight);
        if (icon == null) return;
        icon.Sprite = sp;
        Pop(icon.Node);
    }
}
