/*
 * Tests the dealer's whole-number search for 24 and the dealing of solvable hands built on it.
 * Fixed rows pin the search order, the solution text and the rule that a step with an uneven or
 * zero division is abandoned. ReferenceSolver, a plain search, supplies the expected answer over
 * the dealt range 1 to 10 and over random numbers beyond it, while the exact Rational search in
 * Solve tells which sets only fractions can make. Tests that read the log run their action through
 * Capture, and ScriptedRandom feeds chosen numbers to the dealer through HeadlessHost.
 */
using CsCheck;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.Game24;

namespace TwentyFour.Game.Tests.Game24;

public sealed class TwentyFourMgrTests
{
    /// <summary>
    /// Sets that reach 24 only through a fraction, such as 3 3 8 8: 8/3, then 3 - 8/3 = 1/3, then 8
    /// / (1/3) = 24. They must stay in ascending order, because they are compared in sequence with
    /// what SortedSets yields.
    /// </summary>
    private static readonly int[][] FractionOnlySets =
    [
        [1, 3, 4, 6], [1, 4, 5, 6], [1, 5, 5, 5], [1, 6, 6, 8], [2, 4, 10, 10],
        [2, 5, 5, 10], [2, 7, 7, 10], [3, 3, 7, 7], [3, 3, 8, 8], [4, 4, 7, 7],
    ];

    /// <summary>
    /// The text is compared as well as the verdict, so a change in the order of the search fails
    /// here even if it still finds 24. 3 3 8 8 and 1 5 5 5 count as unsolvable because their ways
    /// pass through a fraction.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 4, true, "(((1+2)+3))*(4)")]
    [InlineData(3, 2, 2, 10, true, "(((3+10))*(2)-2)")]
    [InlineData(6, 6, 6, 6, true, "(((6+6)+6)+6)")]
    [InlineData(4, 4, 10, 10, true, "(((10)*(10)-4))/(4)")]
    [InlineData(1, 1, 1, 1, false, "error")]
    [InlineData(3, 3, 8, 8, false, "error")]
    [InlineData(1, 5, 5, 5, false, "error")]
    // A zero is an ordinary number; the divisions by it abandon only their own combinations.
    [InlineData(0, 2, 4, 6, true, "(((0)*(2)+4))*(6)")]
    public void Try24_finds_the_first_solution_in_search_order(int a, int b, int c, int d, bool solvable, string expected)
    {
        Assert.Equal(solvable, TwentyFourMgr.Try24(a, b, c, d, out var expression));
        Assert.Equal(expected, expression);
    }

    /// <summary>
    /// Methods 0 to 5 are x+y, x-y, y-x, x*y, x/y and y/x: method 2 turns 3 and 5 into 5-3 = 2. A
    /// quotient that isn't whole, a zero divisor or an operand text of "Abandoned" gives -1 with
    /// the text "Abandoned". Since -1 can also be a true difference, the text is what marks an
    /// abandoned step. An empty operand text is replaced by the number itself.
    /// </summary>
    [Theory]
    [InlineData(7f, 2f, 4, "", "", -1f, "Abandoned")]
    [InlineData(5f, 0f, 4, "", "", -1f, "Abandoned")]
    [InlineData(0f, 5f, 5, "", "", -1f, "Abandoned")]
    [InlineData(2f, 7f, 5, "", "", -1f, "Abandoned")]
    [InlineData(-6f, 4f, 4, "", "", -1f, "Abandoned")]
    [InlineData(1f, 2f, 0, "Abandoned", "", -1f, "Abandoned")]
    [InlineData(1f, 2f, 3, "", "Abandoned", -1f, "Abandoned")]
    [InlineData(0f, 5f, 4, "", "", 0f, "(0)/(5)")]
    [InlineData(2f, 6f, 5, "", "", 3f, "(6)/(2)")]
    [InlineData(-8f, 4f, 4, "", "", -2f, "(-8)/(4)")]
    [InlineData(3f, 5f, 2, "", "", 2f, "(5-3)")]
    [InlineData(-2f, 3f, 0, "", "", 1f, "(-2+3)")]
    [InlineData(4f, 6f, 1, "(1+3)", "", -2f, "((1+3)-6)")]
    [InlineData(4f, 6f, 3, "(1+3)", "(2+4)", 24f, "((1+3))*((2+4))")]
    public void ResultOf_computes_one_step_and_its_text(float x, float y, int method, string left, string right, float value, string text)
    {
        Assert.Equal(value, TwentyFourMgr.ResultOf(x, y, method, out var expression, left, right));
        Assert.Equal(text, expression);
    }

    [Theory]
    [InlineData(1, 2, 3, 4, true, "(((1+2)+3))*(4)")]
    [InlineData(1, 1, 2, 7, false, "error")] // Try24 finds ((1+2))*((1+7)) in another order
    public void TryEach_keeps_the_given_order(int a, int b, int c, int d, bool solvable, string expected)
    {
        Assert.Equal(solvable, TwentyFourMgr.TryEach(a, b, c, d, out var expression));
        Assert.Equal(expected, expression);
    }

    [Fact]
    public void Try24_matches_the_plain_search_on_every_ordered_quadruple()
    {
        var mismatches = new List<string>();
        // Every quadruple's reference is made of the same 10⁴ ordered searches; each is run once.
        var searched = new Dictionary<(int, int, int, int), (bool Found, string Text)>();
        bool Once(int a, int b, int c, int d, out string text)
        {
            // On a miss the chained assignment caches the pair and sets known in one go. The tuple
            // is evaluated left to right, so TryEach has filled found before it is stored as the
            // text.
            if (!searched.TryGetValue((a, b, c, d), out var known))
                searched[(a, b, c, d)] = known = (ReferenceSolver.TryEach(a, b, c, d, out var found), found);
            text = known.Text;
            return known.Found;
        }
        for (var a = 1; a <= 10; a++)
        for (var b = 1; b <= 10; b++)
        for (var c = 1; c <= 10; c++)
        for (var d = 1; d <= 10; d++)
        {
            var fast = TwentyFourMgr.Try24(a, b, c, d, out var fastText);
            var plain = ReferenceSolver.Try24(a, b, c, d, Once, out var plainText);
            if (fast != plain || fastText != plainText) mismatches.Add($"{a},{b},{c},{d}: {fastText} vs {plainText}");
        }
        // Mismatches are gathered over the whole range and the first ten are reported, which shows
        // a pattern where a single failed assert would not.
        Assert.True(mismatches.Count == 0, string.Join("\n", mismatches.Take(10)));
    }

    /// <summary>
    /// The 715 sorted sets split into 556 made in whole steps, 10 that need a fraction and 149 that
    /// can't make 24 at all.
    /// </summary>
    [Fact]
    public void Try24_accepts_exactly_the_sets_that_make_24_without_fractions()
    {
        var accepted = new List<string>();
        var needFractions = new List<string>();
        foreach (var set in SortedSets())
        {
            var solvable = TwentyFourMgr.Try24(set[0], set[1], set[2], set[3], out _);
            if (solvable) accepted.Add(string.Join(" ", set));
            else if (SolvableWithFractions(set)) needFractions.Add(string.Join(" ", set));
        }
        Assert.Equal(556, accepted.Count);
        Assert.Equal(FractionOnlySets.Select(s => string.Join(" ", s)), needFractions);
    }

    [Fact]
    public void Returned_expressions_use_the_four_numbers_and_make_24_in_whole_steps()
    {
        Gen.Int[-3, 30].Array[4].Sample(n =>
        {
            // A hand without a solution passes, as there is no expression to check.
            if (!TwentyFourMgr.Try24(n[0], n[1], n[2], n[3], out var expression)) return true;
            // The text is evaluated independently of the search. Three steps use up four numbers,
            // and both number lists are sorted because a solution may take the numbers in any
            // order.
            var (value, reading) = ExpressionEvaluator.Evaluate(expression);
            return value == 24 && reading.AllStepsWhole && reading.Steps == 3
                   && reading.Numbers.Order().SequenceEqual(n.Select(x => (long)x).Order());
        }, iter: 2000);
    }

    [Fact]
    public void Try24_matches_the_plain_search_beyond_the_dealt_range()
    {
        Gen.Int[-12, 40].Array[4].Sample(n =>
        {
            // Unsolvable hands are compared here too, so the failure text must also agree.
            var fast = TwentyFourMgr.Try24(n[0], n[1], n[2], n[3], out var fastText);
            var plain = ReferenceSolver.Try24(n[0], n[1], n[2], n[3], out var plainText);
            return fast == plain && fastText == plainText;
        }, iter: 300);
    }

    // Numbers this large print in exponent form, so the solution text outgrows the usual length.
    [Theory]
    [InlineData(-2147483648, -2147480576, -2147480576, -2147480704)]
    [InlineData(-1234567936, -1234564864, 1234567936, 1234568064)]
    public void Try24_matches_the_plain_search_on_numbers_with_long_texts(int a, int b, int c, int d)
    {
        // Both rows can reach 24 as a quotient of differences, 3072 / 128. The plain search must
        // succeed first, so that two failures can't pass as agreement.
        var plain = ReferenceSolver.Try24(a, b, c, d, out var plainText);
        Assert.True(plain);
        Assert.True(TwentyFourMgr.Try24(a, b, c, d, out var fastText));
        Assert.Equal(plainText, fastText);
    }

    [Fact]
    public void Try24_logs_the_numbers_then_error_when_nothing_works()
    {
        var log = Capture(() => TwentyFourMgr.Try24(1, 1, 1, 1, out _));
        Assert.Equal([(LogLevel.Warning, "1|1|1|1"), (LogLevel.Warning, "error")], log);
    }

    [Theory]
    [InlineData(TFOpType.Add, "+")]
    [InlineData(TFOpType.Sub, "\u2212")]
    [InlineData(TFOpType.Mul, "\u00D7")]
    [InlineData(TFOpType.Div, "÷")]
    public void GetOpText_gives_the_board_symbol(TFOpType op, string symbol) =>
        Assert.Equal(symbol, TwentyFourMgr.inst.GetOpText(op));

    [Fact]
    public void setRandomQd_redraws_until_solvable_and_logs_each_verdict()
    {
        using var host = new HeadlessHost();
        // The first four numbers form an unsolvable hand and the next four a solvable one, so
        // exactly eight draws are expected.
        var random = new ScriptedRandom(1, 1, 1, 1, 3, 2, 2, 10);
        host.Random = random;
        var qd = new TwentyFourData();

        var log = Capture(() => TwentyFourMgr.inst.setRandomQd(qd));

        Assert.Equal([3, 2, 2, 10], qd.nums);
        // The upper bound is exclusive: 1 and 11 ask for a number from 1 to 10.
        Assert.All(random.Calls, call => Assert.Equal((1, 11), call));
        Assert.Equal(8, random.Calls.Count);
        // The warnings come from the search failing on the first hand; the debug lines are the
        // verdict on each hand in turn.
        Assert.Equal(
            [(LogLevel.Warning, "1|1|1|1"), (LogLevel.Warning, "error"), (LogLevel.Debug, "error"), (LogLevel.Debug, "(((3+10))*(2)-2)")],
            log);
    }

    [Fact]
    public void GetNewRandomLvl_deals_four_numbers_in_zone_that_make_24()
    {
        using var host = new HeadlessHost(seed: 7);
        for (var i = 0; i < 300; i++)
        {
            var lvl = TwentyFourMgr.inst.GetNewRandomLvl();
            Assert.Equal(4, lvl.nums.Count);
            Assert.All(lvl.nums, n => Assert.InRange(n, 1, 10));
            Assert.True(ReferenceSolver.Try24(lvl.nums[0], lvl.nums[1], lvl.nums[2], lvl.nums[3], out _));
        }
    }

    /// <summary>
    /// Yields each set once, because no number is smaller than the one before it.
    /// </summary>
    internal static IEnumerable<int[]> SortedSets()
    {
        for (var a = 1; a <= 10; a++)
        for (var b = a; b <= 10; b++)
        for (var c = b; c <= 10; c++)
        for (var d = c; d <= 10; d++)
            yield return [a, b, c, d];
    }

    // Any exact arithmetic at all: pick two values, combine, repeat.
    private static bool SolvableWithFractions(int[] set) => Solve(set.Select(n => (Rational)n).ToList());

    /// <summary>
    /// Replaces two values by one result and recurses until a single value is left to compare with
    /// 24. The loops visit ordered pairs, so both x - y and y - x, and both quotients, are tried.
    /// </summary>
    private static bool Solve(List<Rational> values)
    {
        if (values.Count == 1) return values[0] == 24;
        for (var i = 0; i < values.Count; i++)
        for (var j = 0; j < values.Count; j++)
        {
            if (i == j) continue;
            // Filters by index, not by value, so that an equal twin of a used number stays in the
            // pool.
            var rest = values.Where((_, k) => k != i && k != j).ToList();
            Rational x = values[i], y = values[j];
            var results = new List<Rational> { x + y, x - y, x * y };
            if (y.Numerator != 0) results.Add(x / y);
            foreach (var r in results)
                if (Solve([.. rest, r])) return true;
        }
        return false;
    }

    /// <summary>
    /// Returns what is logged while the action runs, in order. The hook is removed even if the
    /// action throws; otherwise it would keep receiving later messages.
    /// </summary>
    private static List<(LogLevel, string)> Capture(Action action)
    {
        var log = new List<(LogLevel, string)>();
        void Hook(LogMessage m) => log.Add((m.Level, m.Message));
        Log.MessageReceived += Hook;
        try
        {
            action();
        }
        finally
        {
            Log.MessageReceived -= Hook;
        }
        return log;
    }

    /// <summary>
    /// Hands out the given numbers in order whatever range is asked for, and records each range.
    /// Drawing more numbers than were given throws, as does the float overload, so an unexpected
    /// draw fails the test.
    /// </summary>
    private sealed class ScriptedRandom(params int[] ints) : IRandomSource
    {
        private int _next;

        public List<(int, int)> Calls { get; } = new();

        public int Range(int minInclusive, int maxExclusive)
        {
            Calls.Add((minInclusive, maxExclusive));
            return ints[_next++];
        }

        public float Range(float minInclusive, float maxInclusive) => throw new InvalidOperationException();
    }
}
