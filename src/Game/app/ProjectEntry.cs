using System.Globalization;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Storage;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.App;

/// <summary>
/// The entry component of the start scene: the per-build settings, the ordered start of the shared
/// managers, the back key, saving at pause and the links to this app's page in the store the
/// build is published in.
/// </summary>
public class ProjectEntry : Component
{
    private static State S => HostLocal<State>.Get(static () => new State());

    public enum AndroidPlatform
    {
        Google = 0,
        HuaWei = 1,
        Vivo = 2,
        TapTap = 3,
        C360 = 4,
        XiaoMi = 5,
        SamSung = 6,
        MeiZu = 7,
    }

    public static ProjectEntry? baseEntry { get => S.BaseEntry; set => S.BaseEntry = value; }

    public int TargetFrame = 60;
    public string google_appLink = "";
    public bool IsTest;
    public AndroidPlatform platform = AndroidPlatform.Google;
    public int tapTapId;
    public int appID = 7;

    /// <summary>The TapTap client's app deep link with {0} for the app id; a build setting.</summary>
    public static string TAPTAP_MARKET_URL => AppSettings.Current.TapTapDeepLink;

    private static string PackageId => Application.PackageId;

    public static ProjectEntry? GetBaseEntry() => baseEntry;

    protected override void Awake()
    {
        ReadSettings(AppSettings.Current);
        baseEntry = this;
        Application.TargetFrameRate = TargetFrame;
        ThreadAsynManager.inst.Init();
        UIManager.inst.Init();
        SoundManager.inst.Init(false);
        ShakeManager.inst.Init();
        MoneyManager.inst.Init();
        UseLanguageSetting(AppSettings.Current.Language);
        LanguageManager.inst.Init();
        if (IsTest) ErrorCatch.inst.Init();
        DoInit();
    }

    /// <summary>The back key (Escape on the desktop, Backspace where the top window does not take
    /// it, B or Start on a pad) goes to a waiting question or else the top window, unless a
    /// full-screen ad shows: as on a phone, the ad takes it.</summary>
    protected override void Update()
    {
        if (GameHost.Current is not { } host || DemoAdsView.IsShowingAd) return;
        var input = host.Input;
        // A pad's B and Start are the back key too (Start pauses a round as Escape does), except
        // that B answers on a two-player board.
        var padBack = input.WentDown(PadButton.Start) || (input.WentDown(PadButton.B) && PadSeats.inst.DuelBoards == 0);
        var backspace = input.WentDown(Key.Backspace) && WindowManager.inst.topWindow?.TakesBackspace != true;
        if (input.WentDown(Key.Back) || backspace || padBack) WindowManager.inst.OnBackKey();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        Save();
        Log.Info("The application paused; progress saved.");
    }

    /// <summary>Writes what is kept in memory until the application pauses: the currency store.</summary>
    public void Save()
    {
        MoneyManager.inst.Save();
        DoSave();
    }

    /// <summary>Takes this build's values from the build settings.</summary>
    protected virtual void ReadSettings(BuildSettings settings)
    {
        TargetFrame = settings.TargetFrame;
        google_appLink = settings.GoogleAppLink;
        IsTest = settings.IsTest;
        platform = (AndroidPlatform)settings.StoreIndex;
        tapTapId = settings.TapTapId;
        appID = settings.AppId;
    }

    /// <summary>A language named in the build settings stands in for the system's at start; the
    /// player's own choice, once made, still wins as it does over the system language.</summary>
    private static void UseLanguageSetting(string name)
    {
        if (name.Length == 0) return;
        if (!Enum.TryParse<LanguageType>(name, ignoreCase: true, out var language) || !Enum.IsDefined(language) || int.TryParse(name, out _))
        {
            Log.Error($"Language setting '{name}' is not one of {string.Join(", ", Enum.GetNames<LanguageType>())}; the system language is used.");
            return;
        }
        LanguageChecker.inst.GetLanguageType = () => language;
    }

    /// <summary>Shares the app with its store link; for a scene button, nothing calls it.</summary>
    public void Share() =>
        ShareHelper.inst.Share(LanguageManager.GetTxt("分享标题"), LanguageManager.GetTxt("分享内容"), google_appLink, null);

    protected virtual void DoInit() { }

    protected virtual void DoSave() { }

    /// <summary>Deletes every key of the persistent store; for a scene button, nothing calls it.</summary>
    public void ClearCache() => Store.Current.DeleteAll();

    public void GoToAppStore() => RateToShop();

    /// <summary>Opens this app's page in the store of <see cref="platform"/>.</summary>
    public void RateToShop()
    {
        switch (platform)
        {
            case AndroidPlatform.Google:
                OpenURL(google_appLink);
                break;
            case AndroidPlatform.HuaWei:
                RateToOther(PackageId, "com.huawei.appmarket");
                break;
            case AndroidPlatform.Vivo:
                RateToOther(PackageId, "com.bbk.appstore");
                break;
            case AndroidPlatform.TapTap:
                RateToTapTap(tapTapId);
                break;
            case AndroidPlatform.C360:
                RateToOther(PackageId, "com.qihoo.appstore");
                break;
            case AndroidPlatform.XiaoMi:
                RateToOther(PackageId, "com.xiaomi.market");
                break;
            case AndroidPlatform.SamSung:
                RateToSamsung(PackageId);
                break;
            case AndroidPlatform.MeiZu:
                RateToOther(PackageId, "com.meizu.mstore");
                break;
        }
    }

    public static void RateToTapTap(int id)
    {
        string url;
        try
        {
            url = string.Format(CultureInfo.InvariantCulture, TAPTAP_MARKET_URL, id);
        }
        catch (FormatException)
        {
            Log.Error($"The TapTap deep link setting '{TAPTAP_MARKET_URL}' is not a link with {{0}} for the app id; nothing opened.");
            return;
        }
        RateToOtherURL(url);
    }

    public static void RateToSamsung(string appPkg) =>
        OpenURL(AppSettings.Current.SamsungStoreWeb + "/appquery/appDetail.as?appId=" + appPkg);

    /// <summary>Opens the app's page inside the named store app only.</summary>
    public static void RateToOther(string appPkg, string marketPkg) =>
        Intents.StartView("market://details?id=" + appPkg, marketPkg);

    public static void RateToOtherURL(string url) =>
        Intents.StartView(url);

    private static void OpenURL(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Warning("The store link of this build is not set; nothing opened.");
            return;
        }
        UrlOpener.Open(url);
    }

    /// <summary>The entry of this host.</summary>
    private sealed class State
    {
        public ProjectEntry? BaseEntry;
    }
}
