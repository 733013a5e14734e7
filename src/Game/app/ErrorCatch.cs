using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Storage;

namespace TwentyFour.Game.App;

/// <summary>
/// The error log of test builds: every error and exception the engine logs, on any thread, is
/// appended to "log.txt" in the data folder at the next frame, in the order logged. Until then the
/// captured text is mirrored in the key-value store, so what was logged just before the process
/// died reaches the file at the next start.
/// </summary>
public sealed class ErrorCatch : SingerMonoObject<ErrorCatch>
{
    public const string FileName = "log.txt";
    public const string CacheSuffix = "_cache";

    /// <summary>Captured text not yet in the file.</summary>
    public string str = "";

    private readonly object _gate = new();
    private Action<LogMessage>? _hook;
    private Action? _mirror;
    private int _mainThread;
    private bool _writeFailed;

    public string path => Path.Combine(DataPaths.UserDataDir, FileName);

    public static string CacheKey => Application.ProductName + CacheSuffix;

    public void Init()
    {
        if (_hook is not null) return;
        StartLog.Record(nameof(ErrorCatch));
        _mainThread = Environment.CurrentManagedThreadId;
        try
        {
            if (!File.Exists(path))
            {
                Directory.CreateDirectory(DataPaths.UserDataDir);
                File.WriteAllText(path, "");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The error log '{path}' cannot be created ({e.Message}); errors stay in the store until it can.");
        }
        lock (_gate) str = Store.Current.GetString(CacheKey, "");
        _hook = OnMessage;
        _mirror = Mirror;
        Log.MessageReceived += _hook;
    }

    private void OnMessage(LogMessage message)
    {
        if (message.Level < LogLevel.Error) return;
        lock (_gate) str = str + message.Message + "\n" + message.StackTrace;
        // The store belongs to the main thread: a message from elsewhere is mirrored there.
        if (Environment.CurrentManagedThreadId == _mainThread) Mirror();
        else if (GameHost.Current is { } host) host.MainThread.Post(_mirror!);
    }

    private void Mirror()
    {
        lock (_gate) Store.Current.SetString(CacheKey, str);
    }

    protected override void Update()
    {
        if (str.Length == 0) return;
        lock (_gate)
        {
            try
            {
                File.AppendAllText(path, str);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A warning is not captured, so a failing file cannot feed itself; the text waits.
                if (!_writeFailed) Log.Warning($"The error log '{path}' cannot be written ({e.Message}); trying again each frame.");
                _writeFailed = true;
                return;
            }
            _writeFailed = false;
            str = "";
            Store.Current.SetString(CacheKey, "");
        }
    }

    protected override void OnDestroy()
    {
        if (_hook is not null) Log.MessageReceived -= _hook;
        _hook = null;
    }
}
