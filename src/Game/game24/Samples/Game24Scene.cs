using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The 24 game's screens before the main menu exists: the managers they rely on started as the
/// game starts them, the bottom screen, and over it the level list, or the game window of one
/// level or of endless mode. The back key goes to the top window.
/// </summary>
public sealed class Game24Scene : Component
{
    public static Game24Scene Open(int? level, bool endless)
    {
        var scene = new Node("game24").AddComponent<Game24Scene>();
        Begin(level, endless);
        return scene;
    }

    private static void Begin(int? level, bool endless)
    {
        SoundManager.inst.Init(true);
        ShakeManager.inst.Init();
        UIManager.inst.Init();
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

    protected override void Update()
    {
        var input = GameHost.Current?.Input;
        // A demo ad on show takes the back key as its close button.
        if (input is null || !input.WentDown(Key.Back) || DemoAdsView.inst?.Shown != null) return;
        WindowManager.inst.OnBackKey();
    }
}
