/*
 * Calls the static option makers of CalGameQustionBaseMgr directly, without a board. Each pass
 * builds a HeadlessHost with its own seed, so the random choices differ between passes but repeat
 * from run to run. Some checks must hold for every seed, while others gather results over the
 * seeds to show that each rule or limit is really reached.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>The shared wrong-option rules, over many seeds.</summary>
public sealed class AnswerOptionTests
{
    private const int Seeds = 300;

    /// <summary>
    /// Allowed options lie within four of the answer. An answer of 1 or less takes only larger
    /// ones, so 1 allows 2 to 5 while 7 allows 3 to 11 without itself.
    /// </summary>
    public static TheoryData<int, int[]> NearRuleCases => new()
    {
        { 1, [2, 3, 4, 5] },
        { 0, [1, 2, 3, 4] },
        { -5, [-4, -3, -2, -1] },
        { 7, [3, 4, 5, 6, 8, 9, 10, 11] },
    };

    [Theory]
    [MemberData(nameof(NearRuleCases))]
    public void One_digit_answers_take_three_distinct_wrong_options_from_their_neighbours(int answer, int[] allowed)
    {
        for (var seed = 0; seed < Seeds; seed++)
        {
            using var host = new HeadlessHost(seed);
            var options = CalGameQustionBaseMgr.getAnswer(answer, 4);
            Assert.Equal(4, options.Count);
            Assert.Equal(4, options.Distinct().Count());
            Assert.Single(options, o => o == answer.ToString());
            Assert.All(options.Where(o => o != answer.ToString()), o => Assert.Contains(int.Parse(o), allowed));
        }
    }

    [Fact]
    public void A_two_digit_answer_takes_the_near_rule_or_the_digit_rule_and_both_come_up()
    {
        int[] near = [43, 44, 45, 46, 48, 49, 50, 51];
        // The digit rule mixes numbers within three of 47 with numbers that keep the 7 and change
        // the tens digit.
        int[] digit = [44, 45, 46, 48, 49, 50, 17, 27, 37, 57, 67, 77];
        var sawNearOnly = false;
        var sawDigitOnly = false;
        for (var seed = 0; seed < Seeds; seed++)
        {
            using var host = new HeadlessHost(seed);
            var wrong = CalGameQustionBaseMgr.getAnswer(47, 4).Where(o => o != "47").Select(int.Parse).ToList();
            Assert.Equal(3, wrong.Distinct().Count());
            var fitsNear = wrong.All(near.Contains);
            var fitsDigit = wrong.All(digit.Contains);
            Assert.True(fitsNear || fitsDigit, string.Join(",", wrong));
            // The two lists overlap, so a draw such as 44, 45, 46 fits both and proves neither.
            // One with 43 can only come from the near rule, and one with 17 only from the digit
            // rule.
            sawNearOnly |= fitsNear && !fitsDigit;
            sawDigitOnly |= fitsDigit && !fitsNear;
        }
        Assert.True(sawNearOnly && sawDigitOnly);
    }

    [Theory]
    [InlineData(13824)]
    [InlineData(-47)]
    [InlineData(999)]
    [InlineData(int.MaxValue / 2)]
    public void Large_and_negative_answers_still_get_four_distinct_options_with_the_answer_once(int answer)
    {
        for (var seed = 0; seed < Seeds; seed++)
        {
            using var host = new HeadlessHost(seed);
            var options = CalGameQustionBaseMgr.getAnswer(answer, 4);
            Assert.Equal(4, options.Distinct().Count());
            Assert.Equal(1, options.Count(o => o == answer.ToString()));
            // A negative answer only gets larger wrong options.
            if (answer < 0) Assert.All(options, o => Assert.True(long.Parse(o) >= answer));
        }
    }

    /// <summary>
    /// A block of four that holds 5 can start anywhere from 2 (2 to 5) to 5 (5 to 8). For 1 the
    /// range would be -2 to 1; with negatives barred it begins at 0 if zero is allowed, and
    /// otherwise only at 1.
    /// </summary>
    [Theory]
    [InlineData(5, 4, false, false, 2, 5)]
    [InlineData(1, 4, false, true, 0, 1)]
    [InlineData(1, 4, false, false, 1, 1)]
    [InlineData(1, 4, true, false, -2, 1)]
    public void Consecutive_options_hold_the_answer_unless_the_block_is_pushed_up_from_below_one(
        int answer, int count, bool negatives, bool zero, int lowestStart, int highestStart)
    {
        var starts = new HashSet<int>();
        for (var seed = 0; seed < Seeds; seed++)
        {
            using var host = new HeadlessHost(seed);
            var options = CalGameQustionBaseMgr.getAnswerNear(answer, count, negatives, zero).Select(int.Parse).ToList();
            Assert.Equal(Enumerable.Range(options[0], count), options);
            starts.Add(options[0]);
        }
        // Both ends must turn up among the seeds, so a block that always started at the same place
        // would fail even though it kept within the range.
        Assert.Equal(lowestStart, starts.Min());
        Assert.Equal(highestStart, starts.Max());
    }
}
