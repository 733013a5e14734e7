using TwentyFour.Engine.Logging;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Services;

/// <summary>
/// The studio's catalogue of its other apps: downloaded once at start (retried at once up to
/// <see cref="maxLoadTimes"/> times), ordered by weight with the running app's family first,
/// rid of the records that must not appear in this app, and handed out by place.
/// </summary>
public sealed class InterpolateNewMgr : SingerObject<InterpolateNewMgr>
{
    public enum State
    {
        None = 0,
        New = 1,
        Hot = 2,
    }

    public enum PosType
    {
        All = 0,
        Parent = 1,
        MainPage = 2,
    }

    /// <summary>The stores; the first eight count as the start-up component's stores do.</summary>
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
        ALi = 8,
        BaiDu = 9,
        KuAn = 10,
    }

    public Action? onInit;
    public string serverUrl = "";
    public int maxLoadTimes = 5;
    public int curLoadTimes;
    public int appId;
    public bool isSortByGroup;
    public AndroidPlatform platformAndroid;
    public List<InterpolateNew> appList = new();
    public InterpolateNewList? ilist;

    /// <summary>The catalogue's address for this build's store.</summary>
    public string TableAddress => serverUrl + "table/Android/" + platformAndroid + "/InterpolateNew.txt";

    public string IconAddress(int id) => serverUrl + "InterpolateIcon/" + id + ".jpg";

    public string BigPicAddress(int id) => serverUrl + "InterpolateAdBigPic/b" + id + ".jpg";

    public void Init(int _appId, Action? _onInit, string _serverUrl, AndroidPlatform _platformAndroid, bool _isSortByGroup)
    {
        appId = _appId;
        onInit = _onInit;
        serverUrl = _serverUrl;
        platformAndroid = _platformAndroid;
        isSortByGroup = _isSortByGroup;
        loadNetTable(_serverUrl, false);
    }

    /// <summary>Downloads the catalogue; a failure is retried at once until <see cref="maxLoadTimes"/>
    /// retries, then the catalogue stays empty. <paramref name="resServer"/> is only handed on.</summary>
    public void loadNetTable(string resServer, bool isAutoCall)
    {
        curLoadTimes = isAutoCall ? curLoadTimes + 1 : 0;
        var url = TableAddress;
        UtilsWebRequest.Get(url, (ok, error, response) =>
        {
            if (ok)
            {
                ilist = InterpolateNewList.Parse(response?.Text, url);
                Ready(ilist.list);
                return;
            }
            if (curLoadTimes < maxLoadTimes)
            {
                loadNetTable(resServer, true);
                return;
            }
            Log.Error($"House ads: '{url}' failed {curLoadTimes + 1} times ({error}); no house ads this run.");
            Ready([]);
        });
    }

    /// <summary>Most catalogue records used: the studio has a few dozen games; each record may
    /// cost two pictures, so a catalogue of thousands would cost their downloads and memory.</summary>
    public const int MaxRecords = 100;

    private void Ready(List<InterpolateNew> records)
    {
        if (records.Count > MaxRecords)
        {
            Log.Warning($"House ads: the catalogue holds {records.Count} records; the first {MaxRecords} are used.");
            records = records.GetRange(0, MaxRecords);
        }
        appList = Arrange(records, appId, isSortByGroup);
        UtilsEvent.Excute(onInit);
    }

    /// <summary>A new list of the records for place <paramref name="_pos"/> (0: all), in catalogue order.</summary>
    public List<InterpolateNew> GetAppList(int _pos)
    {
        var result = new List<InterpolateNew>();
        foreach (var record in appList)
            if (_pos == (int)PosType.All || Holds(record.pos, _pos)) result.Add(record);
        return result;
    }

    /// <summary>Orders the records by weight, puts the family of <paramref name="appId"/> first
    /// when asked (largest weight first), and drops those whose filter names <paramref name="appId"/>.</summary>
    public static List<InterpolateNew> Arrange(IEnumerable<InterpolateNew> records, int appId, bool isSortByGroup)
    {
        var sorted = records.OrderBy(r => r.weight).ToList();
        if (isSortByGroup)
        {
            var family = -1;
            foreach (var record in sorted)
                if (record.id == appId) family = record.group;
            var first = new List<InterpolateNew>();
            for (var i = sorted.Count - 1; i >= 0; i--)
            {
                if (sorted[i].group != family) continue;
                first.Add(sorted[i]);
                sorted.RemoveAt(i);
            }
            first.AddRange(sorted);
            sorted = first;
        }
        sorted.RemoveAll(r => Holds(r.filterApp, appId));
        return sorted;
    }

    /// <summary>A record without the list holds nothing.</summary>
    public static bool Holds(InterpolateNewTemp? list, int value) => list is not null && list.listInt.Contains(value);
}
