/*
 * Copies a BuildSettings into the static settings of the engine and the demo ad network. Strings
 * that may be empty in the settings are turned into null or skipped on the way, and nested records
 * are rebuilt as the types the receivers take. It checks no ranges: SettingsFile.Validate does
 * that, and a value that skipped it passes straight through.
 */
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Web;
using TwentyFour.Game.App;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.Desktop.Settings;

/// <summary>Hands the build settings that the engine layer uses to it, once at start.</summary>
public static class EngineSettings
{
    public static void Apply(BuildSettings s)
    {
        // An empty DataDir leaves the path that DataPaths already holds.
        if (s.DataDir.Length > 0) DataPaths.UserDataDir = s.DataDir;
        Application.ProductName = s.ProductName;
        Application.PackageId = s.PackageId;
        Application.TargetFrameRate = s.TargetFrame;
        WebRequests.Settings = new WebSettings
        {
            TimeoutSeconds = s.WebTimeoutSeconds,
            MaxResponseBytes = s.WebMaxResponseBytes,
            FileSite = s.ServerUrl.StartsWith("file:", StringComparison.OrdinalIgnoreCase) ? s.ServerUrl : null,
        };
        DemoAdNetwork.Settings = new DemoAdSettings
        {
            Banner = Format(s.DemoAds.Banner),
            Interstitial = Format(s.DemoAds.Interstitial),
            Rewarded = Format(s.DemoAds.Rewarded),
            Seed = s.DemoAds.Seed,
            InterstitialCloseDelaySeconds = s.DemoAds.InterstitialCloseSeconds,
            RewardedSeconds = s.DemoAds.RewardedSeconds,
        };
        // ToList runs the projection here, so a null page would throw at p.Prefix;
        // SettingsBounds.Check refuses one beforehand.
        Intents.WebEquivalents = s.StoreWebPages
            .Select(p => new WebEquivalent(p.Prefix, p.TargetPackage.Length == 0 ? null : p.TargetPackage, p.Web))
            .ToList();
    }

    private static DemoAdFormatSettings Format(DemoAdFormatSetting f) =>
        new() { LatencySeconds = f.LatencySeconds, FillRate = f.FillRate, FailureRate = f.FailureRate };
}
