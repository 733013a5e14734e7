using BenchmarkDotNet.Attributes;
using TwentyFour.Engine.Hosting;
using TwentyFour.Samples;

namespace TwentyFour.Bench;

/// <summary>The draw list of the graphics gallery (every kind of graphic and 27 labels in twelve
/// languages) when nothing changed since the last frame: placing the cached quads only, with no
/// text shaped or rasterised and nothing allocated.</summary>
[MemoryDiagnoser]
public class GalleryBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        GraphicsGallery.Build();
        _host.Frames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int BuildGalleryDrawList()
    {
        _host.UI.BuildDrawList();
        return _host.UI.DrawList.Count;
    }
}
