using TwentyFour.Engine.Logging;

namespace TwentyFour.Fuzz;

/// <summary>The child that runs tries one after another and says where it is on its output:
/// "begin N target file how", then "end N caught" or "crash N exception". A try that kills the
/// process or never ends is seen by the parent.</summary>
public static class FuzzWorker
{
    public static int Run(string repo, string work, int seed, int from, int count)
    {
        WorkCopy.Make(repo, work);
        var targets = Targets.All(work);
        using var server = new ReplyServer(Path.Combine(work, "studio"));
        // TF_FUZZ_LOG=1 shows what the game logs during each try.
        if (Environment.GetEnvironmentVariable("TF_FUZZ_LOG") == "1") Log.Configure(console: true, filePath: null);
        var caught = 0;
        Log.MessageReceived += m =>
        {
            if (m.Level != LogLevel.Exception) return;
            Interlocked.Increment(ref caught);
            Console.Error.WriteLine($"caught: {m.Message} {m.StackTrace.ReplaceLineEndings(" | ")}");
        };
        for (var i = from; i < from + count; i++)
        {
            var rng = new Random(HashCode.Combine(seed, i));
            var target = targets[i % targets.Count];
            var file = target.Files[rng.Next(target.Files.Count)];
            var path = Path.Combine(work, file);
            var original = File.ReadAllBytes(path);
            var (bytes, how) = Mutator.Mutate(original, target.Json, rng);
            File.WriteAllBytes(path, bytes);
            var data = Path.Combine(work, $"data-{i}");
            Directory.CreateDirectory(data);
            Console.WriteLine($"begin {i}\t{target.Name}\t{file}\t{how}");
            var before = caught;
            try
            {
                target.Exercise(new TryContext(work, data, server, rng), file);
                Console.WriteLine($"end {i}\t{caught - before}");
            }
            catch (Exception e)
            {
                Console.WriteLine($"crash {i}\t{e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")} {e.StackTrace?.ReplaceLineEndings(" | ")}");
            }
            finally
            {
                File.WriteAllBytes(path, original);
                Directory.Delete(data, recursive: true);
            }
        }
        return 0;
    }
}
