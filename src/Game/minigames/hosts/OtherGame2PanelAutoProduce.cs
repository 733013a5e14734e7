/*
 * Binds the two-player window's fields by node path: a clock, a score and a set of grade buttons
 * for each player, plus the nodes that are switched between choosing and playing. The derived
 * DoInit runs this first, then attaches its handlers to the bound buttons.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>Child bindings of <see cref="OtherGame2Panel"/>.</summary>
public abstract class OtherGame2PanelAutoProduce : Window
{
    public QelClickComponent? btnClose;
    public SeBtn? btn_se;
    public Node? flagAndTs;
    public CutDownBar? cutdown1;
    public Label? score1;
    public CutDownBar? cutdown2;
    public Label? score2;
    public Node? hardSelect;
    public HardBtns? hardbtns1;
    public HardBtns? hardbtns2;
    public Node? gamePar;

    protected override void DoInit()
    {
        btnClose = Bind<QelClickComponent>("menu/middle/btnClose", nameof(btnClose));
        btn_se = Bind<SeBtn>("menu/middle/btn_se", nameof(btn_se));
        // Parent of both clocks and both scores, so switching this one node hides all four until
        // both grades are picked.
        flagAndTs = BindNode("menu/middle/flagAndTs", nameof(flagAndTs));
        cutdown1 = Bind<CutDownBar>("menu/middle/flagAndTs/timeScore1/cutdown", nameof(cutdown1));
        score1 = Bind<Label>("menu/middle/flagAndTs/timeScore1/Image/score", nameof(score1));
        cutdown2 = Bind<CutDownBar>("menu/middle/flagAndTs/timeScore2/cutdown", nameof(cutdown2));
        score2 = Bind<Label>("menu/middle/flagAndTs/timeScore2/Image/score", nameof(score2));
        hardSelect = BindNode("menu/hardSelect", nameof(hardSelect));
        hardbtns1 = Bind<HardBtns>("menu/hardSelect/hard1/adpter/btns", nameof(hardbtns1));
        hardbtns2 = Bind<HardBtns>("menu/hardSelect/hard2/adpter/btns", nameof(hardbtns2));
        // Lies outside "menu", so it is switched separately from hardSelect; the game's template
        // is instantiated under it.
        gamePar = BindNode("gamePar", nameof(gamePar));
    }
}
