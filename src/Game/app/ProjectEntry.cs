using System.Globalization;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Storage;

namespace TwentyFour.Game.App;

/// <summary>
/// The entry component of the start scene: the per-build settings, the first steps of the
/// application and the links to this app's page in the store the build is published in.
/// </summary>
public class ProjectEntry : Component
{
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

    public static ProjectEntry? baseEntry;

    public int TargetFrame = 60;
    public string google_appLink = "";
    public bool IsTest;
    public AndroidPlatform platform = AndroidPlatform.Google;
    public int tapTapId;
    public int appID = 7;

    /// <summary>The TapTap client's app deep link; its scheme and host are a build setting.</summary>
    public static string TAPTAP_MARKET_URL => AppServices.Settings.tapTapMarketHost + "/app?app_id={0}&source=outer|update";

    private static string PackageId => AppServices.Settings.packageId;

    public static ProjectEntry? GetBaseEntry() => baseEntry;

    protected override void Awake()
    {
        ReadSettings(AppServices.Settings);
        baseEntry = this;
        AppServices.Platform.TargetFrameRate = TargetFrame;
        ThreadAsynManager.inst.Init();
        DoInit();
    }

    /// <summary>Takes this build's values from the build settings.</summary>
    protected virtual void ReadSettings(EntrySettings settings)
    {
        TargetFrame = settings.TargetFrame;
        google_appLink = settings.google_appLink;
        IsTest = settings.IsTest;
        platform = settings.platform;
        tapTapId = settings.tapTapId;
        appID = settings.appID;
    }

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

    public static void RateToTapTap(int id) =>
        RateToOtherURL(string.Format(CultureInfo.InvariantCulture, TAPTAP_MARKET_URL, id));

    public static void RateToSamsung(string appPkg) =>
        OpenURL(AppServices.Settings.samsungStoreWeb + "/appquery/appDetail.as?appId=" + appPkg);

    /// <summary>Opens the app's page inside the named store app only.</summary>
    public static void RateToOther(string appPkg, string marketPkg) =>
        AppServices.Platform.StartActivity(new AndroidIntent(AndroidIntent.ACTION_VIEW, "market://details?id=" + appPkg, marketPkg));

    public static void RateToOtherURL(string url) =>
        AppServices.Platform.StartActivity(new AndroidIntent(AndroidIntent.ACTION_VIEW, url, null));

    private static void OpenURL(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Warning("The store link of this build is not set; nothing opened.");
            return;
        }
        AppServices.Platform.OpenURL(url);
    }
}
