using System.Diagnostics;
using System.Globalization;

namespace TwentyFour.Engine.Desktop.Hosting;

/// <summary>
/// Frame statistics for a benchmark run. Main-thread time runs from the start of the engine's
/// update to the end of draw submission; present time is the swap that follows (where the GL
/// driver does much of its work); process CPU time is the operating system's count for every
/// thread of the process (the driver's included) over the measured frames. Every engine update
/// and fixed step of a frame is counted, and so is a frame the window did not draw because it
/// showed nothing new (its present time is then zero). The first quarter of the frames is warm-up
/// and not counted.
/// </summary>
internal sealed class FrameStats
{
    private readonly double[] _mainMs;
    private readonly double[] _presentMs;
    private readonly long[] _allocated;
    private readonly int _warmup;
    private readonly Stopwatch _wall = new();
    private TimeSpan _cpuStart;
    private TimeSpan _cpu;
    private long _frameStart;
    private long _presentStart;
    private long _allocStart;
    private int _count;
    private int _updates;
    private int _fixedSteps;
    private int _presented;

    public FrameStats(int frames)
    {
        _warmup = frames / 4;
        _mainMs = new double[frames];
        _presentMs = new double[frames];
        _allocated = new long[frames];
    }

    public bool Done => _count == _mainMs.Length;

    public bool Reported { get; set; }

    /// <summary>An engine update begins; a presented frame may hold more than one.</summary>
    public void BeginUpdate()
    {
        if (Done) return;
        if (_count == _warmup && !_wall.IsRunning)
        {
            _wall.Start();
            _cpuStart = ProcessCpu();
        }
        if (_count >= _warmup) _updates++;
        if (_frameStart != 0) return;
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        _frameStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Fixed steps the engine ran in the update that just ended.</summary>
    public void CountFixedSteps(int steps)
    {
        if (!Done && _count >= _warmup) _fixedSteps += steps;
    }

    /// <summary>Draw submission ended; the swap comes next.</summary>
    public void EndDraw()
    {
        if (Done) return;
        _mainMs[_count] = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        _allocated[_count] = GC.GetAllocatedBytesForCurrentThread() - _allocStart;
        _presentStart = Stopwatch.GetTimestamp();
    }

    /// <summary>The frame ended: presented, or left undrawn.</summary>
    public void EndPresent(bool presented)
    {
        if (Done) return;
        _presentMs[_count] = presented ? Stopwatch.GetElapsedTime(_presentStart).TotalMilliseconds : 0;
        if (presented && _count >= _warmup) _presented++;
        _frameStart = 0;
        _count++;
        if (Done)
        {
            _wall.Stop();
            _cpu = ProcessCpu() - _cpuStart;
        }
    }

    private static TimeSpan ProcessCpu()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    public string Report(int drawCalls, int quads)
    {
        var main = Sorted(_mainMs);
        var present = Sorted(_presentMs);
        long allocated = 0;
        foreach (var bytes in _allocated.AsSpan(_warmup)) allocated += bytes;
        var frames = main.Length;
        var fps = frames / Math.Max(_wall.Elapsed.TotalSeconds, 1e-9);
        return string.Create(CultureInfo.InvariantCulture,
            $"frames {frames} (after {_warmup} warm-up) | main-thread ms (update to draw submitted) {Summary(main)} | " +
            $"present ms {Summary(present)} | process cpu ms/frame {_cpu.TotalMilliseconds / frames:0.000} | " +
            $"updates/frame {_updates / (double)frames:0.00} fixed steps/frame {_fixedSteps / (double)frames:0.00} | " +
            $"allocated {allocated / (double)frames:0.0} B/frame | {fps:0.0} fps | {_presented} of {frames} frames drawn | " +
            $"{quads} quads in {drawCalls} draw calls");
    }

    private double[] Sorted(double[] all)
    {
        var measured = all.AsSpan(_warmup).ToArray();
        Array.Sort(measured);
        return measured;
    }

    private static string Summary(double[] sorted)
    {
        var sum = 0.0;
        foreach (var v in sorted) sum += v;
        return string.Create(CultureInfo.InvariantCulture,
            $"mean {sum / sorted.Length:0.000} p50 {sorted[sorted.Length / 2]:0.000} p95 {sorted[(int)(sorted.Length * 0.95)]:0.000} max {sorted[^1]:0.000}");
    }
}
