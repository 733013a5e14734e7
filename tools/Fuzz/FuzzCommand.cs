/*
 * Runs numbered fuzz tries in child processes and tallies how each one ended. Run hands the
 * remaining tries to RunWorker, which starts one child, follows the lines it prints and returns
 * the try to go on from, so a child that dies or is killed costs only the try it was on.
 * Exceptions the child reports itself leave it running. Every outcome goes through Add into one
 * list shared by the children, and Print turns the finished report into a table.
 */
using System.Diagnostics;

namespace TwentyFour.Fuzz;

/// <summary>Runs the tries in a child process, restarting it after a try that killed it or hung,
/// and prints a table of tries, crashes and hangs per kind of file.</summary>
public static class FuzzCommand
{
    /// <summary>
    /// Result is "ok", "crash" or "hang". Detail depends on it: for "ok" it is the number of caught
    /// exceptions as text, otherwise a description of the failure.
    /// </summary>
    public sealed record Outcome(int Try, string Target, string File, string How, string Result, string Detail);

    /// <summary><paramref name="PictureGrowth"/>: the most the process's memory grew while a
    /// hostile picture server was answering.</summary>
    public sealed record Report(IReadOnlyList<Outcome> Outcomes, TimeSpan Elapsed, long PictureGrowth)
    {
        public int Crashes => Outcomes.Count(o => o.Result == "crash");

        public int Hangs => Outcomes.Count(o => o.Result == "hang");
    }

    public static Report Run(string repo, int tries, int seed, TimeSpan hangAfter, TextWriter? progress = null)
    {
        var work = Directory.CreateTempSubdirectory("twentyfour-fuzz-").FullName;
        var outcomes = new List<Outcome>();
        var watch = Stopwatch.StartNew();
        // One element, so that each RunWorker call can raise the same maximum.
        var growth = new long[1];
        try
        {
            // With 100 tries, a child that dies on try 37 makes next 38, and the following child
            // is asked for 62.
            var next = 0;
            while (next < tries) next = RunWorker(repo, work, seed, next, tries - next, hangAfter, outcomes, growth, progress);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
        return new Report(outcomes, watch.Elapsed, growth[0]);
    }

    /// <summary>One child from try <paramref name="from"/>; the try to go on from once it ends.</summary>
    private static int RunWorker(string repo, string work, int seed, int from, int count, TimeSpan hangAfter, List<Outcome> outcomes, long[] growth, TextWriter? progress)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { typeof(FuzzCommand).Assembly.Location, "fuzz-worker", repo, work, $"{seed}", $"{from}", $"{count}" })
            start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        // Read alongside the output: a child that filled an undrained error pipe would block and
        // be taken for a hang.
        var stderr = child.StandardError.ReadToEndAsync();
        // The fields of the try that has begun but not ended; null between tries.
        string[]? current = null;
        while (true)
        {
            var line = child.StandardOutput.ReadLineAsync();
            // The limit is on silence between two lines, not on a whole try, and it covers the
            // child's start-up too.
            if (!line.Wait(hangAfter))
            {
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
                if (current is null) throw new InvalidOperationException("the fuzz worker did not start: " + stderr.Result);
                Add(outcomes, current, "hang", $"no end after {hangAfter.TotalSeconds:0} s", progress);
                return int.Parse(current[0]) + 1;
            }
            if (line.Result is not { } text)
            {
                child.WaitForExit();
                // Output that ends with no try open means the batch is done; from + count is the
                // total, which ends Run's loop.
                if (current is null) return from + count;
                var error = stderr.Result.Trim();
                Add(outcomes, current, "crash", $"process ended with code {child.ExitCode}: {(error.Length > 400 ? error[..400] : error)}", progress);
                return int.Parse(current[0]) + 1;
            }
            // Cut at the first space only, since the rest may hold spaces: "end 7<tab>2" gives the
            // word "end" and the fields "7" and "2". Lines that match no case below are ignored.
            var (word, rest) = (text.Split(' ', 2)[0], text.Split(' ', 2).ElementAtOrDefault(1) ?? "");
            var fields = rest.Split('\t');
            switch (word)
            {
                case "begin":
                    current = fields;
                    break;
                case "end" when current is not null:
                    Add(outcomes, current, "ok", fields.ElementAtOrDefault(1) ?? "0", progress);
                    current = null;
                    break;
                // Leaves the try open; its end or crash line is still to come.
                case "memory" when long.TryParse(rest, out var bytes):
                    growth[0] = Math.Max(growth[0], bytes);
                    break;
                case "crash" when current is not null:
                    Add(outcomes, current, "crash", fields.ElementAtOrDefault(1) ?? "", progress);
                    current = null;
                    break;
            }
        }
    }

    private static void Add(List<Outcome> outcomes, string[] begun, string result, string detail, TextWriter? progress)
    {
        // Relies on the order of the worker's begin line: number, target, file, how.
        var outcome = new Outcome(int.Parse(begun[0]), begun[1], begun[2], begun[3], result, detail);
        outcomes.Add(outcome);
        if (result != "ok") progress?.WriteLine($"try {outcome.Try} {result}: {outcome.Target} {outcome.File} ({outcome.How}): {detail}");
        else if (detail != "0") progress?.WriteLine($"try {outcome.Try} caught {detail}: {outcome.Target} {outcome.File} ({outcome.How})");
    }

    public static void Print(Report report, TextWriter output)
    {
        output.WriteLine($"{"kind of file",-16} {"tries",6} {"crashes",8} {"hangs",6} {"caught",7}");
        foreach (var group in report.Outcomes.GroupBy(o => o.Target))
        {
            var caught = group.Where(o => o.Result == "ok").Sum(o => int.TryParse(o.Detail, out var n) ? n : 0);
            output.WriteLine($"{group.Key,-16} {group.Count(),6} {group.Count(o => o.Result == "crash"),8} {group.Count(o => o.Result == "hang"),6} {caught,7}");
        }
        var all = report.Outcomes;
        output.WriteLine($"{"all",-16} {all.Count,6} {report.Crashes,8} {report.Hangs,6} {all.Where(o => o.Result == "ok").Sum(o => int.TryParse(o.Detail, out var n) ? n : 0),7}");
        output.WriteLine($"{all.Count} tries in {report.Elapsed.TotalSeconds:0} s: {report.Crashes} crashes, {report.Hangs} hangs.");
        // Zero means no child reported any growth, so the line is left out. The division drops the
        // fraction of a megabyte.
        if (report.PictureGrowth > 0)
            output.WriteLine($"While a hostile server sent 40 records of huge pictures, the process's memory grew by {report.PictureGrowth / (1024 * 1024)} MB at most.");
        output.WriteLine("(caught: exceptions the game's own guards logged and survived)");
    }
}
