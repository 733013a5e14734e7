using System.Diagnostics;
using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Tests;

/// <summary>Waits for work on other threads (web requests, the demo ad network) by running frames.
/// Also linked into the game tests.</summary>
public static class FrameWaits
{
    /// <summary>Runs frames, with a short real pause each for the other threads, until the
    /// condition holds; fails after twenty seconds.</summary>
    public static void FramesUntil(this HeadlessHost host, Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "timed out waiting for " + what);
            host.Frame();
            Thread.Sleep(1);
        }
    }
}
