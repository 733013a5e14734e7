/*
 * Fills the home window's fields from fixed child paths in DoInit, which the derived window calls
 * before it writes texts and attaches click handlers.
 */
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.UI;

/// <summary>Child bindings of <see cref="FrameworkHomeWindow"/>.</summary>
public abstract class FrameworkHomeWindowAutoProduce : Window
{
    public Label? title;
    public Label? hint;
    public QelClickComponent? btnPage;
    public QelClickComponent? btnAsk;
    public QelClickComponent? btnTip;
    public QelClickComponent? btnWidgets;
    public HorSorter? iconRow;
    public SettingElement? setting;
    public Label? status;

    /// <summary>
    /// An override must call this before it touches the fields, which are null until then.
    /// </summary>
    protected override void DoInit()
    {
        title = Bind<Label>("header/title", nameof(title));
        hint = Bind<Label>("hint", nameof(hint));
        btnPage = Bind<QelClickComponent>("buttons/btnPage", nameof(btnPage));
        btnAsk = Bind<QelClickComponent>("buttons/btnAsk", nameof(btnAsk));
        btnTip = Bind<QelClickComponent>("buttons/btnTip", nameof(btnTip));
        btnWidgets = Bind<QelClickComponent>("buttons/btnWidgets", nameof(btnWidgets));
        iconRow = Bind<HorSorter>("iconRow", nameof(iconRow));
        // Same path as the sorter above: one node is asked for both components, so a renamed node
        // needs both lines changed.
        setting = Bind<SettingElement>("iconRow", nameof(setting));
        status = Bind<Label>("status", nameof(status));
    }
}
