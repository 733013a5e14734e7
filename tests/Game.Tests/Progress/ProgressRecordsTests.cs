/*
 * Drives ProgressRecords through a RecordsStage, whose wall clock moves only when a test calls At.
 * A typical test writes through _stage.Records, then calls _stage.Restart, which disposes the host
 * and builds a new one on the same store and clock time. What is asserted after that has survived
 * in the store and not just in memory. After a restart, ProgressRecords.inst and the returned
 * value are the current records, so a reference taken earlier should not be used for checks.
 */
using TwentyFour.Game.Progress;

namespace TwentyFour.Game.Tests.Progress;

/// <summary>The records on a manual wall clock: level passes, days and streaks, endless runs,
/// mini-game rounds, and damaged records read as empty with the rest kept.</summary>
public sealed class ProgressRecordsTests : IDisposable
{
    /// <summary>
    /// Mid-morning in local time, well away from midnight, so a test that adds whole days lands on
    /// the expected date.
    /// </summary>
    private static readonly DateTime Monday = new(2027, 3, 1, 10, 0, 0, DateTimeKind.Local);
    private readonly RecordsStage _stage = new(Monday);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_pass_then_a_faster_pass_then_a_pass_with_a_hint_keep_the_first_day_and_the_best_of_each()
    {
        var records = _stage.Records;
        // LevelWon takes level, seconds, hints and difficulty marks, and returns the stars of this
        // pass: 40 seconds at one mark is within the 45 allowed for three.
        Assert.Equal(3, records.LevelWon(4, 40, 0, 1));
        Assert.Equal("00:40", records.LevelTimeText(4));

        _stage.At(Monday.AddDays(2));
        Assert.Equal(3, records.LevelWon(4, 25, 0, 1));
        // The fastest pass used a hint, so it returns two stars. It may improve the stored time
        // but must not lower the stored stars.
        Assert.Equal(2, records.LevelWon(4, 12, 1, 1));

        var level = _stage.Restart().Level(4);
        // The stored record mixes passes: the day of the first, the 12 seconds of the third, and
        // the zero hints and three stars of the earlier ones.
        Assert.Equal(new LevelRecord(new DateOnly(2027, 3, 1), 12, 0, 3), level);
        Assert.Equal("00:12", ProgressRecords.inst.LevelTimeText(4));
        Assert.Equal("", ProgressRecords.inst.LevelTimeText(5));
        Assert.Equal((1, 3), ProgressRecords.inst.LevelTotals(10));
        // Three hands made on two days, and a solve time for each under its difficulty.
        Assert.Equal(3, ProgressRecords.inst.HandsMade);
        // The solve times are 40, 25 and 12, so the count is 3 and the lowest is 12. 25 is the
        // middle one and also 77 / 3 rounded down.
        Assert.Equal((3, 25, 12), ProgressRecords.inst.SolveTimes(1));
    }

    /// <summary>
    /// The rows sit on both sides of each time limit: one mark allows 45 seconds and three marks
    /// allow 150 before a star is lost. One hint costs a star even at 5 seconds, and slow play with
    /// four hints still leaves one star.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 3)]
    [InlineData(45, 0, 1, 3)]
    [InlineData(46, 0, 1, 2)]
    [InlineData(150, 0, 3, 3)]
    [InlineData(151, 0, 3, 2)]
    [InlineData(90, 0, 0, 3)]
    [InlineData(5, 1, 1, 2)]
    [InlineData(5, 2, 1, 1)]
    [InlineData(500, 4, 3, 1)]
    public void Stars_come_from_hints_and_the_time_that_fits_the_difficulty(int seconds, int hints, int marks, int stars) =>
        Assert.Equal(stars, StarRule.Stars(seconds, hints, marks));

    [Fact]
    public void A_streak_holds_across_midnight_and_breaks_after_a_missed_day_keeping_the_longest()
    {
        var records = _stage.Records;
        // The two times are one minute apart but on different calendar days, so the streak becomes
        // 2. The second win after midnight adds a hand but no day.
        _stage.At(new DateTime(2027, 3, 1, 23, 59, 30, DateTimeKind.Local));
        records.EndlessWon(10, 2);
        _stage.At(new DateTime(2027, 3, 2, 0, 0, 30, DateTimeKind.Local));
        records.EndlessWon(10, 2);
        records.EndlessWon(10, 2);
        Assert.Equal((2, 2, 2), (records.CurrentStreak, records.LongestStreak, records.DaysPlayed));

        // The day after the last day played the streak is still alive; a whole day missed ends it.
        _stage.At(new DateTime(2027, 3, 3, 20, 0, 0, DateTimeKind.Local));
        Assert.Equal(2, records.CurrentStreak);
        _stage.At(new DateTime(2027, 3, 4, 9, 0, 0, DateTimeKind.Local));
        // 3 March passed without play, so the streak reads 0 on the 4th although nothing was
        // written in between: the value depends on the clock when it is read.
        Assert.Equal(0, records.CurrentStreak);
        records.MiniGameRound(1, 0, 2, 7);

        var again = _stage.Restart();
        Assert.Equal((1, 2, 3), (again.CurrentStreak, again.LongestStreak, again.DaysPlayed));
        // The mini-game round made 4 March a played day and began a streak of 1, but it is not a
        // hand, so that day's count stays 0.
        Assert.Equal([1, 2, 0, 0], new[] { 1, 2, 3, 4 }.Select(d => again.HandsOn(new DateOnly(2027, 3, d))));
    }

    [Fact]
    public void Endless_counts_hands_made_dealt_and_the_best_run_through_a_miss()
    {
        var records = _stage.Records;
        // Five hands are dealt and four made. The miss ends a run of three and the last win starts
        // a run of one, so the best run is 3.
        foreach (var made in new[] { true, true, true, false, true })
        {
            records.EndlessDealtOne();
            if (made) records.EndlessWon(20, 1);
            else records.EndlessMissed();
        }

        var again = _stage.Restart();
        Assert.Equal((4, 3, 5), (again.EndlessMade, again.EndlessBestRun, again.EndlessDealt));
    }

    [Fact]
    public void A_mini_game_keeps_its_rounds_and_only_the_last_ten_scores()
    {
        for (var score = 1; score <= 12; score++) _stage.Records.MiniGameRound(2, 1, 3, score);

        var record = _stage.Restart().MiniGame(2, 1, 3);
        Assert.Equal(12, record.Rounds);
        // Scores 1 to 12 were recorded, so 1 and 2 have dropped out and 3 to 12 remain, oldest
        // first, while Rounds still counts all twelve.
        Assert.Equal(Enumerable.Range(3, 10), record.LastScores);
        Assert.Equal(0, ProgressRecords.inst.MiniGame(2, 1, 2).Rounds);
    }

    [Fact]
    public void Damaged_records_read_as_empty_and_the_rest_is_kept()
    {
        // Good records come first: level 2 is then overwritten with damage, while level 1 and the
        // first mini-game round must come through untouched.
        _stage.Records.LevelWon(1, 30, 0, 1);
        _stage.Records.LevelWon(2, 30, 0, 1);
        _stage.Records.MiniGameRound(0, 0, 0, 5);
        (string Key, string Text)[] damage =
        [
            ("rec_lvl_2", "2027-03-01;x;0;3"),
            ("rec_lvl_3", "yesterday"),
            ("rec_lvl_4", "2027-03-01;10;0;9"),
            ("rec_days", "2027-03-01=two"),
            ("rec_endless", "1,2"),
            ("rec_cal_0_0_1", "3;1,2,3,4"),
        ];
        foreach (var (key, text) in damage) _stage.Store.SetString(key, text);
        _stage.Store.SetInt("rec_streak", 4);

        var again = _stage.Restart();
        Assert.True(again.Level(1).Passed);
        Assert.All(new[] { 2, 3, 4 }, lvl => Assert.False(again.Level(lvl).Passed));
        Assert.Equal((0, 0, 0), (again.HandsMade, again.EndlessMade, again.MiniGame(0, 0, 1).Rounds));
        // The damaged mini-game key differs from this one only in its last number, so one bad
        // record must not take its neighbour with it.
        Assert.Equal(1, again.MiniGame(0, 0, 0).Rounds);
        Assert.Equal(0, again.DaysPlayed);
        Assert.NotEmpty(_stage.Log.Problems);

        // Play goes on and writes over the damage.
        Assert.Equal(3, again.LevelWon(3, 20, 0, 1));
        Assert.True(_stage.Restart().Level(3).Passed);
    }

    [Fact]
    public void Clearing_forgets_our_records_and_leaves_the_games_own_keys()
    {
        // These keys share the store with the records, so a Clear that emptied the whole store
        // would fail the last assertion.
        _stage.Store.SetInt("twentyFour_Lvls", 5);
        _stage.Store.SetInt("Cal_OG_0_0_0", 9);
        _stage.Records.LevelWon(1, 30, 0, 1);
        _stage.Records.MiniGameRound(0, 0, 0, 9);
        _stage.Records.EndlessWon(5, 1);

        _stage.Records.Clear(10);

        var again = _stage.Restart();
        // Read after a restart, so the records must be gone from the store as well as from memory.
        Assert.Equal((0, 0, 0, 0), (again.LevelTotals(10).Passed, again.MiniGame(0, 0, 0).Rounds, again.EndlessMade, again.DaysPlayed));
        Assert.Equal((5, 9), (_stage.Store.GetInt("twentyFour_Lvls"), _stage.Store.GetInt("Cal_OG_0_0_0")));
    }
}
