using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Services;

/// <summary>
/// A scene for the ads alone: starts the ad policy and the remote parameters as the game's
/// start-up does, then shows a button per request and each event as it arrives. Keys do the same:
/// B banner on, N banner off, I an interstitial occasion, 1, 2 and 9 a rewarded video of that type.
/// </summary>
public sealed class AdsScene : Component
{
    public const string TemplatePath = "UI/demo/ads";

    public static AdsScene? Open() => AssetsManager.inst.Load<AdsScene>(TemplatePath, true);

    // The entry on the same object has started the UI, sound and language, and routes the back key.
    protected override void Awake()
    {
        var home = AdsHomeWindow.inst;
        home.Show();
        var settings = AppSettings.Current;
        AdsWrap.FourceNoAd = settings.NoAdFource;
        AdsWrap.interConditionType = AdsWrap.InterAdConditionType.Or;
        AdsWrap.ShowInterPerSec = 80;
        AdsWrap.ShowInterPerGameTimes = 4;
        AdsWrap.OnShowBanner = () => home.Event("banner shows");
        AdsWrap.OnShowBannerFail = () => home.Event("banner failed");
        AdsWrap.OnHideBanner = () => home.Event("banner hidden");
        AdsWrap.OnShowInterFail = () => home.Event("interstitial due, none loaded");
        AdsWrap.OnNoShowInterOrUnForceVideo += () => home.Event("occasion " + AdsWrap.curInterTimes + ", no interstitial");
        AdsWrap.OnLookVideo += type => home.Event("reward earned, type " + type);
        AdsWrap.OnLookVideoFailOrSkip += type => home.Event("video skipped or failed, type " + type);
        AdsWrap.Init(AdsManager.AdsType.Admob, false, false);
        var admob = AdmobAdsManager.inst;
        admob.OnInterstitialLoad += (ok, _) => home.Event(ok ? "interstitial loaded" : "interstitial failed to load");
        admob.OnVideoLoad += (ok, _) => home.Event(ok ? "video loaded" : "video failed to load");
        admob.OnVideoShow += (ok, type) => home.Event(ok ? "video " + type + " opened" : "video failed to show");
        admob.OnVideoClose += (_, type) => home.Event("video " + type + " closed");
        var remote = NetParamsExtends.inst;
        remote.OnGetWebBack = ok => home.Event(ok ? (remote.isNoNetData ? "remote table: no record, defaults" : "remote table read") : "remote table failed, defaults");
        remote.Init(settings.AppId, (NetParamsExtends.AndroidPlatform)settings.StoreIndex);
    }

    protected override void Update()
    {
        var input = GameHost.Current?.Input;
        if (input is null || DemoAdsView.IsShowingAd) return;
        if (input.WentDown(Key.B)) AdsWrap.ShowBanner();
        if (input.WentDown(Key.N)) AdsWrap.HideBanner();
        if (input.WentDown(Key.I)) AdsHomeWindow.inst.Occasion();
        if (input.WentDown(Key.D1)) AdsWrap.ShowVideo(1);
        if (input.WentDown(Key.D2)) AdsWrap.ShowVideo(2);
        if (input.WentDown(Key.D9)) AdsWrap.ShowVideo(9);
    }
}
