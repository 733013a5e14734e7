/*
 * Shows one catalogue record as a promotion row and turns a tap on an install button into the
 * opening of a store page. SetData stores the record, wires the button on its first accepted call
 * and fills the marks, title and icon; a language event later rewrites only the title. A tap runs
 * Install, BtnInstallLogic picks the link that suits the store held by InterpolateNewMgr, and
 * RateToShop opens it. The house banner, panel and interstitial call the same static Install with
 * their own records.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.UI;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;
using Platform = TwentyFour.Game.Services.InterpolateNewMgr.AndroidPlatform;

namespace TwentyFour.Game.Services;

/// <summary>
/// A row promoting one app of the catalogue: icon, title, the new, hot and AD marks and an install
/// button that opens the app's page in this build's store. Also the store links every house-ad
/// view uses.
/// </summary>
public sealed class InterpolateNewComponent : Component
{
    public Action<string>? ClickCustomAction;
    public Action? OnLoadedImg;
    public Label? title;
    public RawImage? rawImg;
    public Node? state1;
    public Node? state2;
    public Node? adIcon;
    public int pos;
    public QelButton? btnInstall;
    public InterpolateNew? data;
    public bool isInit;

    /// <summary>
    /// Kept in a field so that OnDestroy removes the same delegate Awake added; a fresh lambda
    /// would not match it.
    /// </summary>
    private Action<object?>? _onLanguage;

    protected override void Awake()
    {
        _onLanguage = _ => WriteTitle();
        EventBroader.inst.AddEvent(LanguageManager.OnLanguageChangeKey, _onLanguage);
    }

    protected override void OnDestroy() => EventBroader.inst.RemoveEvent(LanguageManager.OnLanguageChangeKey, _onLanguage);

    /// <summary>
    /// Fills the row when the record belongs to its place; pos 0 accepts any record. With pos 2, a
    /// record listed for places 1 and 9 hides the row and leaves data as it was, and so does a
    /// record without a place list.
    /// </summary>
    public void SetData(InterpolateNew _data)
    {
        if (pos != 0 && !InterpolateNewMgr.Holds(_data.pos, pos))
        {
            Node.SetActive(false);
            return;
        }
        data = _data;
        if (!isInit)
        {
            isInit = true;
            // Wired once: the handler reads the data field at the tap, so a later SetData changes
            // what it installs without new wiring.
            if (btnInstall != null) btnInstall.OnClick = node =>
            {
                ClickPop.Play(node);
                Install(data, ClickCustomAction);
            };
        }
        // State 1 lights the first mark, 2 the second, and any other value neither.
        UtilsSceneObject.SetActive(state1, _data.state == (int)InterpolateNewMgr.State.New);
        UtilsSceneObject.SetActive(state2, _data.state == (int)InterpolateNewMgr.State.Hot);
        UtilsSceneObject.SetActive(adIcon, _data.adIcon == 1);
        WriteTitle();
        // The icon arrives through a callback, so the previous picture stays until then, and
        // remains if the download fails.
        InterpolateNewPictures.Load(InterpolateNewMgr.inst.IconAddress(_data.id), rawImg, OnLoadedImg);
    }

    private void WriteTitle()
    {
        if (data is not null) UtilsUI.SetText(title, InterpolateNewText.Title(data));
    }

    /// <summary>The tap on an install button: the custom action with the record's "web_and" when
    /// one is set, else the record's store page.</summary>
    public static void Install(InterpolateNew? record, Action<string>? custom)
    {
        if (record is null) return;
        if (custom is not null)
        {
            custom(record.web_and);
            return;
        }
        BtnInstallLogic(record);
    }

    /// <summary>Opens the record's page in this build's store.</summary>
    public static void BtnInstallLogic(InterpolateNew data)
    {
        // The choice must match what RateToShop expects: digits for TapTap, a web link for Google,
        // an app package id for the others.
        var link = InterpolateNewMgr.inst.platformAndroid switch
        {
            Platform.TapTap => data.tapId,
            Platform.Google => data.web_and,
            _ => data.andID,
        };
        RateToShop(link);
    }

    public static void RateToShop(string appLink_android)
    {
        var platform = InterpolateNewMgr.inst.platformAndroid;
        Log.Info($"RateToShop from {Application.PackageId}: {platform} '{appLink_android}'");
        // Google's link is checked in OpenWeb and TapTap's id is a number, so a package-id test
        // would refuse both. For the stores that are tested, a bad id ends here, before the
        // switch.
        if (platform is not (Platform.Google or Platform.TapTap or Platform.ALi) && !StorePackage.IsValid(appLink_android))
        {
            Log.Error($"House ad: '{appLink_android}' is not an app package id; no {platform} store page opened.");
            return;
        }
        switch (platform)
        {
            case Platform.Google:
                OpenWeb(appLink_android);
                break;
            case Platform.HuaWei:
                RateToOther(appLink_android, "com.huawei.appmarket");
                break;
            case Platform.Vivo:
                RateToOther(appLink_android, "com.bbk.appstore");
                break;
            case Platform.TapTap:
                // Only plain digits parse: "12345" gives 12345, while an empty, signed, spaced or
                // too large text gives 0, which is still passed on.
                RateToTapTap(int.TryParse(appLink_android, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id) ? id : 0);
                break;
            case Platform.C360:
                RateToOther(appLink_android, "com.qihoo.appstore");
                break;
            case Platform.XiaoMi:
                RateToOther(appLink_android, "com.xiaomi.market");
                break;
            case Platform.SamSung:
                RateToSamsung(appLink_android);
                break;
            case Platform.MeiZu:
                RateToOther(appLink_android, "com.meizu.mstore");
                break;
            case Platform.ALi:
                Log.Error("todo");
                break;
            case Platform.BaiDu:
                RateToOther(appLink_android, "com.baidu.appsearch");
                break;
            case Platform.KuAn:
                RateToOther(appLink_android, "com.coolapk.market");
                break;
        }
    }

    public static void RateToOther(string appPkg, string marketPkg) => ProjectEntry.RateToOther(appPkg, marketPkg);

    public static void RateToSamsung(string appPkg) => ProjectEntry.RateToSamsung(appPkg);

    public static void RateToTapTap(int id) => ProjectEntry.RateToTapTap(id);

    public static void RateToOtherURL(string url) => ProjectEntry.RateToOtherURL(url);

    /// <summary>A Google link is a web page: anything the link rule does not let out is refused and logged.</summary>
    private static void OpenWeb(string url)
    {
        if (Engine.Platform.LinkRule.Problem(url) is { } problem)
        {
            // A 250-character address is logged as its first 200 characters and an ellipsis, which
            // bounds the log line.
            Log.Error($"House ad: '{(url.Length > 200 ? url[..200] + "…" : url)}' is not a link the game opens ({problem}); nothing opened.");
            return;
        }
        UrlOpener.Open(url);
    }
}
