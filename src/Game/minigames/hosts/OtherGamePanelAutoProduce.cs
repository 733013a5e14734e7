/*
 * Binds the single-player window's fields by node path. The derived DoInit calls this before
 * setting the button handlers, and SetDataAndShow later hands the clock and score to the game's
 * board.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>Child bindings of <see cref="OtherGamePanel"/>.</summary>
public abstract class OtherGamePanelAutoProduce : Window
{
    public SeBtn? btn_se;
    public QelClickComponent? btnHelp;
    public QelClickComponent? btnClose;
    public Label? title;
    public CutDownBar? cutdown;
    public Label? score;
    public Node? gamePar;

    protected override void DoInit()
    {
        btn_se = Bind<SeBtn>("top/topPar/btn_se", nameof(btn_se));
        btnHelp = Bind<QelClickComponent>("top/topPar/btnHelp", nameof(btnHelp));
        btnClose = Bind<QelClickComponent>("top/topPar/left/btnClose", nameof(btnClose));
        title = Bind<Label>("top/topPar/title", nameof(title));
        cutdown = Bind<CutDownBar>("timeScore/cutdown", nameof(cutdown));
        score = Bind<Label>("timeScore/score", nameof(score));
        // Parent for the copied game template; the clock and score lie outside it, so they outlast
        // the copy when a new game replaces it.
        gamePar = BindNode("gamePar", nameof(gamePar));
    }
}
