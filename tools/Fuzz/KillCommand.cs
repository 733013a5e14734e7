using System.Diagnostics;
using Microsoft.Data.Sqlite;
using TwentyFour.Engine.Storage;

namespace TwentyFour.Fuzz;

/// <summary>
/// Kills the playing child at random moments and restarts it on the same data folder: after
/// each kill the store must pass SQLite's integrity check and hold at least the last level and
/// best score a child said it had saved, in this run or an earlier one. A run may have saved one
/// step past its last line (the kill came between the save and the line), never more. One kill
/// in three plays two children on the folder at once (copies whose writes cross), and one in
/// three has another program take the file's exclusive lock for 0.2 to 3 s at a random moment
/// (at start-up or in play); what was acknowledged must survive both.
/// </summary>
public static class KillCommand
{
    public sealed record Report(int Kills, int LevelsChecked, int BestsChecked, int Lost, int Damaged, int FinalLevel, int FinalBest, TimeSpan Elapsed, IReadOnlyList<string> Problems,
        int TwoCopies = 0, int Locks = 0);

    public static Report Run(string repo, int kills, int seed, TextWriter? progress = null)
    {
        var data = Directory.CreateTempSubdirectory("twentyfour-kill-").FullName;
        var rng = new Random(seed);
        var problems = new List<string>();
        int levels = 0, bests = 0, lost = 0, damaged = 0, level = 1, best = 0, twoCopies = 0, locks = 0;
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
                var copies = k % 3 == 0 ? 2 : 1;
                var after = TimeSpan.FromMilliseconds(rng.Next(100, 2500));
                var file0 = Path.Combine(data, Store.FileName);
                // Held from a random moment, from the child's start-up on, past the kill if it lasts.
                var locker = k % 3 == 1 && File.Exists(file0)
                    ? Task.Run(() => HoldLock(file0, TimeSpan.FromMilliseconds(rng.Next(0, 2500)), TimeSpan.FromMilliseconds(rng.Next(200, 3000))))
                    : Task.FromResult(false);
                var (childLevel, childBest) = PlayAndKill(repo, data, seed + k, after, fromFirstSave: k % 2 == 0, copies, problems);
                if (locker.Result) locks++;
                if (copies == 2) twoCopies++;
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
                if (level > (childLevel ?? startLevel) + copies) problems.Add($"kill {k}: level {level} stored, the child started at {startLevel} and acknowledged {childLevel?.ToString() ?? "none"}");
                if (best > (childBest ?? startBest) + copies) problems.Add($"kill {k}: best {best} stored, the child started at {startBest} and acknowledged {childBest?.ToString() ?? "none"}");
                progress?.WriteLine($"kill {k}{(copies == 2 ? " (two copies)" : "")}{(locker.Result ? " (locked a while)" : "")}: level {level} (acknowledged {ackLevel?.ToString() ?? "-"}), best {best} (acknowledged {ackBest?.ToString() ?? "-"}), integrity {integrity}");
            }
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(data, recursive: true);
        }
        return new Report(kills, levels, bests, lost, damaged, level, best, watch.Elapsed, problems, twoCopies, locks);
    }

    /// <summary>Starts <paramref name="copies"/> children on the folder, kills them
    /// <paramref name="after"/> their start or the first save (while they start, play or save)
    /// and returns the highest level and best score any acknowledged; a child that ends by itself
    /// is a problem.</summary>
    private static (int? Level, int? Best) PlayAndKill(string repo, string data, int seed, TimeSpan after, bool fromFirstSave, int copies, List<string> problems)
    {
        int? level = null, best = null;
        var gate = new object();
        using var saved = new ManualResetEventSlim();
        var children = new List<(Process Child, Task<string> Errors, Task Reading)>();
        for (var c = 0; c < copies; c++)
        {
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in new[] { typeof(KillCommand).Assembly.Location, "play", repo, data, $"{seed * 7 + c}" }) start.ArgumentList.Add(a);
            var child = Process.Start(start)!;
            var stderr = child.StandardError.ReadToEndAsync();
            var reading = Task.Run(() =>
            {
                while (child.StandardOutput.ReadLine() is { } line)
                {
                    var parts = line.Split(' ');
                    if (parts is ["ack", "level", var n]) lock (gate) level = Math.Max(level ?? 0, int.Parse(n));
                    if (parts is ["ack", "best", var s]) lock (gate) best = Math.Max(best ?? 0, int.Parse(s));
                    saved.Set();
                }
                saved.Set();
            });
            children.Add((child, stderr, reading));
        }
        if (fromFirstSave) saved.Wait(TimeSpan.FromMinutes(1));
        Thread.Sleep(after);
        foreach (var (child, stderr, reading) in children)
        {
            if (child.HasExited) problems.Add($"a playing child ended by itself with code {child.ExitCode}: {stderr.Result}");
            else child.Kill(entireProcessTree: true);
            child.WaitForExit();
            reading.Wait();
            child.Dispose();
        }
        lock (gate) return (level, best);
    }

    /// <summary>Another program takes the file's exclusive lock (nobody reads or writes) after
    /// <paramref name="wait"/> and keeps it for <paramref name="hold"/>; false when it never got it.</summary>
    private static bool HoldLock(string file, TimeSpan wait, TimeSpan hold)
    {
        Thread.Sleep(wait);
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false, DefaultTimeout = 3 }.ToString());
            connection.Open();
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM sqlite_master;";
            cmd.ExecuteNonQuery();
            Thread.Sleep(hold);
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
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
        output.WriteLine($"{r.Kills} kills in {r.Elapsed.TotalSeconds:0} s ({r.TwoCopies} with two copies playing at once, {r.Locks} with the file locked a while): {r.LevelsChecked} acknowledged levels and {r.BestsChecked} acknowledged best scores checked, {r.Lost} lost, {r.Damaged} failed the integrity check.");
        output.WriteLine($"At the end: level {r.FinalLevel} unlocked, best score {r.FinalBest}.");
        foreach (var p in r.Problems) output.WriteLine(p);
    }
}
