/*
 * Fills the button fields that ServicesHomeWindow turns into actions. The derived DoInit has to
 * call this one before its SetOnClick calls, since those read the fields set here. Each Bind call
 * pairs a child path with the field's own name, so moving a button in the template means changing
 * its path.
 */
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>Child bindings of <see cref="ServicesHomeWindow"/>.</summary>
public abstract class ServicesHomeWindowAutoProduce : Window
{
    public QelClickComponent? btnSettings;
    public QelClickComponent? btnMore;
    public QelClickComponent? btnInter;
    public QelClickComponent? btnBanner;
    public QelClickComponent? btnRate;
    public QelClickComponent? btnShare;

    protected override void DoInit()
    {
        btnSettings = Bind<QelClickComponent>("buttons/btnSettings", nameof(btnSettings));
        btnMore = Bind<QelClickComponent>("buttons/btnMore", nameof(btnMore));
        btnInter = Bind<QelClickComponent>("buttons/btnInter", nameof(btnInter));
        btnBanner = Bind<QelClickComponent>("buttons/btnBanner", nameof(btnBanner));
        btnRate = Bind<QelClickComponent>("buttons/btnRate", nameof(btnRate));
        btnShare = Bind<QelClickComponent>("buttons/btnShare", nameof(btnShare));
    }
}
