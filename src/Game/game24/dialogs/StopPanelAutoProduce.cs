/*
 * Looks up the pause menu's buttons and its tw panel by path in the window's tree. StopPanel calls
 * this DoInit before its own wiring, because the click handlers go onto the fields filled here.
 */
using TwentyFour.Game.Anim;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>Child bindings of <see cref="StopPanel"/>.</summary>
public abstract class StopPanelAutoProduce : Window
{
    public QelButton? btnClose;
    public QelTweenScale? tw;
    public QelButton? btnClose2;
    public QelButton? btneContinue;
    public QelButton? btneReplay;
    public QelButton? btneBack;
    public QelButton? btneMoreGame;

    protected override void DoInit()
    {
        btnClose = Bind<QelButton>("btnClose", nameof(btnClose));
        tw = Bind<QelTweenScale>("tw", nameof(tw));
        // This close button lies under tw and scales with the panel, while btnClose sits beside
        // it; StopPanel hides both.
        btnClose2 = Bind<QelButton>("tw/btnClose2", nameof(btnClose2));
        btneContinue = Bind<QelButton>("tw/btneContinue", nameof(btneContinue));
        btneReplay = Bind<QelButton>("tw/btneReplay", nameof(btneReplay));
        btneBack = Bind<QelButton>("tw/btneBack", nameof(btneBack));
        btneMoreGame = Bind<QelButton>("tw/btneMoreGame", nameof(btneMoreGame));
    }
}
