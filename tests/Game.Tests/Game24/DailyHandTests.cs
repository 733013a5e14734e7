using TwentyFour.Game.Game24;

namespace TwentyFour.Game.Tests.Game24;

/// <summary>The hand of the day: chosen from the date alone, solvable on every day, with the
/// difficulty its weekday asks for.</summary>
public sealed class DailyHandTests
{
    private static readonly DateOnly NewYear = new(2027, 1, 1);

    [Fact]
    public void Every_day_of_a_year_has_a_solvable_hand_that_is_the_same_each_time_it_is_asked_for()
    {
        var hands = new HashSet<string>();
        for (var day = NewYear; day.Year == 2027; day = day.AddDays(1))
        {
            var hand = DailyHand.For(day).nums;
            Assert.Equal(hand, DailyHand.For(day).nums);
            Assert.Equal(4, hand.Count);
            Assert.All(hand, n => Assert.InRange(n, 1, 10));
            Assert.True(ReferenceSolver.Try24(hand[0], hand[1], hand[2], hand[3], out _), $"{day}: {string.Join(",", hand)}");
            Assert.Equal(DailyHand.MarksOn(day), HandDifficulty.Marks(hand));
            hands.Add(string.Join(",", hand.Order()));
        }
        // Not the same few hands over and over.
        Assert.True(hands.Count > 150, $"only {hands.Count} different hands");
    }

    [Theory]
    [InlineData(2027, 1, 4, 1)]
    [InlineData(2027, 1, 5, 1)]
    [InlineData(2027, 1, 6, 2)]
    [InlineData(2027, 1, 8, 2)]
    [InlineData(2027, 1, 9, 3)]
    [InlineData(2027, 1, 10, 3)]
    public void Difficulty_rises_from_monday_to_the_weekend(int year, int month, int day, int marks) =>
        Assert.Equal(marks, DailyHand.MarksOn(new DateOnly(year, month, day)));
}
