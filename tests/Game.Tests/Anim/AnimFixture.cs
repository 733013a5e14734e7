using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Tests.App;

namespace TwentyFour.Game.Tests.Anim;

/// <summary>A fresh headless host with one probe node, and the error lines logged meanwhile.</summary>
internal sealed class AnimFixture : IDisposable
{
    private readonly LogRecorder _log = new();

    public HeadlessHost Host { get; }
    public Node Probe { get; }
    public IEnumerable<string> Errors => _log.Errors;

    public AnimFixture(double frameLength = HeadlessHost.DefaultFrameLength)
    {
        Host = new HeadlessHost(frameLength: frameLength);
        Probe = new Node("probe");
    }

    /// <summary>Advances whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds)
    {
        var frames = (int)Math.Round(seconds / Host.FrameLength);
        Host.Frames(frames);
    }

    public void Dispose()
    {
        _log.Dispose();
        Host.Dispose();
    }
}
