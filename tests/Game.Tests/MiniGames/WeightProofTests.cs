using TwentyFour.Game.MiniGames;
using TwentyFour.WeightGen;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>The proof behind every shipped weight puzzle.</summary>
public class WeightProofTests
{
    [Theory]
    [InlineData("a>b ? a", Verdict.Proven)]
    [InlineData("a<b ? b", Verdict.Proven)]
    [InlineData("a>b ? b", Verdict.Ambiguous)]
    [InlineData("a>b, b>c ? a", Verdict.Proven)] // a chain
    [InlineData("a>b, c>d ? a", Verdict.Ambiguous)] // c might outweigh a
    [InlineData("a=b ? a", Verdict.Ambiguous)] // equal is not heaviest
    [InlineData("a=b+c ? a", Verdict.Proven)] // only because every weight is above 0
    [InlineData("b+b=a ? a", Verdict.Proven)]
    [InlineData("a+b>c ? c", Verdict.Ambiguous)]
    [InlineData("a+b=c+c, a>c ? a", Verdict.Proven)] // then b < c < a
    [InlineData("a+b=c+c, a>b ? a", Verdict.Proven)]
    [InlineData("a+b=c+c, a>b ? c", Verdict.Ambiguous)]
    [InlineData("a>b, b>a ? a", Verdict.Contradictory)]
    [InlineData("a>b+c, b>a ? a", Verdict.Contradictory)]
    [InlineData("a=b, a>b ? a", Verdict.Contradictory)]
    [InlineData("a+a>b+b+b, b+b>a ? a", Verdict.Proven)] // 1.5 b < a < 2 b
    [InlineData("a>b, a>c, a>d, a>e ? a", Verdict.Unshowable)] // five items, four buttons
    [InlineData("a+a+a+a>b ? a", Verdict.Unshowable)] // four in a pan
    [InlineData("a>b ? c", Verdict.Unshowable)] // the answer is not shown
    public void Verdicts(string puzzle, Verdict verdict) =>
        Assert.Equal(verdict, WeightProof.Verify(WeightNotation.Parse(puzzle)));

    [Theory]
    [InlineData("a>b, b>c ? a", true)]
    [InlineData("a>b, a>c, b>c ? a", false)] // b>c adds nothing
    [InlineData("a>b, a=b+c ? a", false)] // a=b+c alone proves it
    public void Every_balance_needed(string puzzle, bool needed) =>
        Assert.Equal(needed, WeightProof.EveryBalanceNeeded(WeightNotation.Parse(puzzle)));

    /// <summary>Against a search of whole weights from 1 to 12 on random small puzzles: a proven
    /// puzzle has no counter-example, a contradictory one no fitting weights at all, and an
    /// ambiguous one shows its rival within that range.</summary>
    [Fact]
    public void Agrees_with_a_search_of_whole_weights()
    {
        var random = new Random(7);
        var counted = new Dictionary<Verdict, int>();
        for (var n = 0; n < 600; n++)
        {
            var puzzle = RandomPuzzle(random);
            var verdict = WeightProof.Verify(puzzle);
            var (fits, rivals) = Search(puzzle);
            counted[verdict] = counted.GetValueOrDefault(verdict) + 1;
            var text = WeightFile.Line(puzzle);
            switch (verdict)
            {
                case Verdict.Proven: Assert.True(fits && !rivals, text); break;
                case Verdict.Contradictory: Assert.False(fits, text); break;
                default: Assert.True(rivals, text); break;
            }
        }
        Assert.All([Verdict.Proven, Verdict.Ambiguous, Verdict.Contradictory], v => Assert.True(counted.GetValueOrDefault(v) > 20, $"{v}: {counted.GetValueOrDefault(v)}"));
    }

    private static WeightLvlUnitData RandomPuzzle(Random random)
    {
        List<int> Pan() => [.. Enumerable.Range(0, random.Next(1, 3)).Select(_ => random.Next(3))];
        var balances = Enumerable.Range(0, random.Next(1, 4))
            .Select(_ => new BalanceData { left = Pan(), right = Pan(), weight = (WeightType)random.Next(3) })
            .ToList();
        var puzzle = new WeightLvlUnitData { list = balances };
        puzzle.weight = WeightPuzzleShape.Items(puzzle)[0];
        return puzzle;
    }

    private static (bool Fits, bool Rivals) Search(WeightLvlUnitData puzzle)
    {
        var items = WeightPuzzleShape.Items(puzzle);
        var weights = new int[items.Count];
        bool fits = false, rivals = false;
        void Try(int i)
        {
            if (i == items.Count)
            {
                int W(int id) => weights[items.IndexOf(id)];
                if (!puzzle.list.TrueForAll(b => Relation(b.left.Sum(W) - b.right.Sum(W)) == b.weight)) return;
                fits = true;
                rivals |= items.Exists(id => id != puzzle.weight && W(id) >= W(puzzle.weight));
                return;
            }
            for (var w = 1; w <= 12; w++)
            {
                weights[i] = w;
                Try(i + 1);
            }
        }
        Try(0);
        return (fits, rivals);
    }

    private static WeightType Relation(int difference) =>
        difference > 0 ? WeightType.Left : difference < 0 ? WeightType.Right : WeightType.Same;
}
