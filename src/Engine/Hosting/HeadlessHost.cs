using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Rendering;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Engine.Hosting;

/// <summary>
/// A host with no window for tests and tools: frames run only when asked, each of
/// <see cref="FrameLength"/> seconds on a manual clock, with a seeded random source and a wall
/// clock that moves with the frames.
/// </summary>
public sealed partial class HeadlessHost : GameHost
{
    public const double DefaultFrameLength = 1.0 / 60.0;

    public HeadlessHost(int seed = 1, double frameLength = DefaultFrameLength, DateTime? now = null)
        : base(new SeededRandom(seed), new ManualWallClock(now ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)))
    {
        FrameLength = frameLength;
    }

    public double FrameLength { get; set; }

    private SoftwareRenderer? _renderer;

    public ManualWallClock ManualWallClock => (ManualWallClock)WallClock;

    /// <summary>Runs one frame of <see cref="FrameLength"/>.</summary>
    public void Frame() => Frame(FrameLength);

    /// <summary>Runs one frame of the given length.</summary>
    public void Frame(double seconds)
    {
        if (WallClock is ManualWallClock manual) manual.Advance(seconds);
        RunFrame(seconds);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames of <see cref="FrameLength"/> until <paramref name="seconds"/> have passed;
    /// the last frame is shorter when the time does not divide evenly.</summary>
    public void Advance(double seconds)
    {
        var remaining = seconds;
        while (remaining > 1e-9)
        {
            var step = Math.Min(FrameLength, remaining);
            Frame(step);
            remaining -= step;
        }
    }

    /// <summary>The picture of the last frame, drawn by the software renderer over black.</summary>
    public Texture Screenshot() => (_renderer ??= new SoftwareRenderer()).Render(UI.DrawList, Color.Black);

    /// <summary>Saves the picture of the last frame as a PNG file.</summary>
    public void Screenshot(string path) => PngFile.Save(Screenshot(), path);

    public override void Dispose()
    {
        _renderer?.Dispose();
        _renderer = null;
        base.Dispose();
    }

    public Node? Find(string path) => Scene.Find(path);

    /// <summary>The first component of type T in the scene, in tree order (inactive nodes included).</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var root in Scene.Roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive: true);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T in the scene, in tree order.</summary>
    public List<T> FindAll<T>(bool includeInactive = true) where T : class
    {
        var list = new List<T>();
        foreach (var root in Scene.Roots) root.GetComponentsInChildren(list, includeInactive);
        return list;
    }
}
