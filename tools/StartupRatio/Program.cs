using System.Diagnostics;
using System.Globalization;

// Start-up time against an empty MonoGame window, like for like: the game built through the JIT
// against the empty window built through the JIT, and the native (Native AOT) game against the
// native empty window. Every command runs in turn (A B C ... A B C ...), each from process start to
// exit after its first presented frame, and the medians of wall time and peak memory are printed
// with their ratio to the empty window of the same build. Run it on a display (or under
// xvfb-run) from the repository root; tools/README.md gives the commands.
// Arguments: [runs] [native game executable] [native empty window executable]; without the two
// executables only the JIT pair runs. Peak memory comes from /usr/bin/time.

var runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 9;
var root = Directory.GetCurrentDirectory();
var jitGame = Path.Combine(root, "src/Game.Desktop/bin/Release/net10.0/TwentyFour.dll");
var jitEmpty = Path.Combine(root, "tools/EmptyWindow/bin/Release/net10.0/TwentyFour.EmptyWindow.dll");
var nativeGame = args.Length > 2 ? Path.GetFullPath(args[1]) : null;
var nativeEmpty = args.Length > 2 ? Path.GetFullPath(args[2]) : null;
foreach (var file in new[] { jitGame, jitEmpty, nativeGame, nativeEmpty, "/usr/bin/time" })
{
    if (file is null || File.Exists(file)) continue;
    Console.Error.WriteLine($"Missing {file}: build or publish both programs in Release (see tools/README.md).");
    return 2;
}

var data = Directory.CreateTempSubdirectory("tf-startup-").FullName;
(string Name, string[] Args)[] screens =
[
    ("main menu", []),
    ("board", ["--scene", "board"]),
    ("level 1", ["--level", "1"]),
];
var pairs = new List<(string Build, string Game, string Empty)> { ("JIT", jitGame, jitEmpty) };
if (nativeGame is not null && nativeEmpty is not null) pairs.Add(("native", nativeGame, nativeEmpty));
var commands = new List<(string Build, string Name, string[] Args)>();
foreach (var (build, game, empty) in pairs)
{
    commands.Add((build, "empty window", Launch(empty)));
    foreach (var (name, screen) in screens)
        commands.Add((build, name, [.. Launch(game), .. screen, "--size", "540x960", "--bench-frames", "1", "--data-dir", data]));
}
var wall = commands.Select(_ => new List<double>()).ToArray();
var memory = commands.Select(_ => new List<double>()).ToArray();
for (var run = -1; run < runs; run++)
{
    for (var c = 0; c < commands.Count; c++)
    {
        var (seconds, kilobytes) = Measure(commands[c].Args);
        if (run < 0) continue; // the first round warms the disk cache and is not counted
        wall[c].Add(seconds);
        memory[c].Add(kilobytes / 1024);
    }
}
Directory.Delete(data, recursive: true);

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{runs} runs each, interleaved, medians (first frame presented, then exit); load {File.ReadAllText("/proc/loadavg").Trim()}:"));
for (var c = 0; c < commands.Count; c++)
{
    var empty = commands.FindIndex(x => x.Build == commands[c].Build);
    var (w, m) = (Median(wall[c]), Median(memory[c]));
    var ratio = c == empty ? "" : string.Create(CultureInfo.InvariantCulture,
        $"  {w / Median(wall[empty]):0.00} x the empty window's time, {m / Median(memory[empty]):0.00} x its memory");
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {commands[c].Build,-6} {commands[c].Name,-13} {w:0.000} s  {m,6:0.0} MB{ratio}"));
}
return 0;

static (double Seconds, double Kilobytes) Measure(string[] args)
{
    var start = new ProcessStartInfo("/usr/bin/time") { RedirectStandardError = true, RedirectStandardOutput = true };
    foreach (var a in (string[])["-f", "%M", .. args]) start.ArgumentList.Add(a);
    var watch = Stopwatch.StartNew();
    using var process = Process.Start(start)!;
    _ = process.StandardOutput.ReadToEndAsync();
    var lines = process.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    process.WaitForExit();
    return (watch.Elapsed.TotalSeconds, double.Parse(lines[^1], CultureInfo.InvariantCulture));
}

// A dll runs through the dotnet host; a published executable runs itself.
static string[] Launch(string program) => program.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) ? ["dotnet", program] : [program];

static double Median(List<double> values)
{
    var sorted = values.Order().ToList();
    return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
}
