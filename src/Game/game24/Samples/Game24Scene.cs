using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;

using TwentyFour.Game.App;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The 24 game's screens on their own: the plain entry starts the UI, sound, vibration and
/// language and routes the back key; this scene starts the ads and the levels as the game's
/// start-up does, shows the bottom screen and over it the level list, or the game window of one
/// level or of endless mode.
/// </summary>
public static class Game24Scene
{
    public static void Open(int? level, bool endless)
    {
        new Node("game24").AddComponent<ProjectEntry>();
        // One pointer only: a second finger must not drag a second card.
        if (GameHost.Current is { } host) host.Events.MultiTouchEnabled = false;
        SoundManager.inst.IsOneToggle = true;
        var settings = AppSettings.Current;
        AdsWrap.FourceNoAd = settings.NoAdFource;
        AdsWrap.interConditionType = AdsWrap.InterAdConditionType.Or;
        AdsWrap.ShowInterPerSec = 80;
        AdsWrap.ShowInterPerGameTimes = 4;
        AdsWrap.Init(AdsManager.AdsType.Admob, false, false);
        NetParamsExtends.inst.Init(settings.AppId, (NetParamsExtends.AndroidPlatform)Math.Max(0, settings.StoreIndex));
        TwentyFourLvlMgr.inst.Init();
        SoundManager.inst.PlayBgm((int)SoundClassify.BGMType.BGM2);
        Game24SceneHome.inst.Show();
        if (endless) TwentyFourWindow.inst.SetDataAndShow(TFGameType.Endless, 0);
        else if (level is { } n) TwentyFourWindow.inst.SetDataAndShow(TFGameType.Level, n);
        else Game24SceneHome.OpenLevels();
    }
}
