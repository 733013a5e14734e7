using TwentyFour.Engine.Logging;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Services;

/// <summary>
/// The adapter of the engine vendor's video network, which this build does not support: every
/// query answers no and every show logs that it failed. Its game identifiers come from the
/// packed list "absSetting" (iOS first, then Android). Nothing routes requests to it.
/// </summary>
public sealed class EngineAdsManager : SingerMonoObject<EngineAdsManager>
{
    public const string SettingPath = "absSetting";
    public const string ZONE_REWARD = "rewardedVideo";
    public const string ZONE_NORMAL = "video";

    public string iosGameID = "1000000";
    public string androidGameID = "1000001";

    public bool isShowing => false;

    public bool isSupported => false;

    public bool isInitialized => false;

    protected override void Awake()
    {
        var ids = UtilsTableData.GetIntListFromString(AssetsManager.inst.LoadText(SettingPath, ""));
        if (ids.Count > 1)
        {
            iosGameID = ids[0].ToString(System.Globalization.CultureInfo.InvariantCulture);
            androidGameID = ids[1].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected override void Start() => Log.Warning("The engine vendor's ad network is not supported on this platform.");

    public void Init()
    {
    }

    public bool IsReady() => false;

    public bool IsReady(string? zoneID) => false;

    public void ShowAd() => NotSupported();

    public void ShowAd(string? zoneID) => NotSupported();

    public void ShowAd(string? zoneID, Action<string>? onResult) => NotSupported();

    private static void NotSupported() =>
        Log.Error("Showing an ad of the engine vendor's network failed: the network is not supported on the current build platform.");
}
