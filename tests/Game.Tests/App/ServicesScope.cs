using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Storage;
using TwentyFour.Game.App;

namespace TwentyFour.Game.Tests.App;

/// <summary>For one test: fresh build settings, a key-value store in a temporary file, a URL
/// launcher that only records, the data folder in a temporary folder. They belong to the test's
/// own flow, so nothing needs putting back; the store is closed and the folder deleted after it.</summary>
public sealed class ServicesScope : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("twentyfour-store-").FullName;

    public ServicesScope()
    {
        AppSettings.Current = Settings;
        // As the executable hands the build settings to the engine.
        Application.ProductName = Settings.ProductName;
        UrlOpener.Launcher = Urls;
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
        Directory.Delete(_folder, recursive: true);
    }
}
