using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Game.Tests.Anim;

/// <summary>A fresh headless host with one probe node, and the error lines logged meanwhile.</summary>
internal sealed class AnimFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public Node Probe { get; }
    public List<string> Errors { get; } = new();

    public AnimFixture(double frameLength = HeadlessHost.DefaultFrameLength)
    {
        Host = new HeadlessHost(frameLength: frameLength);
        Probe = new Node("probe");
        Log.MessageReceived += OnLog;
    }

    /// <summary>Advances whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds)
    {
        var frames = (int)Math.Round(seconds / Host.FrameLength);
        Host.Frames(frames);
    }

    private void OnLog(LogMessage m)
    {
        if (m.Level >= LogLevel.Error) lock (Errors) Errors.Add(m.Message);
    }

    public void Dispose()
    {
        Log.MessageReceived -= OnLog;
        Host.Dispose();
    }
}
