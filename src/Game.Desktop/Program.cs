using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;

// Until the window backend lands the executable runs the headless host for a second of frames and
// reports what it did, so the composition root is exercised from the start.
Log.Configure(console: true, filePath: Path.Combine(DataPaths.LogDir, "twentyfour.log"));
using (var host = new HeadlessHost())
{
    host.Advance(1.0);
    Log.Info($"TwentyFour headless run: {host.Clock.FrameCount} frames, {host.Clock.Time:0.00} s of game time.");
}
Log.Close();
