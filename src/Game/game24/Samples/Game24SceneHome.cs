using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>The bottom screen of the 24 game's development scene, standing in for the main menu
/// until it exists: the level list, endless mode and a hand of
/// the player's own, by their entry points.</summary>
public sealed class Game24SceneHome : Window
{
    public static string UIPath => "UI/demo/game24home";

    public static Game24SceneHome inst => WindowInstance<Game24SceneHome>.Get(UIPath);

    public QelButton? btnLevels;
    public QelButton? btnEndless;
    public QelButton? btnOwnHand;

    protected override void DoInit()
    {
        if (btnLevels != null) btnLevels.OnClick = _ => OpenLevels();
        if (btnEndless != null) btnEndless.OnClick = _ => TwentyFourWindow.inst.SetDataAndShow(TFGameType.Endless, 0);
        if (btnOwnHand != null) btnOwnHand.OnClick = _ => OwnHandPanel.inst.Show();
    }

    /// <summary>The bottom screen stays: the back key does not close it.</summary>
    public override void DoPauseKey() { }

    /// <summary>Opens the level list; a tap on an unlocked tile plays that level, a locked one is
    /// answered as on the main menu.</summary>
    public static void OpenLevels()
    {
        var list = LvlWindow.inst;
        list.OnEnterLvl = level =>
        {
            if (level.IsUnLock) TwentyFourWindow.inst.SetDataAndShow(TFGameType.Level, level.lvl);
            else (list.custom as LevelListExtras)?.AnswerLocked(level);
        };
        list.SetDataAndShow(TwentyFourLvlMgr.inst.lvlBaseDatas, 0);
    }
}
