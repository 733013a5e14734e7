using TwentyFour.Game.App;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Tests.App;

/// <summary>Fresh settings, store and platform for one test; the previous ones come back after it.</summary>
public sealed class ServicesScope : IDisposable
{
    private readonly EntrySettings _settings = AppServices.Settings;
    private readonly IKeyValueStore _store = AppServices.Store;
    private readonly IAppPlatform _platform = AppServices.Platform;

    public ServicesScope()
    {
        AppServices.Settings = Settings;
        AppServices.Store = Store;
        AppServices.Platform = Platform;
    }

    public EntrySettings Settings { get; } = new();

    public MemoryKeyValueStore Store { get; } = new();

    public RecordingPlatform Platform { get; } = new();

    public void Dispose()
    {
        AppServices.Settings = _settings;
        AppServices.Store = _store;
        AppServices.Platform = _platform;
    }
}
