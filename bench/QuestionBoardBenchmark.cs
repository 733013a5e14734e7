using BenchmarkDotNet.Attributes;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Bench;

/// <summary>A headless frame of a mixed-operations board in endless mode while a question waits: the
/// board's tick and key check and the four answer buttons' countdowns and bars. Nothing should be
/// allocated per frame.</summary>
[MemoryDiagnoser]
public class QuestionBoardBenchmark
{
    private HeadlessHost _host = null!;
    private BaseGameUI _board = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchStage.Start();
        _board = BenchStage.Board(OperationGameType.MulCal, CalGameModeType.Endless, countdown: true);
        // A limit that outlasts the run, so the question keeps waiting.
        _board.AskTime = 1e9f;
        _board.Replay();
        _host.Frames(60);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void WaitingFrame() => _host.Frame();
}
