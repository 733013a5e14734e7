using TwentyFour.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>The native build keeps only the code and metadata it can see being used; what the
/// game reaches by reflection (templates, tables, settings) must still be there. Each screen is
/// opened from the published executable and played a moment, and nothing may fail.</summary>
public sealed class PublishedBuildTests(PublishedBuild build, ITestOutputHelper output) : IClassFixture<PublishedBuild>, IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-native-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static readonly string[] Screens =
    [
        "", "--lang ALB", "--lang JPN", "--scene gallery", "--scene widgets", "--scene framework", "--scene board",
        "--scene services", "--scene ads", "--level 5", "--endless",
        "--scene minigame --game CalCube --mode Timer --grade Hard", "--scene minigame --game MulCal --mode Endless --grade Easy",
        "--scene minigame --game Weigth --mode Timer --grade Easy", "--scene minigame --game Sort --mode Timer --grade Normal",
        "--scene minigame --game Find --mode Double --grade Hard",
    ];

    [PublishedFact]
    public void Every_screen_of_the_native_build_opens_and_plays_without_an_error()
    {
        // Each screen is a process on a display of its own, so a few run at once.
        var failures = new string?[Screens.Length];
        Parallel.For(0, Screens.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            var screen = Screens[i];
            string[] args = [.. screen.Split(' ', StringSplitOptions.RemoveEmptyEntries), "--size", "540x960", "--after-frames", "90",
                "--screenshot", Path.Combine(_dir, $"shot{i}.png")];
            var run = GameProcess.Run([build.Executable], Path.Combine(_dir, $"data{i}"), new Dictionary<string, string>(), args);
            var errors = run.Output.Split('\n').Where(l => l.Contains("Exception") || l.Contains("missing native code") || l.Contains("is not one of")).ToList();
            if (run.ExitCode != 0 || errors.Count > 0)
                failures[i] = $"'{screen}': exit {run.ExitCode}{string.Concat(errors.Take(3).Select(e => "\n  " + e))}";
        });
        output.WriteLine(string.Join("\n", failures.OfType<string>()));
        Assert.Empty(failures.OfType<string>());
    }
}
