using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Web;

namespace TwentyFour.Game.Data;

/// <summary>
/// The remote parameters: fetches the studio's parameter table once per start and keeps the
/// record for this app and version as <see cref="data"/>. Until the fetch ends every switch is
/// off; a failed fetch, or a table without a record for this app, switches everything on.
/// </summary>
public sealed class NetParamsExtends : SingerObject<NetParamsExtends>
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

    public NetParams? data;
    public bool isNoNetData = true;
    public string serverUrl = AppSettings.Current.ServerUrl;
    public int appId = 3;

    /// <summary>Called once the fetch has ended, with its success.</summary>
    public Action<bool>? OnGetWebBack;

    public AndroidPlatform platformAndroid = AndroidPlatform.Google;
    public int maxLoadTimes = 5;
    public int curLoadTimes;

    public void Init(int appID, AndroidPlatform androidPlatform)
    {
        appId = appID;
        Init(androidPlatform);
    }

    public void Init(AndroidPlatform _androidPlatform)
    {
        StartLog.Record(nameof(NetParamsExtends));
        platformAndroid = _androidPlatform;
        data = new NetParams();
        loadNetTable(null, false);
    }

    /// <summary>The table's address below <paramref name="resServer"/>, or below <see cref="serverUrl"/> when none is given.</summary>
    public string TableUrl(string? resServer = null) =>
        (string.IsNullOrEmpty(resServer) ? serverUrl : resServer) + "table/Android/" + platformAndroid + "/NetParams.txt";

    public void loadNetTable(string? resServer, bool isAutoCall)
    {
        curLoadTimes = isAutoCall ? curLoadTimes + 1 : 0;
        var url = TableUrl(resServer);
        UtilsWebRequest.Get(url, (ok, error, response) => Select(url, ok, error, response));
    }

    private void Select(string url, bool ok, string? error, WebResponse? response)
    {
        if (ok)
        {
            var version = Application.Version;
            var table = NetParamsList.Parse(response?.Text, url);
            var found = table.list.Find(p => p.id == appId && (p.ver == version || p.ver == "0"));
            if (found is not null)
            {
                isNoNetData = false;
                data = found;
                UtilsEvent.Excute(OnGetWebBack, true);
                return;
            }
            Log.Error($"Remote parameters: '{url}' holds no record for app {appId} version {version}; every switch is on.");
        }
        else
        {
            Log.Error($"Remote parameters: fetching '{url}' failed ({error}); every switch is on.");
        }
        isNoNetData = true;
        data = new NetParams { isShowInter = 1, isShowBanner = 1, isShowVideo = 1, isShowSelfAd = 1 };
        UtilsEvent.Excute(OnGetWebBack, ok);
    }
}
