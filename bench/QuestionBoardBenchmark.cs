using BenchmarkDotNet.Attributes;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Resources;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.UI;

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
        Resources.Root = AssetsRoot();
        _host = new HeadlessHost();
        _host.UI.SetWindowSize(540, 960);
        UIManager.inst.Init();
        var root = WindowManager.inst.parent!;
        _board = Node.Instantiate(CalGameExt.GetGameSrc((int)OperationGameType.MulCal, (int)CalGameModeType.Endless)!, root)
            .GetComponent<CalGameWrap>()!.gameUI1!;
        _board.SetUI(AssetsManager.inst.Load<CutDownBar>("UI/cutdown", true, root), null);
        _board.SetData(null, (int)OperationGameType.MulCal, (int)CalGameModeType.Endless, (int)CalGameHardType.Hard);
        // A limit that outlasts the run, so the question keeps waiting.
        _board.AskTime = 1e9f;
        _board.Replay();
        _host.Frames(60);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void WaitingFrame() => _host.Frame();

    private static string AssetsRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TwentyFour.slnx"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("no repository root above " + AppContext.BaseDirectory);
    }
}
