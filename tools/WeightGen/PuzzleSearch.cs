using TwentyFour.Game.MiniGames;

namespace TwentyFour.WeightGen;

/// <summary>
/// Finds the puzzles of one big level by random search from a fixed seed: secret whole weights
/// for a few items, random pans, each balance tipped as those weights say. A candidate is kept
/// only when the proof shows its heaviest item is the heaviest under every weighting that fits,
/// and no balance can be left out. Each shape appears at most <see cref="SameShapeAtMost"/> times.
/// </summary>
public static class PuzzleSearch
{
    /// <summary>Item ids are drawn from the first twelve pictures; the board reshuffles pictures per puzzle.</summary>
    public const int IdPool = 12;
    public const int SameShapeAtMost = 2;
    private const int Attempts = 2_000_000;

    public static WeightLvlData Build(LevelSpec spec)
    {
        var random = new Random(2400 + spec.Level);
        var level = new WeightLvlData();
        var seen = new HashSet<string>();
        var shapes = new Dictionary<string, int>();
        for (var attempt = 0; attempt < Attempts && level.balances.Count < spec.Count; attempt++)
        {
            var puzzle = Candidate(spec, random);
            if (puzzle is null || !seen.Add(WeightFile.Line(puzzle))) continue;
            var shape = Canonical.Of(puzzle);
            // A level with a single possible shape repeats it with other ids.
            var cap = spec.Level <= 1 ? int.MaxValue : SameShapeAtMost;
            if (shapes.GetValueOrDefault(shape) >= cap) continue;
            if (!WeightProof.EveryBalanceNeeded(puzzle)) continue;
            shapes[shape] = shapes.GetValueOrDefault(shape) + 1;
            level.balances.Add(puzzle);
        }
        if (level.balances.Count < spec.Count)
            throw new InvalidOperationException($"big level {spec.Level}: only {level.balances.Count} of {spec.Count} puzzles found");
        return level;
    }

    private static WeightLvlUnitData? Candidate(LevelSpec spec, Random random)
    {
        var count = random.Next(spec.MinItems, spec.MaxItems + 1);
        var ids = Enumerable.Range(0, IdPool).OrderBy(_ => random.Next()).Take(count).ToArray();
        var weights = ids.Select(_ => random.Next(1, 9)).ToArray();
        var heaviest = weights.Max();
        if (weights.Count(w => w == heaviest) > 1) return null;
        var balances = new List<BalanceData>();
        var balanceCount = random.Next(spec.MinBalances, spec.MaxBalances + 1);
        for (var b = 0; b < balanceCount; b++)
        {
            var left = Pan(ids, random, spec.MaxPerPan, []);
            var right = Pan(ids, random, spec.MaxPerPan, left);
            if (right.Count == 0) return null;
            var difference = Sum(left, ids, weights) - Sum(right, ids, weights);
            var relation = difference > 0 ? WeightType.Left : difference < 0 ? WeightType.Right : WeightType.Same;
            balances.Add(new BalanceData { left = left, right = right, weight = relation });
        }
        var puzzle = new WeightLvlUnitData { weight = ids[Array.IndexOf(weights, heaviest)], list = balances };
        var hasSame = balances.Exists(b => b.weight == WeightType.Same);
        if (spec.Same == SameRule.Never && hasSame) return null;
        if (spec.Same == SameRule.Required && !hasSame) return null;
        if (balances.Sum(b => b.left.Count + b.right.Count) < spec.MinPanItems) return null;
        return WeightPuzzleShape.Items(puzzle).Count == count ? puzzle : null;
    }

    private static List<int> Pan(int[] ids, Random random, int maxPerPan, List<int> other)
    {
        var free = ids.Where(id => !other.Contains(id)).ToArray();
        var pan = new List<int>();
        if (free.Length == 0) return pan;
        var size = random.Next(1, maxPerPan + 1);
        for (var i = 0; i < size; i++) pan.Add(free[random.Next(free.Length)]);
        pan.Sort();
        return pan;
    }

    private static int Sum(List<int> pan, int[] ids, int[] weights) => pan.Sum(id => weights[Array.IndexOf(ids, id)]);
}
