using BenchmarkDotNet.Attributes;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Resources;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.UI;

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
        Resources.Root = AssetsRoot();
        _host = new HeadlessHost();
        _host.UI.SetWindowSize(540, 960);
        UIManager.inst.Init();
        var wrap = Node.Instantiate(CalGameExt.GetGameSrc((int)OperationGameType.Sort, (int)CalGameModeType.Extrain)!, WindowManager.inst.parent!)
            .GetComponent<CalGameWrap>()!;
        var board = wrap.gameUI1!;
        board.SetUI(null, null);
        board.SetData(null, (int)OperationGameType.Sort, (int)CalGameModeType.Extrain, (int)CalGameHardType.Hard);
        board.Replay();
        _host.Frames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void DriftingFrame() => _host.Frame();

    private static string AssetsRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TwentyFour.slnx"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("no repository root above " + AppContext.BaseDirectory);
    }
}
