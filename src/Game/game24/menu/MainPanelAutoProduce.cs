/*
 * Finds the main menu's top bar, its four button pages and the input blocker by path. MainPanel
 * calls this DoInit before wiring clicks and hooking the end event of each page's tween group.
 * Only the paths tie these fields to the tree, so a node renamed or moved there needs its path
 * changed here.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>Child bindings of <see cref="MainPanel"/>: the top bar and the four page groups, each
/// group as its object, its idle bounce and its tween sequence.</summary>
public abstract class MainPanelAutoProduce : Window
{
    public QelClickComponent? btnSet;
    public SeBtn? btn_se;
    public QelClickComponent? btnStar;
    public MoreGameBtn? btnMoreGame;
    public Node? ops;
    public Node? title_en;
    /// <summary>
    /// Shown by MainPanel on all pages but the first, where there is nothing to step back to.
    /// </summary>
    public QelClickComponent? btnReturn;
    public Node? modeBtns;
    public QelRandomBounce? modeBounes;
    /// <summary>
    /// MainPanel swaps pages through the four TweenGroupCtrl fields; playTw does nothing if either
    /// group of a swap is null.
    /// </summary>
    public TweenGroupCtrl? modeTwCtrl;
    public QelClickComponent? btnCalTime;
    public QelClickComponent? btnEndless;
    public QelClickComponent? btnTrain;
    /// <summary>
    /// Unlike the other three mode buttons, this one opens OtherGame2Panel directly and leaves the
    /// menu on this page instead of going on to the grades.
    /// </summary>
    public QelClickComponent? btnDouble;
    public Node? moreGameBtnsGo;
    public QelRandomBounce? moreGameBounds;
    public TweenGroupCtrl? moreGameTwCtrl;
    public QelClickComponent? btnMore1;
    public QelClickComponent? btnMore2;
    public QelClickComponent? btnMore3;
    public QelClickComponent? btnMore4;
    public QelClickComponent? btnMore5;
    public Node? hardBtns;
    public QelRandomBounce? hardBounes;
    public TweenGroupCtrl? hardTwCtrl;
    public QelClickComponent? btnHard1;
    public QelClickComponent? btnHard2;
    public QelClickComponent? btnHard3;
    public QelClickComponent? btnHard4;
    public Node? mainBtnsGo;
    public QelRandomBounce? mainBounds;
    public TweenGroupCtrl? mainTwCtrl;
    public QelClickComponent? btnLvl;
    public QelClickComponent? btnEndless24;
    /// <summary>
    /// Leads to the mini-game page, or opens MoreGameWindow when MoreGameSettingMgr has no game to
    /// offer.
    /// </summary>
    public QelClickComponent? btnOther;
    /// <summary>
    /// Serves as state as well as cover: MainPanel turns it on when a swap starts and off when the
    /// incoming page has ended, and doExit returns early while it is active.
    /// </summary>
    public Node? topMask;

    protected override void DoInit()
    {
        btnSet = Bind<QelClickComponent>("top/topPar/left/btnSet", nameof(btnSet));
        btn_se = Bind<SeBtn>("top/topPar/left/btn_se", nameof(btn_se));
        btnStar = Bind<QelClickComponent>("top/topPar/left/btnStar", nameof(btnStar));
        btnMoreGame = Bind<MoreGameBtn>("top/topPar/left/btnMoreGame", nameof(btnMoreGame));
        ops = BindNode("top/topPar/ops", nameof(ops));
        title_en = BindNode("top/topPar/title/title_en", nameof(title_en));
        btnReturn = Bind<QelClickComponent>("top/topPar/btnReturn", nameof(btnReturn));
        // The page's node, bounce and tween group are three lookups on one path, since both
        // components sit on the page's root; the other three pages follow the same pattern.
        modeBtns = BindNode("modeBtns", nameof(modeBtns));
        modeBounes = Bind<QelRandomBounce>("modeBtns", nameof(modeBounes));
        modeTwCtrl = Bind<TweenGroupCtrl>("modeBtns", nameof(modeTwCtrl));
        btnCalTime = Bind<QelClickComponent>("modeBtns/btnCalTime", nameof(btnCalTime));
        btnEndless = Bind<QelClickComponent>("modeBtns/btnEndless", nameof(btnEndless));
        btnTrain = Bind<QelClickComponent>("modeBtns/btnTrain", nameof(btnTrain));
        btnDouble = Bind<QelClickComponent>("modeBtns/btnDouble", nameof(btnDouble));
        moreGameBtnsGo = BindNode("moreGameBtns", nameof(moreGameBtnsGo));
        moreGameBounds = Bind<QelRandomBounce>("moreGameBtns", nameof(moreGameBounds));
        moreGameTwCtrl = Bind<TweenGroupCtrl>("moreGameBtns", nameof(moreGameTwCtrl));
        // The number picks the game in MainPanel.DoInit: 1 CalCube, 2 MulCal, 3 Weigth, 4 Sort, 5
        // Find. Swapping two paths would open the wrong game without an error.
        btnMore1 = Bind<QelClickComponent>("moreGameBtns/btnMore1", nameof(btnMore1));
        btnMore2 = Bind<QelClickComponent>("moreGameBtns/btnMore2", nameof(btnMore2));
        btnMore3 = Bind<QelClickComponent>("moreGameBtns/btnMore3", nameof(btnMore3));
        btnMore4 = Bind<QelClickComponent>("moreGameBtns/btnMore4", nameof(btnMore4));
        btnMore5 = Bind<QelClickComponent>("moreGameBtns/btnMore5", nameof(btnMore5));
        hardBtns = BindNode("hardBtns", nameof(hardBtns));
        hardBounes = Bind<QelRandomBounce>("hardBtns", nameof(hardBounes));
        hardTwCtrl = Bind<TweenGroupCtrl>("hardBtns", nameof(hardTwCtrl));
        // The four grades run upwards from VeryEasy through Easy and Normal to Hard, and a press
        // starts the game and mode picked on the earlier pages.
        btnHard1 = Bind<QelClickComponent>("hardBtns/btnHard1", nameof(btnHard1));
        btnHard2 = Bind<QelClickComponent>("hardBtns/btnHard2", nameof(btnHard2));
        btnHard3 = Bind<QelClickComponent>("hardBtns/btnHard3", nameof(btnHard3));
        btnHard4 = Bind<QelClickComponent>("hardBtns/btnHard4", nameof(btnHard4));
        mainBtnsGo = BindNode("mainBtns", nameof(mainBtnsGo));
        mainBounds = Bind<QelRandomBounce>("mainBtns", nameof(mainBounds));
        mainTwCtrl = Bind<TweenGroupCtrl>("mainBtns", nameof(mainTwCtrl));
        btnLvl = Bind<QelClickComponent>("mainBtns/btnLvl", nameof(btnLvl));
        // The node is named btnEndless here too, but under mainBtns: this one starts the 24 game's
        // endless mode, while modeBtns/btnEndless picks endless for a mini-game.
        btnEndless24 = Bind<QelClickComponent>("mainBtns/btnEndless", nameof(btnEndless24));
        btnOther = Bind<QelClickComponent>("mainBtns/btnOther", nameof(btnOther));
        topMask = BindNode("topMask", nameof(topMask));
    }
}
