using System.Diagnostics;
using Microsoft.Data.Sqlite;
using TwentyFour.Engine.Storage;

namespace TwentyFour.Fuzz;

/// <summary>
/// Kills the playing child at random moments and restarts it on the same data folder: after
/// each kill the store must pass SQLite's integrity check and hold at least the last level and
/// best score a child said it had saved, in this run or an earlier one. A run may have saved one
/// step past its last line (the kill came between the save and the line), never more.
/// </summary>
public static class KillCommand
{
    public sealed record Report(int Kills, int LevelsChecked, int BestsChecked, int Lost, int Damaged, int FinalLevel, int FinalBest, TimeSpan Elapsed, IReadOnlyList<string> Problems);

    public static Report Run(string repo, int kills, int seed, TextWriter? progress = null)
    {
        var data = Directory.CreateTempSubdirectory("twentyfour-kill-").FullName;
        var rng = new Random(seed);
        var problems = new List<string>();
        int levels = 0, bests = 0, lost = 0, damaged = 0, level = 1, best = 0;
        // The last values any child acknowledged: every later start must still find them.
        int? ackLevel = null, ackBest = null;
        var watch = Stopwatch.StartNew();
        try
        {
            for (var k = 1; k <= kills; k++)
            {
                // Odd kills count from the child's start (they hit the start-up too), even ones from its
                // first save (they always come during play).
                var (startLevel, startBest) = (level, best);
                var (childLevel, childBest) = PlayAndKill(repo, data, seed + k, TimeSpan.FromMilliseconds(rng.Next(100, 2500)), fromFirstSave: k % 2 == 0, problems);
                ackLevel = childLevel ?? ackLevel;
                ackBest = childBest ?? ackBest;
                var file = Path.Combine(data, Store.FileName);
                // A child killed before it made the store leaves none.
                var integrity = File.Exists(file) ? Integrity(file) : "ok (no store yet)";
                if (!integrity.StartsWith("ok", StringComparison.Ordinal))
                {
                    damaged++;
                    problems.Add($"kill {k}: integrity check says {integrity}");
                }
                using (var store = KeyValueStore.Open(file))
                {
                    level = store.GetInt(PlayLoop.LevelKey, 1);
                    best = store.GetInt(PlayLoop.BestKey);
                }
                if (ackLevel is { } l)
                {
                    levels++;
                    if (level < l) { lost++; problems.Add($"kill {k}: level {level} stored, {l} acknowledged"); }
                }
                if (ackBest is { } b)
                {
                    bests++;
                    if (best < b) { lost++; problems.Add($"kill {k}: best {best} stored, {b} acknowledged"); }
                }
                // A child saves one step at a time and says so before the next: more than one step
                // past its last line (or its start) means the lines lag the saves.
                if (level > (childLevel ?? startLevel) + 1) problems.Add($"kill {k}: level {level} stored, the child started at {startLevel} and acknowledged {childLevel?.ToString() ?? "none"}");
                if (best > (childBest ?? startBest) + 1) problems.Add($"kill {k}: best {best} stored, the child started at {startBest} and acknowledged {childBest?.ToString() ?? "none"}");
                progress?.WriteLine($"kill {k}: level {level} (acknowledged {ackLevel?.ToString() ?? "-"}), best {best} (acknowledged {ackBest?.ToString() ?? "-"}), integrity {integrity}");
            }
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(data, recursive: true);
        }
        return new Report(kills, levels, bests, lost, damaged, level, best, watch.Elapsed, problems);
    }

    /// <summary>Starts the child, kills it <paramref name="after"/> its start or its first save
    /// (while it starts, plays or saves) and returns the last level and best score it
    /// acknowledged; a child that ends by itself is a problem.</summary>
    private static (int? Level, int? Best) PlayAndKill(string repo, string data, int seed, TimeSpan after, bool fromFirstSave, List<string> problems)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { typeof(KillCommand).Assembly.Location, "play", repo, data, $"{seed}" }) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        var stderr = child.StandardError.ReadToEndAsync();
        int? level = null, best = null;
        using var saved = new ManualResetEventSlim();
        var reading = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                var parts = line.Split(' ');
                if (parts is ["ack", "level", var n]) lock (child) level = int.Parse(n);
                if (parts is ["ack", "best", var s]) lock (child) best = int.Parse(s);
                saved.Set();
            }
            saved.Set();
        });
        if (fromFirstSave) saved.Wait(TimeSpan.FromMinutes(1));
        if (child.WaitForExit(after)) problems.Add($"the playing child ended by itself with code {child.ExitCode}: {stderr.Result}");
        else child.Kill(entireProcessTree: true);
        child.WaitForExit();
        reading.Wait();
        lock (child) return (level, best);
    }

    private static string Integrity(string file)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA integrity_check";
        return cmd.ExecuteScalar() as string ?? "no answer";
    }

    public static void Print(Report r, TextWriter output)
    {
        output.WriteLine($"{r.Kills} kills in {r.Elapsed.TotalSeconds:0} s: {r.LevelsChecked} acknowledged levels and {r.BestsChecked} acknowledged best scores checked, {r.Lost} lost, {r.Damaged} failed the integrity check.");
        output.WriteLine($"At the end: level {r.FinalLevel} unlocked, best score {r.FinalBest}.");
        foreach (var p in r.Problems) output.WriteLine(p);
    }
}
