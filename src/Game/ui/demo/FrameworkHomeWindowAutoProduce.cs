using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.UI;

/// <summary>Child bindings of <see cref="FrameworkHomeWindow"/>.</summary>
public abstract class FrameworkHomeWindowAutoProduce : Window
{
    public Label? title;
    public Label? hint;
    public Node? btnPage;
    public Node? btnAsk;
    public Node? btnTip;
    public HorSorter? iconRow;
    public Label? status;

    protected override void DoInit()
    {
        title = Bind<Label>("header/title", nameof(title));
        hint = Bind<Label>("hint", nameof(hint));
        btnPage = BindNode("buttons/btnPage", nameof(btnPage));
        btnAsk = BindNode("buttons/btnAsk", nameof(btnAsk));
        btnTip = BindNode("buttons/btnTip", nameof(btnTip));
        iconRow = Bind<HorSorter>("iconRow", nameof(iconRow));
        status = Bind<Label>("status", nameof(status));
    }
}
