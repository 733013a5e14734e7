/*
 * Fills the revive dialog's fields by node path, before the derived DoInit attaches the countdown
 * and button handlers to them.
 */
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>Child bindings of <see cref="ContinuePanel"/>.</summary>
public abstract class ContinuePanelAutoProduce : Window
{
    public CutDownBar? cutdown;
    public Image? bar;
    public Label? time;
    public QelClickComponent? btnRevive;
    public QelClickComponent? btnSkip;

    protected override void DoInit()
    {
        cutdown = Bind<CutDownBar>("bar", nameof(cutdown));
        // Shares the node "bar" with cutdown; freshTxt sets this image's fill from that countdown.
        bar = Bind<Image>("bar", nameof(bar));
        time = Bind<Label>("bar/time", nameof(time));
        btnRevive = Bind<QelClickComponent>("btnRevive", nameof(btnRevive));
        btnSkip = Bind<QelClickComponent>("btnSkip", nameof(btnSkip));
    }
}
