using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Storage;
using TwentyFour.Game.App;

namespace TwentyFour.Game.Tests.App;

/// <summary>For one test: fresh build settings, a key-value store in a temporary file, a URL
/// launcher that only records, no recorded intents, the data folder in a temporary folder; what was
/// there before comes back after it.</summary>
public sealed class ServicesScope : IDisposable
{
    private readonly BuildSettings _settings = AppSettings.Current;
    private readonly IUrlLauncher _launcher = UrlOpener.Launcher;
    private readonly List<WebEquivalent> _webPages = Intents.WebEquivalents;
    private readonly string _productName = Application.ProductName;
    private readonly string _packageId = Application.PackageId;
    private readonly int _frameRate = Application.TargetFrameRate;
    private readonly int _sleep = ScreenSleep.Timeout;
    private readonly string _folder = Directory.CreateTempSubdirectory("twentyfour-store-").FullName;
    private readonly string _dataDir = DataPaths.UserDataDir;

    public ServicesScope()
    {
        AppSettings.Current = Settings;
        UrlOpener.Launcher = Urls;
        Intents.WebEquivalents = new();
        Intents.Recorded.Clear();
        Store = KeyValueStore.Open(Path.Combine(_folder, "store.db"));
        TwentyFour.Engine.Storage.Store.Current = Store;
        DataPaths.UserDataDir = _folder;
    }

    /// <summary>The data folder of this test.</summary>
    public string DataDir => _folder;

    public BuildSettings Settings { get; } = new();

    public KeyValueStore Store { get; }

    public RecordingUrlLauncher Urls { get; } = new();

    public void Dispose()
    {
        TwentyFour.Engine.Storage.Store.Close();
        AppSettings.Current = _settings;
        UrlOpener.Launcher = _launcher;
        Intents.WebEquivalents = _webPages;
        Intents.Recorded.Clear();
        Application.ProductName = _productName;
        Application.PackageId = _packageId;
        Application.TargetFrameRate = _frameRate;
        ScreenSleep.Timeout = _sleep;
        DataPaths.UserDataDir = _dataDir;
        Directory.Delete(_folder, recursive: true);
    }
}
