using BenchmarkDotNet.Attributes;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Bench;

/// <summary>One steady-state headless frame over a tree of 5,000 nodes, each with a component
/// that does a little work every frame.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private HeadlessHost _host = null!;

    public sealed class Spinner : Component
    {
        public float Angle;

        protected override void Update() => Angle += 90f * Time.DeltaTime;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var root = new Node("root");
        for (var group = 0; group < 50; group++)
        {
            var g = new Node($"group{group}", root);
            for (var i = 0; i < 99; i++) new Node($"n{i}", g).AddComponent<Spinner>();
            g.AddComponent<Spinner>();
        }
        _host.Frames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Frame();
}
