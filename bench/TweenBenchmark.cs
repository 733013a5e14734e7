/*
 * Measures tweens in a headless host: a whole frame with many playing, and the cost of calling the
 * starter on one node again and again. Setup creates both cases in the same host, so the restarted
 * node's tween exists before the first measured call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Anim;

namespace TwentyFour.Bench;

/// <summary>One headless frame with 1,000 looping position tweens playing, and a starter call that
/// restarts the tween a node already has.</summary>
[MemoryDiagnoser]
public class TweenBenchmark
{
    private HeadlessHost _host = null!;
    private Node _restarted = null!;
    private static readonly Vector3 Target = new(300f, 200f, 0f);

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var root = new Node("root");
        for (var i = 0; i < 1000; i++)
        {
            // The remainders mix timings and easings: i = 8 gives 1.1 and ease 8. Looping keeps
            // the tweens from ending during the run.
            var tw = QelTweenPos.To(new Node("n" + i, root), Vector3.Zero, Target, 1f + i % 7 * 0.1f, easeType: (EaseType)(i % 13))!;
            tw.playType = PlayType.Loop;
        }
        _restarted = new Node("restarted");
        QelTweenPos.To(_restarted, Target, 0.5f);
        _host.Frames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FrameWith1000Tweens() => _host.Frame();

    [Benchmark]
    public QelTweenPos? StarterOnExistingTween() => QelTweenPos.To(_restarted, Target, 0.5f);
}
