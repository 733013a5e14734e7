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

    public static string bannerId = "";
    public static string InterId = "";
    public static string videoId = "";
    public static bool isInit;

    private static AdmobAdsHelper? _inst;

    /// <summary>The helper of the current scene, else one made from "admobHelp"; null (with an
    /// error in the log) when the template is missing too.</summary>
    public static AdmobAdsHelper? inst
    {
        get
        {
            if (_inst != null && ReferenceEquals(_inst.Node.Scene, Scene.Current)) return _inst;
            _inst = FindInScene() ?? AssetsManager.inst.Load<Node>(TemplatePath, true)?.GetComponent<AdmobAdsHelper>();
            if (_inst == null) Log.Error("There is no ad helper object in the scene.");
            return _inst;
        }
    }

    protected override void Awake()
    {
        var units = AppSettings.Current.AdUnits;
        bannerIdAnd = bannerIdIos = units.Banner;
        InterIdAnd = InterIdIos = units.Interstitial;
        videoIdAnd = videoIdIos = units.Rewarded;
    }

    /// <summary>Copies the Android identifiers to the statics.</summary>
    public void Init()
    {
        isInit = true;
        bannerId = bannerIdAnd;
        InterId = InterIdAnd;
        videoId = videoIdAnd;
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
}
