using TwentyFour.Engine.Storage;
using TwentyFour.Game.App;

namespace TwentyFour.Game.Tests.App;

/// <summary>Fresh settings, platform and a key-value store in a temporary file for one test; the
/// previous settings and platform come back after it.</summary>
public sealed class ServicesScope : IDisposable
{
    private readonly EntrySettings _settings = AppServices.Settings;
    private readonly IAppPlatform _platform = AppServices.Platform;
    private readonly string _folder = Directory.CreateTempSubdirectory("twentyfour-store-").FullName;

    public ServicesScope()
    {
        AppServices.Settings = Settings;
        AppServices.Platform = Platform;
        Store = KeyValueStore.Open(Path.Combine(_folder, "store.db"));
        TwentyFour.Engine.Storage.Store.Current = Store;
    }

    public EntrySettings Settings { get; } = new();

    public KeyValueStore Store { get; }

    public RecordingPlatform Platform { get; } = new();

    public void Dispose()
    {
        TwentyFour.Engine.Storage.Store.Close();
        AppServices.Settings = _settings;
        AppServices.Platform = _platform;
        Directory.Delete(_folder, recursive: true);
    }
}
