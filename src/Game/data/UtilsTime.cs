using System.Globalization;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Data;

/// <summary>The local wall clock in whole units and the clock texts shown by timers and countdowns.</summary>
public static class UtilsTime
{
    /// <summary>Whole seconds of local time since the start of year 1 (moves with the device clock).</summary>
    public static long GetNowSecond() => WallClock.Now.Ticks / TimeSpan.TicksPerSecond;

    public static long GetNowMilSecond() => WallClock.Now.Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>Minutes and seconds, each at least two digits; minutes do not wrap (6000 gives 100:00).</summary>
    public static string GetMMSSString(int second) => second < 0 ? "00:00" : SecondToTimeFomat1(second);

    public static string GetHHMMSSString(int second)
    {
        if (second < 0) return "00:00";
        var c = CultureInfo.InvariantCulture;
        return string.Create(c, $"{second / 3600:00}:{second / 60 % 60:00}:{second % 60:00}");
    }

    /// <summary>Local date and time as year_month_day_hour_minute_second_millisecond without padding.</summary>
    public static string GetDateTimeString
    {
        get
        {
            var n = WallClock.Now;
            return string.Create(CultureInfo.InvariantCulture, $"{n.Year}_{n.Month}_{n.Day}_{n.Hour}_{n.Minute}_{n.Second}_{n.Millisecond}");
        }
    }

    public static string SecondToTimeFomat1(int second) =>
        string.Create(CultureInfo.InvariantCulture, $"{second / 60:00}:{second % 60:00}");

    /// <summary>"00:" then minutes and seconds; minutes do not wrap (3700 gives 00:61:40).</summary>
    public static string SecondToTimeFomat2(int second) =>
        string.Create(CultureInfo.InvariantCulture, $"00:{second / 60:00}:{second % 60:00}");
}
