using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Storage;
using TwentyFour.Game.Progress;
using TwentyFour.Game.Tests.App;

namespace TwentyFour.Game.Tests.Progress;

/// <summary>A host on a manual wall clock with a fresh store, and the records read from it as a
/// new start would read them.</summary>
internal sealed class RecordsStage : IDisposable
{
    public RecordsStage(DateTime? now = null) => Host = new HeadlessHost(now: now ?? new DateTime(2027, 3, 1, 10, 0, 0, DateTimeKind.Local));

    public ServicesScope Services { get; } = new();

    public LogRecorder Log { get; } = new();

    public HeadlessHost Host { get; private set; }

    public KeyValueStore Store => Services.Store;

    public ProgressRecords Records => ProgressRecords.inst;

    /// <summary>Starts again on the same store and clock time: the records as the next start reads them.</summary>
    public ProgressRecords Restart()
    {
        var now = Host.ManualWallClock.Now;
        Host.Dispose();
        Host = new HeadlessHost(now: now);
        return ProgressRecords.inst;
    }

    public void At(DateTime now) => Host.ManualWallClock.Now = now;

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        Services.Dispose();
    }
}
