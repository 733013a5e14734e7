/*
 * Checks the time texts of UtilsTime and its clock readings, the latter against a HeadlessHost
 * whose wall clock is set and advanced by hand.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Tests.Data;

public sealed class UtilsTimeTests
{
    /// <summary>
    /// Minutes have two digits at least, not at most: 6000 / 60 = 100 gives 100:00. A negative time
    /// reads as zero.
    /// </summary>
    [Theory]
    [InlineData(65, "01:05")]
    [InlineData(0, "00:00")]
    [InlineData(307, "05:07")]
    [InlineData(720, "12:00")]
    [InlineData(6000, "100:00")]
    [InlineData(-1, "00:00")]
    public void Minutes_and_seconds(int second, string text) => Assert.Equal(text, UtilsTime.GetMMSSString(second));

    /// <summary>
    /// A negative time gives the short 00:00 here too, without an hours part.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(3723, "01:02:03")]
    [InlineData(0, "00:00:00")]
    [InlineData(360000, "100:00:00")]
    [InlineData(-5, "00:00")]
    public void Hours_minutes_and_seconds(int second, string text) => Assert.Equal(text, UtilsTime.GetHHMMSSString(second));

    /// <summary>
    /// The leading 00 stays even past an hour: 3700 = 61 x 60 + 40.
    /// </summary>
    [Theory]
    [InlineData(3700, "00:61:40")]
    [InlineData(5, "00:00:05")]
    public void The_hour_less_format_does_not_wrap_minutes(int second, string text) =>
        Assert.Equal(text, UtilsTime.SecondToTimeFomat2(second));

    [Fact]
    public void Clock_readings_follow_the_hosts_wall_clock()
    {
        var now = new DateTime(2024, 3, 9, 14, 5, 7, 42, DateTimeKind.Local);
        using var host = new HeadlessHost(now: now);
        Assert.Equal("2024_3_9_14_5_7_42", UtilsTime.GetDateTimeString);
        Assert.Equal(now.Ticks / TimeSpan.TicksPerSecond, UtilsTime.GetNowSecond());
        Assert.Equal(now.Ticks / TimeSpan.TicksPerMillisecond, UtilsTime.GetNowMilSecond());
        host.ManualWallClock.Advance(1.5);
        // From 7.042 s the clock moves to 8.542 s, and cutting to whole seconds leaves a step of
        // 1.
        Assert.Equal(now.Ticks / TimeSpan.TicksPerSecond + 1, UtilsTime.GetNowSecond());
    }
}
