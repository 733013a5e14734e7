using System.Diagnostics;
using System.Globalization;

// Start-up time against an empty MonoGame window: runs the empty window and the game's scenes in
// turn (A B C A B C ...), each from process start to exit after its first frame, and prints the
// median wall time and peak memory of each with its ratio to the empty window. Run it on a
// display (or under xvfb-run) from the repository root; tools/README.md gives the commands.
// Arguments: [runs] [game executable or dll]; peak memory comes from /usr/bin/time.

var runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 9;
var root = Directory.GetCurrentDirectory();
var game = Path.GetFullPath(args.Length > 1 ? args[1] : Path.Combine(root, "src/Game.Desktop/bin/Release/net10.0/TwentyFour.dll"));
var empty = Path.Combine(root, "tools/EmptyWindow/bin/Release/net10.0/TwentyFour.EmptyWindow.dll");
foreach (var file in new[] { game, empty, "/usr/bin/time" })
{
    if (File.Exists(file)) continue;
    Console.Error.WriteLine($"Missing {file}: build both programs in Release (see tools/README.md).");
    return 2;
}

var data = Directory.CreateTempSubdirectory("tf-startup-").FullName;
(string Name, string[] Args)[] commands =
[
    ("empty window", ["dotnet", empty]),
    ("splash", [.. Launch(game), "--scene", "splash", "--size", "540x960", "--bench-frames", "1", "--data-dir", data]),
    ("board", [.. Launch(game), "--scene", "board", "--size", "540x960", "--bench-frames", "1", "--data-dir", data]),
    ("main menu", [.. Launch(game), "--size", "540x960", "--bench-frames", "1", "--data-dir", data]),
];
var wall = commands.Select(_ => new List<double>()).ToArray();
var memory = commands.Select(_ => new List<double>()).ToArray();
for (var run = -1; run < runs; run++)
{
    for (var c = 0; c < commands.Length; c++)
    {
        var (seconds, kilobytes) = Measure(commands[c].Args);
        if (run < 0) continue; // the first round warms the disk cache and is not counted
        wall[c].Add(seconds);
        memory[c].Add(kilobytes / 1024);
    }
}
Directory.Delete(data, recursive: true);

Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{runs} runs each, medians (first frame presented, then exit):"));
for (var c = 0; c < commands.Length; c++)
{
    var (w, m) = (Median(wall[c]), Median(memory[c]));
    var ratio = c == 0 ? "" : string.Create(CultureInfo.InvariantCulture,
        $"  {w / Median(wall[0]):0.00} x the empty window's time, {m / Median(memory[0]):0.00} x its memory");
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {commands[c].Name,-13} {w:0.000} s  {m,6:0.0} MB{ratio}"));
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
