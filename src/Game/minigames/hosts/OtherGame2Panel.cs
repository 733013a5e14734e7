using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Storage;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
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

    /// <summary>Store key of the layout chosen last: 1 face to face, 2 side by side. Without a
    /// choice a window wider than tall plays side by side.</summary>
    public const string LayoutKey = "Duel_Layout";

    public const string FaceToFaceKey = "Duel_FaceToFace";
    public const string SideBySideKey = "Duel_SideBySide";

    /// <summary>Switches the layout during the grade choice; its label names the layout in use.</summary>
    public QelButton? btnLayout;
    public QelLanguageComponent? layoutTxt;
    public Sprite? sideBackdrop;

    /// <summary>The side-by-side backdrop in the colour-blind palette.</summary>
    public Sprite? sideBackdropSafe;

    /// <summary>Red left and blue right, both upright, instead of face to face.</summary>
    public bool sideBySide;

    private Sprite? _faceBackdrop;
    private Sprite? _faceBackdropSafe;
    private Image? _backdrop;
    private PaletteSprite? _palette;
    private readonly List<DuelPlace> _places = new();

    protected override void DoInit()
    {
        base.DoInit();
        _backdrop = GetComponent<Image>();
        _faceBackdrop = _backdrop?.Sprite;
        _palette = GetComponent<PaletteSprite>();
        _faceBackdropSafe = _palette?.colourBlind;
        if (btnLayout != null) btnLayout.OnClick = _ => SetLayout(!sideBySide, remember: true);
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
        SetActive(btnLayout, true);
        SetLayout(StoredLayout(), remember: false);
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
        SetActive(btnLayout, false);
        // One grade, one stream of questions: question n is the same on both sides.
        gameUI2.ShareQuestions(hardType1 == hardType2 ? gameUI1 : null);
        gameUI1.SetData(this, gameType, (int)CalGameModeType.Double, hardType1);
        gameUI2.SetData(this, gameType, (int)CalGameModeType.Double, hardType2);
        gameUI1.Replay();
        gameUI2.Replay();
    }

    private void OpenPause() => StopPanel.inst.Show();

    private static bool StoredLayout() => Store.Current.GetInt(LayoutKey, 0) switch
    {
        1 => false,
        2 => true,
        _ => ScreenPixels.Width > ScreenPixels.Height,
    };

    /// <summary>Lays the screen out face to face or side by side (the round's boards too); a choice
    /// made by the players is remembered for the next duel.</summary>
    public void SetLayout(bool side, bool remember)
    {
        sideBySide = side;
        if (remember) Store.Current.SetInt(LayoutKey, side ? 2 : 1);
        Node.GetComponentsInChildren(_places, includeInactive: true);
        foreach (var place in _places) place.Apply(side);
        var backdrop = side && sideBackdrop != null ? sideBackdrop : _faceBackdrop;
        if (_palette != null)
        {
            _palette.colourBlind = side && sideBackdropSafe != null ? sideBackdropSafe : _faceBackdropSafe;
            _palette.Show(backdrop);
        }
        else if (_backdrop != null) _backdrop.Sprite = backdrop;
        if (layoutTxt != null)
        {
            layoutTxt.key = side ? SideBySideKey : FaceToFaceKey;
            layoutTxt.Agree();
        }
        if (remember && hardSelect != null) QelTweenScale.Scale(hardSelect, new Vector3(0.92f, 0.92f, 1f), Vector3.One, 0.25f, null, 0f, EaseType.BackOut);
    }

    private void OnGameOver(int playerId, int rightCount, float useTime)
    {
        if (gameUI1 == null || gameUI2 == null) return;
        var c1 = gameUI1.rightCount;
        var c2 = gameUI2.rightCount;
        // The blue clock ends in the same step; its board stops here whichever ticks first.
        gameUI2.toOver();
        var winner = c1 >= c2 ? gameUI1 : gameUI2;
        var t = (int)Math.Round(winner.useTime, MidpointRounding.ToEven);
        CalOtherGameOverPanel.inst.SetDataAndShow(winner, this, doReplay, t, c1 == c2);
    }
}
