using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Services;

/// <summary>
/// Holds the ad network's unit identifiers, taken from the build settings' ad units when it
/// wakes, and whether a rewarded video and an interstitial are loaded as soon as the network has
/// started (set in its template "admobHelp").
/// </summary>
public sealed class AdmobAdsHelper : Component
{
    public const string TemplatePath = "admobHelp";

    public bool hasReward = true;
    public bool hasInterAd;
    public string bannerIdAnd = "";
    public string InterIdAnd = "";
    public string videoIdAnd = "";
    public string bannerIdIos = "";
    public string InterIdIos = "";
    public string videoIdIos = "";

    public static string bannerId => Units.BannerId;
    public static string InterId => Units.InterId;
    public static string videoId => Units.VideoId;
    public static bool isInit => Units.IsInit;

    private static HostSlot<AdmobAdsHelper> Slot => HostSlot<AdmobAdsHelper>.Current;

    private static InitUnits Units => HostLocal<InitUnits>.Get(static () => new InitUnits());

    /// <summary>The helper of the current scene, else one made from "admobHelp"; null (with an
    /// error in the log) when the template is missing too.</summary>
    public static AdmobAdsHelper? inst
    {
        get
        {
            var slot = Slot;
            if (slot.Value != null && ReferenceEquals(slot.Value.Node.Scene, Scene.Current)) return slot.Value;
            slot.Value = FindInScene() ?? AssetsManager.inst.Load<Node>(TemplatePath, true)?.GetComponent<AdmobAdsHelper>();
            if (slot.Value == null) Log.Error("找不到广告对象");
            return slot.Value;
        }
    }

    protected override void Awake()
    {
        var units = AppSettings.Current.AdUnits;
        bannerIdAnd = bannerIdIos = units.Banner;
        InterIdAnd = InterIdIos = units.Interstitial;
        videoIdAnd = videoIdIos = units.Rewarded;
    }

    /// <summary>Copies the Android identifiers to the ones the ad manager starts with.</summary>
    public void Init()
    {
        var units = Units;
        units.IsInit = true;
        units.BannerId = bannerIdAnd;
        units.InterId = InterIdAnd;
        units.VideoId = videoIdAnd;
    }

    private static AdmobAdsHelper? FindInScene()
    {
        var scene = Scene.Current;
        if (scene is null) return null;
        foreach (var root in scene.Roots)
        {
            var found = root.GetComponentInChildren<AdmobAdsHelper>(includeInactive: true);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The unit identifiers <see cref="Init"/> chose, per host.</summary>
    private sealed class InitUnits
    {
        public string BannerId = "";
        public string InterId = "";
        public string VideoId = "";
        public bool IsInit;
    }
}
