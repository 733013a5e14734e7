using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;
using Platform = TwentyFour.Game.Services.InterpolateNewMgr.AndroidPlatform;

using TwentyFour.Game.App;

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

    private Action<LanguageType>? _onLanguage;

    protected override void Awake()
    {
        _onLanguage = _ => WriteTitle();
        LanguageManager.inst.Language.Bind(this, _onLanguage, now: false);
    }

    protected override void OnDestroy()
    {
        if (_onLanguage != null) LanguageManager.inst.Language.Unbind(_onLanguage);
    }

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
            if (btnInstall != null) btnInstall.OnClick = node =>
            {
                ClickPop.Play(node);
                Install(data, ClickCustomAction);
            };
        }
        UtilsSceneObject.SetActive(state1, _data.state == (int)InterpolateNewMgr.State.New);
        UtilsSceneObject.SetActive(state2, _data.state == (int)InterpolateNewMgr.State.Hot);
        UtilsSceneObject.SetActive(adIcon, _data.adIcon == 1);
        WriteTitle();
        InterpolateNewPictures.Load(InterpolateNewMgr.inst.IconAddress(_data.id), rawImg, OnLoadedImg);
    }

    private void WriteTitle()
    {
        if (data is not null) UtilsUI.SetText(title, InterpolateNewText.Title(data));
    }

    /// <summary>The tap on an install button, behind the parental gate: the custom action with the
    /// record's "web_and" when one is set, else the record's store page.</summary>
    public static void Install(InterpolateNew? record, Action<string>? custom)
    {
        if (record is null) return;
        if (custom is not null)
        {
            ParentalGate.Ask(() => custom(record.web_and));
            return;
        }
        LeaveGame.Through(() => BtnInstallLogic(record));
    }

    /// <summary>Opens the record's page in this build's store; false when nothing opened.</summary>
    public static bool BtnInstallLogic(InterpolateNew data)
    {
        var link = InterpolateNewMgr.inst.platformAndroid switch
        {
            Platform.TapTap => data.tapId,
            Platform.Google => data.web_and,
            _ => data.andID,
        };
        return RateToShop(link);
    }

    public static bool RateToShop(string appLink_android)
    {
        var platform = InterpolateNewMgr.inst.platformAndroid;
        Log.Info($"RateToShop from {Application.PackageId}: {platform} '{appLink_android}'");
        if (platform is not (Platform.Google or Platform.TapTap or Platform.ALi) && !StorePackage.IsValid(appLink_android))
        {
            Log.Error($"House ad: '{appLink_android}' is not an app package id; no {platform} store page opened.");
            return false;
        }
        switch (platform)
        {
            case Platform.Google:
                return OpenWeb(appLink_android);
            case Platform.HuaWei:
                return RateToOther(appLink_android, "com.huawei.appmarket");
            case Platform.Vivo:
                return RateToOther(appLink_android, "com.bbk.appstore");
            case Platform.TapTap:
                return RateToTapTap(int.TryParse(appLink_android, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id) ? id : 0);
            case Platform.C360:
                return RateToOther(appLink_android, "com.qihoo.appstore");
            case Platform.XiaoMi:
                return RateToOther(appLink_android, "com.xiaomi.market");
            case Platform.SamSung:
                return RateToSamsung(appLink_android);
            case Platform.MeiZu:
                return RateToOther(appLink_android, "com.meizu.mstore");
            case Platform.BaiDu:
                return RateToOther(appLink_android, "com.baidu.appsearch");
            case Platform.KuAn:
                return RateToOther(appLink_android, "com.coolapk.market");
            default:
                Log.Warning($"House ad: the {platform} store has no page on this desktop; nothing opened for '{appLink_android}'.");
                return false;
        }
    }

    public static bool RateToOther(string appPkg, string marketPkg) => ProjectEntry.RateToOther(appPkg, marketPkg);

    public static bool RateToSamsung(string appPkg) => ProjectEntry.RateToSamsung(appPkg);

    public static bool RateToTapTap(int id) => ProjectEntry.RateToTapTap(id);

    public static bool RateToOtherURL(string url) => ProjectEntry.RateToOtherURL(url);

    /// <summary>A Google link is a web page: anything the link rule does not let out is refused and logged.</summary>
    private static bool OpenWeb(string url)
    {
        if (Engine.Platform.LinkRule.Problem(url) is { } problem)
        {
            Log.Error($"House ad: '{(url.Length > 200 ? url[..200] + "…" : url)}' is not a link the game opens ({problem}); nothing opened.");
            return false;
        }
        return UrlOpener.Open(url);
    }
}
