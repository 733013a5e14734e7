using BenchmarkDotNet.Attributes;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Game24;

namespace TwentyFour.Bench;

/// <summary>A headless frame of the 24 game's level list (556 levels on a recycled grid) while it
/// scrolls: still, and moving a line of tiles every frame, so tiles are moved and given new
/// levels in each frame measured.</summary>
[MemoryDiagnoser]
public class LevelListScrollBenchmark
{
    private HeadlessHost _host = null!;
    private ScrollView _view = null!;
    private float _position;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchStage.Start();
        TwentyFourLvlMgr.inst.Init();
        LvlWindow.inst.SetDataAndShow(TwentyFourLvlMgr.inst.lvlBaseDatas, 0);
        _host.Frames(60);
        _view = LvlWindow.inst.smallList!.sr!;
        // Every distinct tile text once, so the frames measured find their labels made.
        for (var p = 1f; p >= 0f; p -= 0.002f)
        {
            _view.VerticalNormalizedPosition = p;
            _host.Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void StillFrame() => _host.Frame();

    [Benchmark]
    public void ScrollingFrame()
    {
        _position = _position >= 1f ? 0f : _position + 0.0075f;
        _view.VerticalNormalizedPosition = _position;
        _host.Frame();
    }
}
