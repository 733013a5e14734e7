/*
 * Looks up the 24 game window's controls by node path and keeps them in fields; TwentyFourWindow's
 * DoInit puts the board in place, runs the DoInit here, then wires clicks and board callbacks to
 * those fields.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>Child bindings of <see cref="TwentyFourWindow"/>.</summary>
public abstract class TwentyFourWindowAutoProduce : Window
{
    public QelClickComponent? btnClose;
    public QelClickComponent? btnReplay;
    public QelClickComponent? btnNext;
    /// <summary>
    /// Shown only in endless mode, where a click deals the current puzzle again, not a new one.
    /// </summary>
    public QelClickComponent? btnChange;
    public SeBtn? btn_se;
    public QelClickComponent? btnHelp;
    public Label? score;
    public TwentyFourComponents? gameComponents;
    public Node? anw1;
    public Node? anw2;

    protected override void DoInit()
    {
        btnClose = Bind<QelClickComponent>("top/topPar/left/btnClose", nameof(btnClose));
        btnReplay = Bind<QelClickComponent>("top/topPar/left/btnReplay", nameof(btnReplay));
        btnNext = Bind<QelClickComponent>("top/topPar/left/btnNext", nameof(btnNext));
        btnChange = Bind<QelClickComponent>("top/topPar/left/btnChange", nameof(btnChange));
        btn_se = Bind<SeBtn>("top/topPar/left/btn_se", nameof(btn_se));
        btnHelp = Bind<QelClickComponent>("top/topPar/left/btnHelp", nameof(btnHelp));
        score = Bind<Label>("top/topPar/timeScore/score", nameof(score));
        // The path must equal BoardNodeName, the name PlaceBoard gives the board it instantiates
        // before this lookup; the two answer nodes below sit inside that board too.
        gameComponents = Bind<TwentyFourComponents>("gamePar", nameof(gameComponents));
        anw1 = BindNode("gamePar/anws/anw1", nameof(anw1));
        anw2 = BindNode("gamePar/anws/anw2", nameof(anw2));
    }
}
