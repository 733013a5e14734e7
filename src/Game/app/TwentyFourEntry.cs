using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.App;

/// <summary>The entry of the 24 game: adds the no-ads switch and the length of a timed mini-game,
/// and wires the game's own services in their fixed order before the main menu shows.</summary>
public class TwentyFourEntry : ProjectEntry
{
    public static TwentyFourEntry? inst;

    public bool noAdFource;
    public int TimeModeTime = 120;

    protected override void ReadSettings(BuildSettings settings)
    {
        base.ReadSettings(settings);
        noAdFource = settings.NoAdFource;
        TimeModeTime = settings.TimeModeTime;
    }

    protected override void DoInit()
    {
        inst = this;
        base.DoInit();
        QelTab.GetTitleTxt = LanguageManager.GetTxt;
        // One pointer only: a second finger must not drag a second card.
        if (GameHost.Current is { } host) host.Events.MultiTouchEnabled = false;
        Laya.Init();
        TwentyFourLvlMgr.inst.Init();
        SoundManager.inst.IsOneToggle = true;
        MoreGameSettingMgr.inst.Init();
        MainPanel.inst.Show();
    }
}
