using TwentyFour.Engine.Core;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>The main menu's way to the records screen.</summary>
public sealed class RecordsButton : Component
{
    public QelClickComponent? button;

    protected override void Start()
    {
        if (button != null) button.OnClick = _ => RecordsWindow.inst.Open();
    }
}
