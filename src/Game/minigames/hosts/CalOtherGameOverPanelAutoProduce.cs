/*
 * Ties the result window's fields to nodes of its layout by path. The derived DoInit calls this
 * one first and only then hooks up the buttons and creates the house ad, since both steps read
 * fields filled here. Renaming a node in the layout means changing its path here.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>Child bindings of <see cref="CalOtherGameOverPanel"/>.</summary>
public abstract class CalOtherGameOverPanelAutoProduce : Window
{
    public LanchPartical? eff;
    public QelTweenScale? tw;
    public Label? titleBig;
    public Label? title;
    public Label? titleSub;
    public Label? best;
    public Label? score;
    public Label? txtTime;

    /// <summary>Where the house-ad panel goes.</summary>
    public Node? interAdPar;

    public QelClickComponent? btnReplay;
    public QelClickComponent? btnHome;

    protected override void DoInit()
    {
        eff = Bind<LanchPartical>("eff", nameof(eff));
        tw = Bind<QelTweenScale>("top", nameof(tw));
        // Two nodes are named title: this one, under Image, takes the win or game-over headline,
        // while the one under ver takes the mode title.
        titleBig = Bind<Label>("top/Image/title", nameof(titleBig));
        title = Bind<Label>("top/ver/title", nameof(title));
        titleSub = Bind<Label>("top/ver/titleHard", nameof(titleSub));
        best = Bind<Label>("top/ver/best/best", nameof(best));
        score = Bind<Label>("top/ver/score/score", nameof(score));
        txtTime = Bind<Label>("top/ver/time/txtTime", nameof(txtTime));
        interAdPar = BindNode("top/interAd", nameof(interAdPar));
        btnReplay = Bind<QelClickComponent>("top/btnReplay", nameof(btnReplay));
        btnHome = Bind<QelClickComponent>("top/btnHome", nameof(btnHome));
    }
}
