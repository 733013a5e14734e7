using System.Diagnostics;

namespace TwentyFour.Engine.Tests.Storage;

/// <summary>The store probe as a child process (another program using the same file).</summary>
public sealed class StoreProbeProcess : IDisposable
{
    private readonly Process _process;

    private StoreProbeProcess(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "TwentyFour.StoreProbe.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        _process = Process.Start(start)!;
    }

    public int ExitCode => _process.ExitCode;

    /// <summary>Writes one value, returns once the probe says it is written; the probe then waits.</summary>
    public static StoreProbeProcess Write(string file, string key, int value) => Started(new StoreProbeProcess(file, key, value.ToString(System.Globalization.CultureInfo.InvariantCulture)), "written");

    /// <summary>Holds the file's write lock ("write": others may read) or an exclusive lock ("read").</summary>
    public static StoreProbeProcess Hold(string file, string kind) => Started(new StoreProbeProcess("hold", kind, file), "locked");

    /// <summary>Opens the file as a second copy of the game would, and waits; <see cref="Answer"/>
    /// then makes it write <paramref name="value"/> as progress.</summary>
    public static StoreProbeProcess OpenStale(string file, string key, int value) =>
        Started(new StoreProbeProcess("max", file, key, value.ToString(System.Globalization.CultureInfo.InvariantCulture)), "open");

    /// <summary>Lets a waiting probe go on; its last line of output.</summary>
    public string Answer()
    {
        _process.StandardInput.WriteLine();
        var line = _process.StandardOutput.ReadLine() ?? "";
        _process.WaitForExit();
        return line;
    }

    /// <summary>Lets a holding probe drop its lock and exit.</summary>
    public void Release()
    {
        _process.StandardInput.WriteLine();
        _process.WaitForExit();
    }

    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }

    private static StoreProbeProcess Started(StoreProbeProcess probe, string word)
    {
        var line = probe._process.StandardOutput.ReadLine();
        if (line == word) return probe;
        var error = probe._process.StandardError.ReadToEnd();
        probe.Dispose();
        throw new InvalidOperationException($"store probe said '{line}' instead of '{word}': {error}");
    }
}
