using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Desktop.Audio;
using TwentyFour.Engine.Desktop.Native;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Engine.Desktop.Hosting;

/// <summary>The engine host in a desktop window: the window presents frames, the host times and
/// runs them, one engine frame per presented frame.</summary>
public sealed class DesktopHost : GameHost
{
    public DesktopHost(WindowOptions options)
        : base(new SeededRandom(Environment.TickCount), new SystemWallClock())
    {
        Options = options;
    }

    public WindowOptions Options { get; private set; }

    /// <summary>What <see cref="Run"/> returns once the window closed: 0 unless the run's purpose failed.</summary>
    public int ExitCode { get; set; }

    /// <summary>Real frame times and the frame target's wait.</summary>
    internal FramePacer Pacer { get; } = new();

    /// <summary>Runs one frame as long as the real time since the last one (the clock clamps a stall).</summary>
    internal void Step() => RunFrame(Pacer.BeginFrame());

    internal void NotifyResized(int width, int height) => UI.SetWindowSize(width, height);

    /// <summary>Window pixels of a canvas position, for scripted input.</summary>
    internal Vector2 ToWindow(Vector2 canvas) => UI.Mapping.CanvasToWindow(canvas);

    /// <summary>Builds the first scene once the window has its size, so what lays itself out in
    /// world space at build time sees the real canvas.</summary>
    internal Action? FirstScene { get; private set; }

    /// <summary>Opens the window, builds <paramref name="firstScene"/> in it and runs until it
    /// closes; returns the process exit code. <paramref name="ready"/>, when given, is asked for
    /// the final options once the window library has started (it starts on this thread while the
    /// caller's own start-up, such as reading settings, runs on another); null from it ends the
    /// run with code 2 before any window is shown.</summary>
    public int Run(Action? firstScene = null, Func<WindowOptions?>? ready = null)
    {
        FirstScene = firstScene;
        // The sound card is probed while the window and its OpenGL context are made.
        AudioOutput.Device = new OpeningAudioDevice(Task.Run(SoundCardDevice.OpenOrSilent));
        try
        {
            using var game = new DesktopGame(this);
            if (ready is not null)
            {
                if (ready() is not { } options) return 2;
                Options = options;
            }
            if (NoDisplay() is { } driver)
            {
                Log.Error($"No display: SDL fell back to its '{driver}' video driver.");
                Console.Error.WriteLine(
                    $"{Options.Title} needs a display to open its window, and none was found (DISPLAY and WAYLAND_DISPLAY are not set). " +
                    $"Start it from a desktop session, or without a screen under Xvfb: xvfb-run -a dotnet {AppDomain.CurrentDomain.FriendlyName}.dll");
                return 2;
            }
            game.Run();
            return ExitCode;
        }
        catch (Exception e) when (IsMissingGraphics(e))
        {
            Log.Error($"Cannot open a window with OpenGL: {e.Message}");
            Console.Error.WriteLine(
                $"{Options.Title} needs OpenGL 3 and a display. On Debian or Ubuntu install the packages " +
                "libgl1 libgl1-mesa-dri libglx-mesa0 (and xvfb to run without a screen), then start it again.");
            return 2;
        }
    }

    /// <summary>The video driver SDL chose when it has no screen to show a window on (it then
    /// draws into memory, and a screenshot shows nothing true), unless that driver was asked for.</summary>
    private static string? NoDisplay()
    {
        var driver = Sdl.CurrentVideoDriver();
        if (driver is not ("offscreen" or "dummy")) return null;
        var asked = Environment.GetEnvironmentVariable("SDL_VIDEODRIVER");
        return string.Equals(asked, driver, StringComparison.OrdinalIgnoreCase) ? null : driver;
    }

    private static bool IsMissingGraphics(Exception e) =>
        e is NoSuitableGraphicsDeviceException or DllNotFoundException
        || e.Message.Contains("OpenGL", StringComparison.OrdinalIgnoreCase)
        || e.Message.Contains("GL context", StringComparison.OrdinalIgnoreCase)
        || e.Message.Contains("video", StringComparison.OrdinalIgnoreCase)
        || (e.InnerException is { } inner && IsMissingGraphics(inner));
}
