using BenchmarkDotNet.Attributes;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Bench;

/// <summary>A headless frame of the sorting game while five balloons drift, spin and bounce: the
/// motion, collision and wall steps and the drawing of the moved balloons. Nothing should be
/// allocated per frame.</summary>
[MemoryDiagnoser]
public class SortBoardBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchStage.Start();
        BenchStage.Board(OperationGameType.Sort, CalGameModeType.Extrain, countdown: false).Replay();
        _host.Frames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void DriftingFrame() => _host.Frame();
}
