using System.Numerics;
using BenchmarkDotNet.Attributes;
using TwentyFour.Engine.Hosting;
using TwentyFour.Samples;

namespace TwentyFour.Bench;

/// <summary>A whole headless frame of the widget gallery with the mouse resting over the click
/// button and nothing changing: hover hit-testing, layout of every group, widget and scroll
/// updates and the draw list, with nothing allocated.</summary>
[MemoryDiagnoser]
public class WidgetGalleryBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        WidgetGallery.BuildOnNewCanvas();
        _host.Frames(2);
        _host.PointerMove(WidgetGallery.ClickButtonCenter + new Vector2(5, 5));
        _host.Frames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void HoveringFrame() => _host.Frame();
}
