using System.Diagnostics;

namespace TwentyFour.Engine.Tests.Storage;

/// <summary>A small tmpfs mounted for one test, to fill up or to make read-only.</summary>
public sealed class TinyFileSystem : IDisposable
{
    private static readonly Lazy<string?> WhyUnavailable = new(Probe);

    public TinyFileSystem(int kilobytes)
    {
        Root = Directory.CreateTempSubdirectory("tf-tinyfs-").FullName;
        Mount("-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Root);
    }

    /// <summary>Null when tests can mount one, else why not.</summary>
    public static string? Unavailable => WhyUnavailable.Value;

    public string Root { get; }

    public void SetReadOnly(bool readOnly) => Mount("-o", readOnly ? "remount,ro" : "remount,rw", Root);

    /// <summary>Fills the rest of the space with one file and returns its path.</summary>
    public string Fill()
    {
        var filler = Path.Combine(Root, "filler");
        using var stream = File.OpenWrite(filler);
        var block = new byte[4096];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
        }
        return filler;
    }

    public void Dispose()
    {
        Run("umount", Root);
        Directory.Delete(Root);
    }

    private static void Mount(params string[] args)
    {
        var (code, output) = Run("mount", args);
        if (code != 0) throw new InvalidOperationException($"mount {string.Join(' ', args)} failed: {output}");
    }

    private static (int Code, string Output) Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardError.ReadToEnd() + process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "tmpfs mounts are a Linux test tool";
        try
        {
            using var fs = new TinyFileSystem(64);
            return null;
        }
        catch (Exception e)
        {
            return $"cannot mount a tmpfs here ({e.Message.Trim()})";
        }
    }
}

/// <summary>A test that needs a <see cref="TinyFileSystem"/>; skipped, saying why, where none can be mounted.</summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (TinyFileSystem.Unavailable is { } why) Skip = $"File system test skipped: {why}.";
    }
}
