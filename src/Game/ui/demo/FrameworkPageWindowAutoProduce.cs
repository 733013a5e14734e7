/*
 * Finds the page window's labels and back button by child path in DoInit, which the derived window
 * runs before it attaches the back click.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.UI;

/// <summary>Child bindings of <see cref="FrameworkPageWindow"/>.</summary>
public abstract class FrameworkPageWindowAutoProduce : Window
{
    public Label? title;
    public Label? body;
    public Node? btnBack;

    protected override void DoInit()
    {
        title = Bind<Label>("panel/title", nameof(title));
        body = Bind<Label>("panel/body", nameof(body));
        btnBack = BindNode("panel/btnBack", nameof(btnBack));
    }
}
