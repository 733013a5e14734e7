using System.Globalization;
using TwentyFour.Game.Data;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Progress;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The records as the records screen and the printed report show them, gathered once: the totals
/// with their captions, hands made on each of the last 30 days, solve times per difficulty, and the
/// mini-game bests by game and mode (one row per pair that was played) across the grades.
/// </summary>
public sealed class RecordsSummary
{
    public const int ChartDays = 30;

    /// <summary>Language keys of the modes by <see cref="CalGameModeType"/>.</summary>
    public static readonly string[] ModeKeys = ["计时模式", "无尽模式", "练习模式", "双人模式"];

    public readonly record struct Total(string CaptionKey, string Value);

    public readonly record struct Solve(int Marks, int Count, int MeanSeconds, int BestSeconds);

    /// <summary>One game in one mode: the best score of each grade, 0 where none.</summary>
    public readonly record struct GameRow(int Game, int Mode, int[] Bests, int Rounds);

    public RecordsSummary(DateOnly today)
    {
        var records = ProgressRecords.inst;
        var levels = TwentyFourLvlMgr.inst.lvls.Count;
        var (passed, stars) = records.LevelTotals(levels);
        Today = today;
        Totals =
        [
            new("rec_levels", Count(passed) + " / " + Count(levels)),
            new("rec_stars", Count(stars)),
            new("rec_hands", Count(records.HandsMade)),
            new("rec_days", Count(records.DaysPlayed)),
            new("rec_streak", Count(records.CurrentStreak)),
            new("rec_longest", Count(records.LongestStreak)),
            new("rec_endless_made", Count(records.EndlessMade)),
            new("rec_best_run", Count(records.EndlessBestRun)),
            new("rec_daily", Count(records.DailyCount)),
        ];
        Days = new int[ChartDays];
        for (var i = 0; i < ChartDays; i++) Days[i] = records.HandsOn(today.AddDays(i - ChartDays + 1));
        Solves = [.. Enumerable.Range(1, 3).Select(m =>
        {
            var (count, mean, best) = records.SolveTimes(m);
            return new Solve(m, count, mean, best);
        })];
        var rows = new List<GameRow>();
        for (var g = 0; g < ProgressRecords.Games; g++)
            for (var m = 0; m < ProgressRecords.Modes; m++)
            {
                var bests = new int[ProgressRecords.Grades];
                var rounds = 0;
                for (var h = 0; h < bests.Length; h++)
                {
                    bests[h] = CalGameExt.GetBestScore(g, m, h);
                    rounds += records.MiniGame(g, m, h).Rounds;
                }
                if (rounds > 0 || bests.Any(b => b > 0)) rows.Add(new GameRow(g, m, bests, rounds));
            }
        Games = rows;
        Empty = passed == 0 && records.HandsMade == 0 && records.DaysPlayed == 0 && rows.Count == 0;
    }

    public DateOnly Today { get; }

    public IReadOnlyList<Total> Totals { get; }

    /// <summary>Hands made per day, oldest first, today last.</summary>
    public int[] Days { get; }

    public IReadOnlyList<Solve> Solves { get; }

    public IReadOnlyList<GameRow> Games { get; }

    /// <summary>True when nothing at all has been played.</summary>
    public bool Empty { get; }

    public DateOnly FirstChartDay => Today.AddDays(1 - ChartDays);

    public static string ModeName(int mode) => mode >= 0 && mode < ModeKeys.Length ? LanguageManager.GetTxt(ModeKeys[mode]) : "";

    public static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A score cell: the number, or a dash where the grade was never played.</summary>
    public static string Best(int value) => value > 0 ? Count(value) : "–";

    /// <summary>A date in the player's language, short (for chart ends) or long (the report's date).</summary>
    public static string Date(DateOnly day, bool full) =>
        day.ToString(full ? "D" : "m", CultureOf(LanguageManager.languageType));

    public static CultureInfo CultureOf(LanguageType language) => CultureInfo.GetCultureInfo(language switch
    {
        LanguageType.CN => "zh-CN",
        LanguageType.HANT => "zh-TW",
        LanguageType.JPN => "ja-JP",
        LanguageType.KOR => "ko-KR",
        LanguageType.HL => "nl-NL",
        LanguageType.RUS => "ru-RU",
        LanguageType.ALB => "ar-EG",
        LanguageType.FLB => "fil-PH",
        LanguageType.YN => "vi-VN",
        LanguageType.PTY => "pt-BR",
        LanguageType.YD => "hi-IN",
        _ => "en-GB",
    });
}
