namespace TwentyFour.Game.App;

/// <summary>
/// The per-build settings of the entry component and the application's identity, as the
/// composition root reads them from the build settings file. Field defaults are those of a build
/// that sets nothing.
/// </summary>
public sealed class EntrySettings
{
    public int TargetFrame = 60;
    public string google_appLink = "";
    public bool IsTest;
    public ProjectEntry.AndroidPlatform platform = ProjectEntry.AndroidPlatform.Google;
    public int tapTapId;
    public int appID = 7;
    public bool noAdFource;
    public int TimeModeTime = 120;

    /// <summary>Begins several store keys.</summary>
    public string productName = "TwentyFour";

    /// <summary>The application's own Android package identifier, named in store links.</summary>
    public string packageId = "com.qel.twentyfour";

    /// <summary>Scheme and host of the TapTap client's app deep link.</summary>
    public string tapTapMarketHost = "taptap://taptap.com";

    /// <summary>Web address of the Samsung store, without a trailing slash.</summary>
    public string samsungStoreWeb = "https://www.samsungapps.com";
}
