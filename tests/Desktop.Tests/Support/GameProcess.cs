using System.Diagnostics;

namespace TwentyFour.Desktop.Tests.Support;

/// <summary>Runs the real executable in a window: on an X server of its own where Xvfb is
/// installed, so tests run side by side, otherwise on the display the tests were started on.</summary>
internal static class GameProcess
{
    private static readonly Lazy<bool> HasXvfb = new(() => XDisplay.Server is not null);

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable =>
        HasXvfb.Value || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
            ? null
            : "no display and no Xvfb (install the xvfb and libgl1-mesa-dri packages)";

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "TwentyFour.dll");

    /// <summary>The command that starts the game: the build beside the tests, or the published
    /// executable named by TWENTYFOUR_GAME, so the same tests check the build players get.</summary>
    public static string[] Launch =>
        Environment.GetEnvironmentVariable("TWENTYFOUR_GAME") is { Length: > 0 } published ? [published] : ["dotnet", GameDll];

    public sealed record Result(int ExitCode, string Output, TimeSpan Elapsed);

    public static Result Run(string dataDir, params string[] args) => Run(dataDir, new Dictionary<string, string>(), args);

    public static Result Run(string dataDir, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Run(Launch, dataDir, environment, args);

    /// <summary>Runs the executable <paramref name="launch"/> starts instead of the usual one.</summary>
    public static Result Run(string[] launch, string dataDir, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        using var display = OwnDisplay();
        return RunToEnd(StartInfo(launch, dataDir, environment, args, display), TimeSpan.FromMinutes(2));
    }

    /// <summary>Runs <paramref name="start"/> to its end, its output and errors kept; killed, with
    /// an exception, when it takes longer than <paramref name="limit"/>.</summary>
    public static Result RunToEnd(ProcessStartInfo start, TimeSpan limit)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"'{start.FileName}' did not exit within {limit.TotalSeconds:0} s.");
        }
        return new Result(process.ExitCode, stdout.Result + stderr.Result, watch.Elapsed);
    }

    /// <summary>Starts the game and leaves it running, its output discarded; the caller ends it.</summary>
    public static Process Start(string dataDir, params string[] args)
    {
        var display = OwnDisplay();
        var process = new Process { StartInfo = StartInfo(Launch, dataDir, new Dictionary<string, string>(), args, display), EnableRaisingEvents = true };
        process.Exited += (_, _) => display?.Dispose();
        process.Start();
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static XDisplay? OwnDisplay() => HasXvfb.Value ? XDisplay.Start("1280x1024x24") : null;

    private static ProcessStartInfo StartInfo(string[] launch, string dataDir, IReadOnlyDictionary<string, string> environment, string[] args,
        XDisplay? display)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.FileName = launch[0];
        foreach (var a in launch[1..]) start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        // Guides that show by themselves would cover what the window tests click.
        start.ArgumentList.Add("--no-first-help");
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        if (display is not null) start.Environment["DISPLAY"] = display.Name;
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return start;
    }

    /// <summary>Runs the executable with no display at all (nor Xvfb): for what must be decided
    /// before a window opens, or must refuse to run without one.</summary>
    public static Result RunWithoutDisplay(string dataDir, params string[] args)
    {
        var start = new ProcessStartInfo(Launch[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var a in Launch[1..]) start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        // Guides that show by themselves would cover what the window tests click.
        start.ArgumentList.Add("--no-first-help");
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER" }) start.Environment.Remove(name);
        return RunToEnd(start, TimeSpan.FromMinutes(1));
    }

    public static string? Which(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
