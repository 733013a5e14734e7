using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// Two players on one screen: each picks a grade on their half, then both answer their own stream
/// of questions against the same clock; the red player's clock ends the round for both.
/// </summary>
public sealed class OtherGame2Panel : OtherGame2PanelAutoProduce
{
    public static string UIPath => "UI/othergame2panel";

    public static OtherGame2Panel inst => WindowInstance<OtherGame2Panel>.Get(UIPath);

    public int hardType1;
    public int hardType2;
    public bool isSelectedHard1;
    public bool isSelectedHard2;
    public BaseGameUI? gameUI1;
    public BaseGameUI? gameUI2;
    public Node? gameGo;
    public int gameType;

    protected override void DoInit()
    {
        base.DoInit();
        SetOnClick(btnClose, OpenPause);
        if (hardbtns1 != null) hardbtns1.OnSelected = h => Pick(1, h);
        if (hardbtns2 != null) hardbtns2.OnSelected = h => Pick(2, h);
    }

    /// <summary>Sets up the two-player game <paramref name="_gameType"/> and shows its grade choice.
    /// A game without a template or boards is logged and not shown.</summary>
    public void SetDataAndShow(int _gameType)
    {
        gameType = _gameType;
        gameUI1 = null;
        gameUI2 = null;
        if (gameGo != null) Destroy(gameGo);
        gameGo = null;
        var src = CalGameExt.GetGameSrc(gameType, (int)CalGameModeType.Double);
        if (src != null) gameGo = Node.Instantiate(src, gamePar);
        var wrap = gameGo?.GetComponent<CalGameWrap>();
        if (wrap == null || wrap.gameUI1 == null || wrap.gameUI2 == null)
        {
            Log.Error("error");
            // A window made for this call is not left drawn over the screen beneath.
            if (!isShowing) Node.SetActive(false);
            return;
        }
        gameUI1 = wrap.gameUI1;
        gameUI2 = wrap.gameUI2;
        gameUI1.SetUI(cutdown1, score1);
        gameUI2.SetUI(cutdown2, score2);
        // The two clocks end in the same step; the first one reports for both.
        gameUI1.DoOver = OnGameOver;
        Show();
    }

    protected override void DoShow()
    {
        isSelectedHard1 = false;
        isSelectedHard2 = false;
        hardbtns1?.ResetSelecte();
        hardbtns2?.ResetSelecte();
        SetActive(flagAndTs, false);
        SetActive(hardSelect, true);
        SetActive(gamePar, false);
        StopPanel.DoShowEvent = () =>
        {
            gameUI1?.Stop();
            gameUI2?.Stop();
        };
        StopPanel.DoContinue = () =>
        {
            gameUI1?.Continue();
            gameUI2?.Continue();
        };
        StopPanel.DoReplay = doReplay;
        StopPanel.DoBackHome = Hide;
        if (EventSystem.Current != null) EventSystem.Current.MultiTouchEnabled = true;
        UtilsApplication.ScreenNeverSleep();
    }

    protected override void DoHide()
    {
        if (EventSystem.Current != null) EventSystem.Current.MultiTouchEnabled = false;
        UtilsApplication.ResetScreenSleep();
    }

    public override void DoPauseKey() => OpenPause();

    protected override bool PausesWhenAway => true;

    /// <summary>Both play again with the grades they chose; nothing before both have chosen.</summary>
    public void doReplay()
    {
        if (gameUI1 == null || gameUI2 == null || !isSelectedHard1 || !isSelectedHard2) return;
        gameUI1.ClearDatas();
        gameUI2.ClearDatas();
        // Returns the records of both boards.
        gameUI1.ReturnMgrPools();
        gameUI1.Replay();
        gameUI2.Replay();
    }

    private void Pick(int player, CalGameHardType grade)
    {
        if (player == 1)
        {
            hardType1 = (int)grade;
            isSelectedHard1 = true;
        }
        else
        {
            hardType2 = (int)grade;
            isSelectedHard2 = true;
        }
        if (isSelectedHard1 && isSelectedHard2) StartGame();
    }

    private void StartGame()
    {
        if (gameUI1 == null || gameUI2 == null) return;
        SetActive(flagAndTs, true);
        SetActive(hardSelect, false);
        SetActive(gamePar, true);
        gameUI1.SetData(this, gameType, (int)CalGameModeType.Double, hardType1);
        gameUI2.SetData(this, gameType, (int)CalGameModeType.Double, hardType2);
        gameUI1.Replay();
        gameUI2.Replay();
    }

    private void OpenPause() => StopPanel.inst.Show();

    private void OnGameOver(int playerId, int rightCount, float useTime)
    {
        if (gameUI1 == null || gameUI2 == null) return;
        var c1 = gameUI1.rightCount;
        var c2 = gameUI2.rightCount;
        var winner = c1 >= c2 ? gameUI1 : gameUI2;
        var t = (int)Math.Round(winner.useTime, MidpointRounding.ToEven);
        CalOtherGameOverPanel.inst.SetDataAndShow(winner, this, doReplay, t, c1 == c2);
    }
}
