using System.Diagnostics;

namespace TwentyFour.Desktop.Tests.Support;

/// <summary>The game published as players get it, compiled to native code, made once for the
/// tests that use it.</summary>
public sealed class PublishedBuild : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-published-").FullName;
    private readonly Lazy<string> _executable;

    public PublishedBuild() => _executable = new Lazy<string>(Publish);

    /// <summary>Why the native build cannot be made here, or null when it can.</summary>
    public static string? Unavailable =>
        GameProcess.Which("clang") is null ? "no clang to link the native build (install the clang, lld and zlib1g-dev packages)" : null;

    public string Executable => _executable.Value;

    private string Publish()
    {
        var project = Path.Combine(RepositoryRoot(), "src", "Game.Desktop");
        var start = new ProcessStartInfo("dotnet");
        foreach (var a in new[] { "publish", project, "-c", "Release", "-r", "linux-x64", "-o", _dir, "-nologo" }) start.ArgumentList.Add(a);
        var run = GameProcess.RunToEnd(start, TimeSpan.FromMinutes(10));
        if (run.ExitCode != 0) throw new InvalidOperationException($"dotnet publish failed:\n{run.Output}");
        return Path.Combine(_dir, "TwentyFour");
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TwentyFour.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no TwentyFour.slnx above " + AppContext.BaseDirectory);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
