/*
 * Tests TwentyFourSolver, which lists the distinct ways to make 24 with exact fractions.
 * FormReader reads a solution text back into a value and a key, and two texts count as the same
 * way when their keys are equal. Small tables pin the merging rule, the counts and the texts; a
 * sweep over the hands from 1 to 13 then passes each listed way to CheckSolution and compares the
 * solver with the dealer's search. The same solver is also run on the values left in mid-game,
 * which may be fractions or fewer than four.
 */
using TwentyFour.Game.Game24;

namespace TwentyFour.Game.Tests.Game24;

public sealed class TwentyFourSolverTests
{
    [Theory]
    // The same way: reordered, regrouped, a subtraction or division of a chain spread over it.
    [InlineData("1 + 2", "2 + 1", true)]
    [InlineData("(1 + 2) + 3", "1 + (2 + 3)", true)]
    [InlineData("7 − (5 − 3)", "7 − 5 + 3", true)]
    [InlineData("7 − (5 + 3)", "7 − 3 − 5", true)]
    [InlineData("4 × (6 ÷ 3)", "(4 × 6) ÷ 3", true)]
    [InlineData("8 ÷ (4 ÷ 2)", "8 × 2 ÷ 4", true)]
    [InlineData("(1 + 3) × (2 + 4)", "(4 + 2) × (3 + 1)", true)]
    [InlineData("8 ÷ (3 − 8 ÷ 3)", "8 ÷ (3 − (8 ÷ 3))", true)]
    // Nothing else is merged: same value, different ways.
    [InlineData("2 × 3 × 4 × 1", "2 × 3 × 4 ÷ 1", false)]
    [InlineData("6 + 6 + 6 + 6", "6 × 6 − 6 − 6", false)]
    [InlineData("(2 + 2) × 6", "2 × 6 + 2 × 6", false)]
    [InlineData("(5 − 3) × (4 − 2)", "(3 − 5) × (2 − 4)", false)]
    [InlineData("4 − 4 + 6", "6 × 4 ÷ 4", false)]
    public void Flattening_merges_exactly_reordered_and_regrouped_chains(string a, string b, bool same)
    {
        // Both texts must have the same value in every row, so a differing key can only mean a
        // different way, not a different result.
        var x = FormReader.Read(a);
        var y = FormReader.Read(b);
        Assert.Equal(x.Value, y.Value);
        Assert.Equal(same, x.Key == y.Key);
    }

    /// <summary>
    /// The marks follow from the ways: none gives 0, four give 1, two give 2, and a single way that
    /// needs a fraction gives 3. With no way at all, EveryNeedsFraction is false.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 8, 8, 1, true, 3)]
    [InlineData(1, 5, 5, 5, 1, true, 3)]
    [InlineData(1, 2, 3, 4, 4, false, 1)]
    [InlineData(6, 6, 6, 6, 2, false, 2)]
    [InlineData(1, 1, 1, 1, 0, false, 0)]
    [InlineData(1, 2, 9, 10, 0, false, 0)]
    public void A_hand_has_its_known_number_of_ways(int a, int b, int c, int d, int ways, bool fractionOnly, int marks)
    {
        var hand = TwentyFourSolver.Solve(a, b, c, d);
        Assert.Equal(ways, hand.Count);
        Assert.Equal(fractionOnly, hand.EveryNeedsFraction);
        Assert.Equal(marks, hand.Marks);
    }

    [Theory]
    [InlineData(3, 3, 8, 8, "8 ÷ (3 − 8 ÷ 3)")]
    [InlineData(1, 5, 5, 5, "5 × (5 − 1 ÷ 5)")]
    [InlineData(6, 6, 6, 6, "6 + 6 + 6 + 6|6 × 6 − 6 − 6")]
    [InlineData(1, 2, 3, 4, "(3 + 2 + 1) × 4|(4 + 2) × (3 + 1)|4 × 3 × 2 × 1|4 × 3 × 2 ÷ 1")]
    public void Solutions_read_with_the_fewest_brackets_and_the_board_signs(int a, int b, int c, int d, string texts)
    {
        var listed = TwentyFourSolver.Solve(a, b, c, d).Solutions.Select(s => s.Text);
        // Expected texts are split at the bar, and both sides are sorted ordinally, so the order
        // in which the solver lists its ways isn't tested.
        Assert.Equal(texts.Split('|').Order(StringComparer.Ordinal), listed.Order(StringComparer.Ordinal));
    }

    /// <summary>Every hand of four numbers from 1 to 13: the known count of makeable hands, and
    /// every listed way evaluates exactly to 24, uses the hand's four numbers once each, is the way
    /// its key names, has no bracket it could lose, and is built by rows that reach 24.</summary>
    [Fact]
    public void Every_hand_from_1_to_13_lists_only_true_distinct_ways()
    {
        // Counts the solvable hands among the 1820 that Hands(13) yields.
        var solvable = 0;
        foreach (var hand in Hands(13))
        {
            var solutions = TwentyFourSolver.Solve(hand[0], hand[1], hand[2], hand[3]);
            if (solutions.Solvable) solvable++;
            // Checks that no way is listed twice and that Count agrees with the list.
            Assert.Equal(solutions.Count, solutions.Solutions.Select(s => s.Key).Distinct().Count());
            // The dealer's whole-number search finds a hand exactly when some way needs no fraction.
            var whole = TwentyFourMgr.Try24(hand[0], hand[1], hand[2], hand[3], out _);
            // Solvable has to be tested as well, because EveryNeedsFraction is false for a hand
            // with no way.
            Assert.Equal(whole, solutions.Solvable && !solutions.EveryNeedsFraction);
            foreach (var s in solutions.Solutions) CheckSolution(hand, s);
        }
        Assert.Equal(1362, solvable);
    }

    /// <summary>
    /// For 1 3 4 6 the way is 6 ÷ (1 − 3 ÷ 4): 3/4, then 1/4, then 24.
    /// </summary>
    [Fact]
    public void The_dealers_fraction_only_hands_need_a_fraction_on_every_way()
    {
        foreach (var hand in new[] { new[] { 1, 3, 4, 6 }, [1, 4, 5, 6], [2, 4, 10, 10], [3, 3, 7, 7], [4, 4, 7, 7] })
            Assert.True(TwentyFourSolver.Solve(hand[0], hand[1], hand[2], hand[3]).EveryNeedsFraction, string.Join(" ", hand));
    }

    [Theory]
    // From what is left on a board: a result card among the numbers, a fraction card, or no way.
    [InlineData("8|3|8/3", true)]
    [InlineData("6|4", true)]
    [InlineData("24", true)]
    [InlineData("5|5", false)]
    [InlineData("1|1|1", false)]
    public void Values_left_on_a_board_are_solved_like_a_hand(string values, bool reachable)
    {
        var pool = values.Split('|').Select(ParseRatio).ToArray();
        var solutions = TwentyFourSolver.Solve(pool);
        Assert.Equal(reachable, solutions.Solvable);
        foreach (var s in solutions.Solutions)
        {
            // Each step turns two values into one, so n values take n - 1 steps. A lone 24 is
            // solved in none, hence the guard before the last step is read.
            Assert.Equal(pool.Length - 1, s.Steps.Count);
            if (s.Steps.Count > 0) Assert.Equal(TwentyFourSolver.Goal, s.Steps[^1].Result);
        }
    }

    private static void CheckSolution(int[] hand, Solution24 s)
    {
        // Plain converts the text first, so that ExpressionEvaluator can read it.
        var (value, reading) = ExpressionEvaluator.Evaluate(FormReader.Plain(s.Text));
        Assert.Equal(new Rational(24, 1), value);
        Assert.Equal(hand.Order(), reading.Numbers.Select(n => (int)n).Order());
        Assert.Equal(s.Key, FormReader.Read(s.Text).Key);
        // Drops one pair of brackets at a time and expects another way to result. Without its
        // brackets, (3 + 2 + 1) × 4 reads as 3 + 2 + 1 × 4; an unchanged key would mean that the
        // pair was needless.
        for (var open = s.Text.IndexOf('('); open >= 0; open = s.Text.IndexOf('(', open + 1))
        {
            var close = MatchingClose(s.Text, open);
            // The closing bracket goes first, since removing the opening one would shift its
            // index.
            var fewer = s.Text.Remove(close, 1).Remove(open, 1);
            Assert.NotEqual(s.Key, FormReader.Read(fewer).Key);
        }

        Assert.Equal(3, s.Steps.Count);
        Assert.Equal(TwentyFourSolver.Goal, s.Steps[^1].Result);
        // A way needs a fraction when any of its steps has a result that isn't whole, as 8 ÷ 3
        // does in 8 ÷ (3 − 8 ÷ 3).
        var fraction = false;
        foreach (var step in s.Steps)
        {
            Assert.Equal(step.Result, Apply(step));
            fraction |= !step.Result.IsWhole;
        }
        Assert.Equal(s.NeedsFraction, fraction);
    }

    /// <summary>
    /// Recomputes a step from its operands, so that its stored result is checked and not assumed.
    /// Whatever isn't Add, Sub or Mul is divided.
    /// </summary>
    private static Ratio Apply(SolveStep step) => step.Op switch
    {
        TFOpType.Add => step.Left + step.Right,
        TFOpType.Sub => step.Left - step.Right,
        TFOpType.Mul => step.Left * step.Right,
        _ => step.Left / step.Right,
    };

    /// <summary>
    /// Expects an opening bracket at open and balanced text; the loop has no upper bound, so a
    /// missing close ends in an index exception. Depth drops only on a closing bracket: from index
    /// 0 of "(3 + 2 + 1) × 4" the result is 10.
    /// </summary>
    private static int MatchingClose(string text, int open)
    {
        var depth = 0;
        for (var i = open; ; i++)
        {
            if (text[i] == '(') depth++;
            else if (text[i] == ')' && --depth == 0) return i;
        }
    }

    /// <summary>
    /// Reads "8/3" as a ratio and "24" as a whole number, which converts to Ratio implicitly.
    /// </summary>
    private static Ratio ParseRatio(string text)
    {
        var parts = text.Split('/');
        return parts.Length == 1 ? long.Parse(parts[0]) : new Ratio(long.Parse(parts[0]), long.Parse(parts[1]));
    }

    /// <summary>
    /// Yields each hand once, in non-decreasing order; a top below 1 yields nothing.
    /// </summary>
    internal static IEnumerable<int[]> Hands(int top)
    {
        for (var a = 1; a <= top; a++)
        for (var b = a; b <= top; b++)
        for (var c = b; c <= top; c++)
        for (var d = c; d <= top; d++)
            yield return [a, b, c, d];
    }
}
