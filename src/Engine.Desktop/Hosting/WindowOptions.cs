namespace TwentyFour.Engine.Desktop.Hosting;

/// <summary>How the desktop window starts and what a scripted run does.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Game";

    /// <summary>Frames per second the loop aims for.</summary>
    public int TargetFrame { get; init; } = 60;

    /// <summary>Client size in pixels; null picks 540 × 960 on a small display, otherwise a
    /// portrait window scaled to fit the display height.</summary>
    public (int Width, int Height)? Size { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>PNG of the back buffer written after <see cref="AfterFrames"/> frames, then exit.</summary>
    public string? ScreenshotPath { get; init; }

    public int AfterFrames { get; init; } = 60;

    /// <summary>A file of timed input steps replayed at frame numbers.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>When set, run this many frames, print frame statistics and exit.</summary>
    public int? BenchFrames { get; init; }

    /// <summary>The window icon (premultiplied RGBA), or none for the system's default.</summary>
    public TwentyFour.Engine.Graphics.Texture? Icon { get; init; }
}
