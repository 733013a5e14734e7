/*
 * Binds the close button and the list by child path; a subclass overriding DoInit must call the
 * base before using them.
 */
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>Child bindings of <see cref="MoreGameWindow"/>.</summary>
public abstract class MoreWindowAutoProduce : Window
{
    public QelClickComponent? btnClose;
    public ListView? sv;

    protected override void DoInit()
    {
        btnClose = Bind<QelClickComponent>("top/btnCloseR", nameof(btnClose));
        sv = Bind<ListView>("sv", nameof(sv));
    }
}
