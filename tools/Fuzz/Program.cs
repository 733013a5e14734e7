using TwentyFour.Fuzz;

// Usage (from the repository root):
//   dotnet run --project tools/Fuzz -- fuzz [--tries 1000] [--seed 1]   mutated files and server replies
//   dotnet run --project tools/Fuzz -- kill [--kills 100] [--seed 1]    killed while playing
//   dotnet run --project tools/Fuzz -- monkey [--minutes 60] [--actions N] [--seed 1]   random play, invariants checked
// "fuzz-worker" and "play" are the children these start.
int Option(string name, int fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
}

switch (args.FirstOrDefault())
{
    case "fuzz-worker" when args.Length == 6:
        return FuzzWorker.Run(args[1], args[2], int.Parse(args[3]), int.Parse(args[4]), int.Parse(args[5]));
    case "play" when args.Length == 4:
        return PlayLoop.Run(args[1], args[2], int.Parse(args[3]));
    case "fuzz" or "kill" or "monkey":
        var repo = WorkCopy.Repo(null);
        if (repo is null)
        {
            Console.Error.WriteLine($"'{Directory.GetCurrentDirectory()}' is not the repository root (no assets/UI); run from the root.");
            return 2;
        }
        if (args[0] == "monkey")
        {
            var monkey = Monkey.Run(repo, Option("--seed", 1), Option("--actions", int.MaxValue), TimeSpan.FromMinutes(Option("--minutes", 60)), Console.Out);
            Monkey.Print(monkey, Console.Out);
            return monkey.Failures.Count == 0 ? 0 : 1;
        }
        if (args[0] == "fuzz")
        {
            var report = FuzzCommand.Run(repo, Option("--tries", 1000), Option("--seed", 1), TimeSpan.FromSeconds(Option("--hang-seconds", 30)), Console.Out);
            FuzzCommand.Print(report, Console.Out);
            return report.Crashes + report.Hangs == 0 ? 0 : 1;
        }
        var kills = KillCommand.Run(repo, Option("--kills", 100), Option("--seed", 1), Console.Out);
        KillCommand.Print(kills, Console.Out);
        return kills.Problems.Count == 0 ? 0 : 1;
    default:
        Console.Error.WriteLine("usage: Fuzz fuzz [--tries N] [--seed S] [--hang-seconds S] | Fuzz kill [--kills N] [--seed S] | Fuzz monkey [--minutes M] [--actions N] [--seed S]");
        return 2;
}
