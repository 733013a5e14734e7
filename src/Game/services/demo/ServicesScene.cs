using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Game.Data;

using TwentyFour.Game.App;

namespace TwentyFour.Game.Services;

/// <summary>
/// A scene that shows the services before the main menu exists: the house banner and promotion
/// panel, the house interstitial, the more-games window, the settings panel, the rating prompt
/// and sharing, on the real remote parameters, catalogue and ad network (with `--ads-fill 0`
/// every network ad fails and the house ads fill in). Keys: S settings, M more games,
/// I interstitial, B banner, R rating, H share; Escape goes back.
/// </summary>
public sealed class ServicesScene : Component
{
    public const string TemplatePath = "UI/demo/services";

    /// <summary>Makes the scene under the current host.</summary>
    public static ServicesScene? Open() => AssetsManager.inst.Load<ServicesScene>(TemplatePath, true);

    public bool bannerAsked;

    // The entry on the same object has started the UI, sound, vibration and language, and routes the back key.
    protected override void Awake()
    {
        var entry = ProjectEntry.GetBaseEntry();
        var store = entry != null ? (int)entry.platform : 0;
        var appId = entry != null ? entry.appID : 3;
        MoreGameSettingMgr.inst.Init();
        var remote = NetParamsExtends.inst;
        remote.OnGetWebBack = _ => RemoteArrived();
        remote.Init(appId, (NetParamsExtends.AndroidPlatform)store);
        AdsWrap.Init(AdsManager.AdsType.Admob, false, entry != null && entry.IsTest);
        InterpolateNewWrap.inst.Init(appId, (InterpolateNewMgr.AndroidPlatform)store, true);
        var home = ServicesHomeWindow.inst;
        InterpolateNewMgr.inst.onInit = () => home.interAd?.Show();
        home.Show();
    }

    protected override void Update()
    {
        var input = GameHost.Current?.Input;
        if (input is null) return;
        if (input.WentDown(Key.S)) SettingPanel.inst.Show();
        if (input.WentDown(Key.M)) MoreGameWindow.inst.Show();
        if (input.WentDown(Key.I)) Interstitial();
        if (input.WentDown(Key.B)) ToggleBanner();
        if (input.WentDown(Key.R)) StarUI.inst.Show();
        if (input.WentDown(Key.H)) ServicesHomeWindow.Share();
    }

    /// <summary>An interstitial without pacing: the network's, or the house one when it has none.</summary>
    public static void Interstitial() => AdsWrap.ShowInterAdsMust(true);

    /// <summary>Asks for the network banner (the house banner stands in when it fails), or hides it.</summary>
    public void ToggleBanner()
    {
        bannerAsked = !bannerAsked;
        if (bannerAsked) AdsWrap.ShowBanner();
        else AdsWrap.HideBanner();
    }

    private void RemoteArrived()
    {
        MoreGameSettingMgr.inst.SetData(NetParamsExtends.inst.data?.ext);
        ServicesHomeWindow.inst.moreBtn?.ResetSystemState();
        if (!bannerAsked) ToggleBanner();
    }
}
