using System.Diagnostics;
using System.Globalization;

namespace TwentyFour.Engine.Desktop.Hosting;

/// <summary>
/// Frame statistics for a benchmark run: CPU time from the start of the engine's update to the
/// end of draw submission (not the wait for the display), bytes allocated on the main thread, and
/// the achieved frame rate. The first quarter of the frames is warm-up and not counted.
/// </summary>
internal sealed class FrameStats
{
    private readonly double[] _cpuMs;
    private readonly long[] _allocated;
    private readonly int _warmup;
    private readonly Stopwatch _wall = new();
    private long _frameStart;
    private long _allocStart;
    private int _count;

    public FrameStats(int frames)
    {
        _warmup = frames / 4;
        _cpuMs = new double[frames];
        _allocated = new long[frames];
    }

    public bool Done => _count == _cpuMs.Length;

    public void BeginFrame()
    {
        if (_count == _warmup && !_wall.IsRunning) _wall.Start();
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        _frameStart = Stopwatch.GetTimestamp();
    }

    public void EndFrame()
    {
        if (Done) return;
        _cpuMs[_count] = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        _allocated[_count] = GC.GetAllocatedBytesForCurrentThread() - _allocStart;
        _count++;
    }

    public string Report(int drawCalls, int quads)
    {
        var measured = _cpuMs.AsSpan(_warmup).ToArray();
        Array.Sort(measured);
        var steady = _allocated.AsSpan(_warmup);
        long allocated = 0;
        foreach (var bytes in steady) allocated += bytes;
        var fps = measured.Length / Math.Max(_wall.Elapsed.TotalSeconds, 1e-9);
        return string.Create(CultureInfo.InvariantCulture,
            $"frames {measured.Length} (after {_warmup} warm-up) | cpu ms mean {Mean(measured):0.000} p50 {measured[measured.Length / 2]:0.000} " +
            $"p95 {measured[(int)(measured.Length * 0.95)]:0.000} max {measured[^1]:0.000} | allocated {allocated / (double)measured.Length:0.0} B/frame | " +
            $"{fps:0.0} fps | {quads} quads in {drawCalls} draw calls");
    }

    private static double Mean(double[] values)
    {
        var sum = 0.0;
        foreach (var v in values) sum += v;
        return sum / values.Length;
    }
}
