using TwentyFour.Game.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>The list row that carries one answer button.</summary>
public class AskBtnItem : ListItem
{
    public AskBtnBase? btn;
}
