using System.Diagnostics;
using System.Globalization;
using System.Text;
using TwentyFour.Engine.Graphics;

namespace TwentyFour.Desktop.Tests.Support;

/// <summary>
/// The real executable on an X display of its own, driven by the X server's own pointer through
/// xdotool, as a person's mouse drives it, and photographed from the screen with ImageMagick.
/// </summary>
internal sealed class RealPointer : IDisposable
{
    private static readonly string[] Tools = ["Xvfb", "xdotool", "import"];

    private readonly Process _xvfb;
    private readonly Process _game;
    private readonly StringBuilder _output = new();
    private readonly string _display;
    private readonly string _dir;
    private readonly string _window;
    private readonly (int X, int Y) _origin;

    /// <summary>Why real-pointer tests cannot run here, or null when they can.</summary>
    public static string? Unavailable
    {
        get
        {
            var missing = Tools.Where(t => GameProcess.Which(t) is null).ToArray();
            return missing.Length == 0 ? null : $"{string.Join(", ", missing)} missing (install xvfb, xdotool and imagemagick)";
        }
    }

    public RealPointer(string dir, params string[] args)
    {
        _dir = dir;
        var number = FreeDisplay();
        _display = $":{number}";
        _xvfb = Start("Xvfb", [_display, "-screen", "0", "1600x1600x24", "-nolisten", "tcp"]);
        WaitUntil(() => File.Exists($"/tmp/.X11-unix/X{number}"), "the X server to start");
        _game = Start(GameProcess.Launch[0], [.. GameProcess.Launch[1..], .. args, "--data-dir", Path.Combine(dir, "data")], captureOutput: true);
        WaitUntil(() => Output.Contains("First frame drawn", StringComparison.Ordinal), "the first frame");
        _window = Xdotool("search", "--onlyvisible", "--pid", _game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
        var geometry = Geometry();
        _origin = (geometry.X, geometry.Y);
        Size = (geometry.Width, geometry.Height);
    }

    /// <summary>The window's place on the screen and its size now.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var g = Xdotool("getwindowgeometry", "--shell", _window).Split('\n')
            .Select(line => line.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
        return (g["X"], g["Y"], g["WIDTH"], g["HEIGHT"]);
    }

    public (int Width, int Height) Size { get; }

    public string Output
    {
        get
        {
            lock (_output) return _output.ToString();
        }
    }

    /// <summary>Moves the pointer to a window pixel.</summary>
    public void Move(int x, int y) => Xdotool("mousemove", Screen(x), Screen(y, vertical: true));

    public void Down() => Xdotool("mousedown", "1");

    public void Up() => Xdotool("mouseup", "1");

    /// <summary>Presses and releases at a window pixel with no delay between, as a touchpad tap does.</summary>
    public void Click(int x, int y) => Xdotool("mousemove", Screen(x), Screen(y, vertical: true), "click", "1");

    /// <summary>Presses and releases a key (xdotool's names: Escape, Return, 1).</summary>
    public void Key(string name) => Xdotool("key", name);

    /// <summary>The window's close button.</summary>
    public void CloseWindow() => X11.RequestClose(_display, ulong.Parse(_window, CultureInfo.InvariantCulture));

    /// <summary>The player turns to another program: the window loses the keyboard focus.</summary>
    public void FocusAway() => X11.FocusNothing(_display);

    /// <summary>The player drags the window to (x, y) on the screen and its edges to width × height.</summary>
    public void Place(int x, int y, int width, int height)
    {
        Xdotool("windowsize", _window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
        Xdotool("windowmove", _window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The player comes back to the window.</summary>
    public void FocusBack() => Xdotool("windowfocus", _window);

    /// <summary>Waits for the game to end by itself; its exit code, or null after the time-out.</summary>
    public int? WaitForExit(TimeSpan timeout) => _game.WaitForExit(timeout) ? _game.ExitCode : null;

    /// <summary>Waits until the game's output holds <paramref name="text"/> <paramref name="times"/> times.</summary>
    public bool OutputWithin(string text, int times, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (Count(Output, text) < times)
        {
            if (watch.Elapsed > timeout) return false;
            Thread.Sleep(50);
        }
        return true;
    }

    private static int Count(string haystack, string needle)
    {
        var n = 0;
        for (var at = haystack.IndexOf(needle, StringComparison.Ordinal); at >= 0; at = haystack.IndexOf(needle, at + needle.Length, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>Moves in <paramref name="steps"/> steps, 20 ms apart, as a hand does.</summary>
    public void Glide((int X, int Y) from, (int X, int Y) to, int steps)
    {
        for (var i = 1; i <= steps; i++)
        {
            Move(from.X + (to.X - from.X) * i / steps, from.Y + (to.Y - from.Y) * i / steps);
            Thread.Sleep(20);
        }
    }

    /// <summary>The window's client area as it is on the screen now.</summary>
    public Texture Shot(string name)
    {
        var path = Path.Combine(_dir, name + ".png");
        Run("import", ["-window", "root", "-crop", $"{Size.Width}x{Size.Height}+{_origin.X}+{_origin.Y}", "+repage", path]);
        return Pictures.Load(path);
    }

    /// <summary>Takes pictures until one passes <paramref name="test"/> (true) or five seconds pass
    /// (false); the last one is kept for a person to look at.</summary>
    public bool ShowsWithin(string name, Func<Texture, bool> test)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            var shot = Shot(name);
            if (test(shot))
            {
                Pictures.Keep(Path.Combine(_dir, name + ".png"), name);
                return true;
            }
            if (watch.Elapsed > TimeSpan.FromSeconds(5))
            {
                Pictures.Keep(Path.Combine(_dir, name + ".png"), name);
                return false;
            }
            Thread.Sleep(50);
        }
    }

    public void Dispose()
    {
        foreach (var process in new[] { _game, _xvfb })
        {
            try
            {
                if (!process.HasExited) process.Kill(entireProcessTree: true);
                process.WaitForExit(5000);
            }
            catch (InvalidOperationException)
            {
            }
            process.Dispose();
        }
    }

    private string Screen(int value, bool vertical = false) =>
        (value + (vertical ? _origin.Y : _origin.X)).ToString(CultureInfo.InvariantCulture);

    private string Xdotool(params string[] args) => Run("xdotool", args);

    private string Run(string tool, string[] args)
    {
        using var process = Start(tool, args, captureOutput: false, redirect: true);
        var stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed: {process.StandardError.ReadToEnd()}\n{Output}");
        return stdout;
    }

    private Process Start(string file, string[] args, bool captureOutput = false, bool redirect = false)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = captureOutput || redirect,
            RedirectStandardError = captureOutput || redirect,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = _display;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        var process = Process.Start(start)!;
        if (captureOutput)
        {
            process.OutputDataReceived += (_, e) => Note(e.Data);
            process.ErrorDataReceived += (_, e) => Note(e.Data);
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }
        return process;
    }

    private void Note(string? line)
    {
        if (line is null) return;
        lock (_output) _output.AppendLine(line);
    }

    private void WaitUntil(Func<bool> done, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(60) || _game is { HasExited: true })
                throw new TimeoutException($"Gave up waiting for {what}.\n{Output}");
            Thread.Sleep(50);
        }
    }

    private static int FreeDisplay()
    {
        for (var n = 200 + Random.Shared.Next(300); ; n++)
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return n;
    }
}
