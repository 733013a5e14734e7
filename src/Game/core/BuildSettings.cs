using System.Text.Json.Serialization;

using TwentyFour.Game.App;

namespace TwentyFour.Game.Core;

/// <summary>
/// Everything that differs between builds, read from the settings file shipped next to the
/// executable and overridden by command-line flags. Member names in the file are the names below.
/// </summary>
public sealed class BuildSettings
{
    /// <summary>The store names a build can be published in, in their numeric order.</summary>
    public static readonly string[] Stores = Enum.GetNames<ProjectEntry.AndroidPlatform>();

    /// <summary>The store this build is published in: one of <see cref="Stores"/>.</summary>
    [JsonPropertyName("platform")] public string Platform { get; set; } = "Google";

    [JsonPropertyName("tapTapId")] public int TapTapId { get; set; }

    /// <summary>The app's id on the studio's server.</summary>
    [JsonPropertyName("appID")] public int AppId { get; set; } = 7;

    /// <summary>The app's web store page, also sent with the share text.</summary>
    [JsonPropertyName("google_appLink")] public string GoogleAppLink { get; set; } = "";

    /// <summary>Test build: the error log is captured.</summary>
    [JsonPropertyName("IsTest")] public bool IsTest { get; set; }

    /// <summary>Build without ads.</summary>
    [JsonPropertyName("noAdFource")] public bool NoAdFource { get; set; }

    /// <summary>The first round of each mini-game shows its guide once and the first start offers
    /// the 24 guide. On in the shipped settings; off where nothing sets it (tests and tools that
    /// click straight into a game).</summary>
    [JsonPropertyName("firstRunHelp")] public bool FirstRunHelp { get; set; }

    /// <summary>Seconds of a timed mini-game.</summary>
    [JsonPropertyName("TimeModeTime")] public int TimeModeTime { get; set; } = 120;

    [JsonPropertyName("TargetFrame")] public int TargetFrame { get; set; } = 60;

    [JsonPropertyName("productName")] public string ProductName { get; set; } = "TwentyFour";

    /// <summary>The Android package identifier the store links name.</summary>
    [JsonPropertyName("packageId")] public string PackageId { get; set; } = "com.qel.twentyfour";

    /// <summary>The studio server's base address, ending in a slash: http, https, or a "file:"
    /// folder ("file:studio/" is resolved next to the executable).</summary>
    [JsonPropertyName("serverUrl")] public string ServerUrl { get; set; } = "file:studio/";

    [JsonPropertyName("adUnits")] public AdUnitSettings AdUnits { get; set; } = new();

    /// <summary>How the demo ad network that stands in for the mobile ads SDK answers.</summary>
    [JsonPropertyName("demoAds")] public DemoAdsSettings DemoAds { get; set; } = new();

    /// <summary>The TapTap client's app deep link; {0} is the app id.</summary>
    [JsonPropertyName("tapTapDeepLink")] public string TapTapDeepLink { get; set; } = "taptap://taptap.com/app?app_id={0}&source=outer|update";

    /// <summary>The Samsung store's web address; the detail page path follows it.</summary>
    [JsonPropertyName("samsungStoreWeb")] public string SamsungStoreWeb { get; set; } = "https://www.samsungapps.com";

    /// <summary>Web pages that stand in for store links on the desktop.</summary>
    [JsonPropertyName("storeWebPages")] public List<StoreWebPage> StoreWebPages { get; set; } = new();

    /// <summary>The studio's web page.</summary>
    [JsonPropertyName("myWeb")] public string MyWeb { get; set; } = "";

    /// <summary>The studio's feedback address.</summary>
    [JsonPropertyName("email")] public string Email { get; set; } = "";

    /// <summary>The TapTap client identifier of the anti-addiction kit.</summary>
    [JsonPropertyName("gameIdentifier")] public string GameIdentifier { get; set; } = "";

    /// <summary>Play time the stand-in of the TapTap anti-addiction kit grants at start, in seconds.</summary>
    [JsonPropertyName("antiAddictionRemainingSeconds")] public int AntiAddictionRemainingSeconds { get; set; } = 7200;

    /// <summary>Web request time-out in seconds.</summary>
    [JsonPropertyName("webTimeoutSeconds")] public double WebTimeoutSeconds { get; set; } = 15;

    /// <summary>Largest web response body accepted, in bytes.</summary>
    [JsonPropertyName("webMaxResponseBytes")] public long WebMaxResponseBytes { get; set; } = 4L * 1024 * 1024;

    /// <summary>A language name ("JPN") that replaces the system language at start; empty for none.</summary>
    [JsonPropertyName("language")] public string Language { get; set; } = "";

    /// <summary>Where the player's data lives; empty for the per-user data folder.</summary>
    [JsonPropertyName("dataDir")] public string DataDir { get; set; } = "";

    /// <summary>The store's number, as the store enumerations of the game count.</summary>
    [JsonIgnore] public int StoreIndex => Array.IndexOf(Stores, Platform);
}

/// <summary>Ad unit identifiers of the ad network.</summary>
public sealed class AdUnitSettings
{
    [JsonPropertyName("banner")] public string Banner { get; set; } = "";

    [JsonPropertyName("interstitial")] public string Interstitial { get; set; } = "";

    [JsonPropertyName("rewarded")] public string Rewarded { get; set; } = "";

    /// <summary>The fixed placement identifier the ad manager passes at start.</summary>
    [JsonPropertyName("placement")] public string Placement { get; set; } = "";
}

/// <summary>The demo ad network's answers per format, its full-screen timings and an optional seed.</summary>
public sealed class DemoAdsSettings
{
    [JsonPropertyName("banner")] public DemoAdFormatSetting Banner { get; set; } = new();

    [JsonPropertyName("interstitial")] public DemoAdFormatSetting Interstitial { get; set; } = new();

    [JsonPropertyName("rewarded")] public DemoAdFormatSetting Rewarded { get; set; } = new();

    /// <summary>Makes the fills repeatable; null for a new sequence every run.</summary>
    [JsonPropertyName("seed")] public int? Seed { get; set; }

    [JsonPropertyName("interstitialCloseSeconds")] public double InterstitialCloseSeconds { get; set; } = 2;

    [JsonPropertyName("rewardedSeconds")] public double RewardedSeconds { get; set; } = 5;

    public IEnumerable<(string Name, DemoAdFormatSetting Format)> Formats =>
        [("banner", Banner), ("interstitial", Interstitial), ("rewarded", Rewarded)];
}

/// <summary>One ad format of the demo network: seconds to answer, share filled, share failing.</summary>
public sealed class DemoAdFormatSetting
{
    [JsonPropertyName("latencySeconds")] public double LatencySeconds { get; set; } = 0.5;

    [JsonPropertyName("fillRate")] public double FillRate { get; set; } = 1;

    [JsonPropertyName("failureRate")] public double FailureRate { get; set; }
}

/// <summary>A store link's web page: links starting with <see cref="Prefix"/>, opened in
/// <see cref="TargetPackage"/> (any when empty), open <see cref="Web"/> with the id for {0}.</summary>
public sealed class StoreWebPage
{
    [JsonPropertyName("prefix")] public string Prefix { get; set; } = "";

    [JsonPropertyName("package")] public string TargetPackage { get; set; } = "";

    [JsonPropertyName("web")] public string Web { get; set; } = "";
}
