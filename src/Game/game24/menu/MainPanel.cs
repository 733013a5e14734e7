using TwentyFour.Engine.Core;
using TwentyFour.Game.Anim;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The main menu and the bottom of the window stack: the 24 game's two modes and a nested menu
/// for the mini-games (a game, then a mode, then a grade). The pages are button groups that swap
/// by playing the old one out and the new one in, behind an input blocker; the return button and
/// the back key step back a page, and the back key on the first page asks whether to quit.
/// </summary>
public sealed class MainPanel : MainPanelAutoProduce
{
    public enum MenuShow
    {
        Main = 0,
        More = 1,
        MoreMode = 2,
        MoreHard = 3,
    }

    public static string UIPath => "UI/mainpanel";

    public static MainPanel inst => WindowInstance<MainPanel>.Get(UIPath);

    public OperationGameType moreGameType;
    public CalGameModeType moreModeType;
    public MenuShow menuShow = MenuShow.Main;
    public bool isFirst = true;

    protected override void DoInit()
    {
        base.DoInit();
        SetOnClick(btnLvl, OpenLevels);
        SetOnClick(btnEndless24, () => TwentyFourWindow.inst.SetDataAndShow(TFGameType.Endless, 0));
        SetOnClick(Node.Find("mainBtns/btnOwnHand")?.GetComponent<QelClickComponent>(), () => OwnHandPanel.inst.Show());
        SetOnClick(btnOther, OnOther);
        SetOnClick(btnMore1, () => PickGame(OperationGameType.CalCube));
        SetOnClick(btnMore2, () => PickGame(OperationGameType.MulCal));
        SetOnClick(btnMore3, () => PickGame(OperationGameType.Weigth));
        SetOnClick(btnMore4, () => PickGame(OperationGameType.Sort));
        SetOnClick(btnMore5, () => PickGame(OperationGameType.Find));
        SetOnClick(btnCalTime, () => PickMode(CalGameModeType.Timer));
        SetOnClick(btnEndless, () => PickMode(CalGameModeType.Endless));
        SetOnClick(btnTrain, () => PickMode(CalGameModeType.Extrain));
        SetOnClick(btnDouble, OnDouble);
        SetOnClick(btnHard1, () => Play(CalGameHardType.VeryEasy));
        SetOnClick(btnHard2, () => Play(CalGameHardType.Easy));
        SetOnClick(btnHard3, () => Play(CalGameHardType.Normal));
        SetOnClick(btnHard4, () => Play(CalGameHardType.Hard));
        SetOnClick(btnStar, () => ProjectEntry.GetBaseEntry()?.GoToAppStore());
        SetOnClick(btnSet, () => SettingPanel.inst.Show());
        TweenGroupCtrl?[] groups = [modeTwCtrl, moreGameTwCtrl, hardTwCtrl, mainTwCtrl];
        foreach (var group in groups)
        {
            if (group == null) continue;
            group.onTweensEnd = OnSwapStep;
            group.Node.SetActive(true);
            group.resetAllTweenStatus(false);
        }
        SetOnClick(btnReturn, () => doExit(false));
    }

    protected override void DoShow()
    {
        if (isFirst)
        {
            isFirst = false;
            StartLog.Record(nameof(MainPanel));
            playTw(mainTwCtrl, false);
        }
        SetActive(btnReturn, menuShow != MenuShow.Main);
    }

    public override void DoPauseKey() => doExit(true);

    public override void ReLoad() => AssetsManager.inst.Load<Node>(UIPath, false);

    /// <summary>Steps back one page; on the first page the back key asks whether to quit. While
    /// pages swap nothing happens: the blocker stops taps, and the key must not start a second swap.</summary>
    public void doExit(bool isExitKey)
    {
        if (topMask != null && topMask.ActiveSelf) return;
        switch (menuShow)
        {
            case MenuShow.MoreHard:
                menuShow = MenuShow.MoreMode;
                playTw(hardTwCtrl, modeTwCtrl);
                break;
            case MenuShow.MoreMode:
                menuShow = MenuShow.More;
                playTw(modeTwCtrl, moreGameTwCtrl);
                break;
            case MenuShow.More:
                menuShow = MenuShow.Main;
                SetActive(btnReturn, false);
                playTw(moreGameTwCtrl, mainTwCtrl);
                break;
            default:
                if (isExitKey) ExitLogic.Exit();
                break;
        }
    }

    /// <summary>Plays <paramref name="ctrlRev"/> out; when it has ended, <paramref name="ctrl"/>
    /// plays in. Input stays blocked until the incoming page has finished.</summary>
    public void playTw(TweenGroupCtrl? ctrlRev, TweenGroupCtrl? ctrl)
    {
        if (ctrlRev == null || ctrl == null) return;
        ctrlRev.resetAllTweenStatus(true);
        ctrl.resetAllTweenStatus(false);
        ctrlRev.play(ctrl, true);
        SetActive(topMask, true);
    }

    /// <summary>Plays one page group from its start (forward) or its end (backward), with no
    /// page to follow.</summary>
    public void playTw(TweenGroupCtrl? ctrl, bool isRev)
    {
        if (ctrl == null) return;
        ctrl.resetAllTweenStatus(isRev);
        ctrl.play(null, isRev);
    }

    private void OnSwapStep(object? next)
    {
        if (next is TweenGroupCtrl incoming) playTw(incoming, false);
        else SetActive(topMask, false);
    }

    /// <summary>Shows or hides the more-games button by the remote switch.</summary>
    public void ResetSystemStatus()
    {
        if (btnMoreGame != null) btnMoreGame.ResetSystemState();
    }

    private void OpenLevels()
    {
        var levels = LvlWindow.inst;
        // Set once: the list hands every tapped tile to the menu, which starts only unlocked ones.
        levels.OnEnterLvl ??= OnEnterLvl;
        levels.SetDataAndShow(TwentyFourLvlMgr.inst.lvlBaseDatas, 0);
    }

    private static void OnEnterLvl(LvlData lvl)
    {
        if (!BaseLvlMgr.inst.IsUnlock(lvl.lvl, TwentyFourLvlMgr.gameKey))
        {
            (LvlWindow.inst.custom as LevelListExtras)?.AnswerLocked(lvl);
            return;
        }
        TwentyFourWindow.inst.SetDataAndShow(TFGameType.Level, lvl.lvl);
    }

    /// <summary>The mini-games, or the studio's other games while the remote switch keeps the mini-game menu off.</summary>
    private void OnOther()
    {
        if (!MoreGameSettingMgr.inst.HasGame)
        {
            MoreGameWindow.inst.Show();
            return;
        }
        SetActive(btnReturn, true);
        menuShow = MenuShow.More;
        playTw(mainTwCtrl, moreGameTwCtrl);
    }

    private void PickGame(OperationGameType game)
    {
        moreGameType = game;
        menuShow = MenuShow.MoreMode;
        playTw(moreGameTwCtrl, modeTwCtrl);
    }

    /// <summary>Two players pick their grades on the game's own panel; the menu stays on the modes.</summary>
    private void OnDouble()
    {
        if (menuShow != MenuShow.MoreMode) return;
        moreModeType = CalGameModeType.Double;
        OtherGame2Panel.inst.SetDataAndShow((int)moreGameType);
    }

    /// <summary>Opens the picked game in the picked mode at this grade; the menu stays on the grades.</summary>
    private void Play(CalGameHardType grade) =>
        OtherGamePanel.inst.SetDataAndShow((int)moreGameType, (int)moreModeType, (int)grade);

    private void PickMode(CalGameModeType mode)
    {
        if (menuShow != MenuShow.MoreMode) return;
        moreModeType = mode;
        menuShow = MenuShow.MoreHard;
        playTw(modeTwCtrl, hardTwCtrl);
    }
}
