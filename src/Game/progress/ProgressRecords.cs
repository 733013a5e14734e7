using System.Globalization;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Storage;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Progress;

/// <summary>
/// What the player has done, kept in keys of our own beside the game's keys (all named "rec_…"):
/// per level its first pass, best time, hints and stars; endless mode's hands made, best run and
/// hands dealt; per mini-game, mode and grade the rounds and last ten scores; hands made per day,
/// days played and streaks; solve times per difficulty; the daily hand. A missing or damaged
/// record reads as empty and never stops play. Days come from the engine's wall clock.
/// </summary>
public sealed class ProgressRecords : SingerObject<ProgressRecords>
{
    public const string LevelKeyPrefix = "rec_lvl_";
    public const string EndlessKey = "rec_endless";
    public const string SolveKeyPrefix = "rec_solve_";
    public const string DailyKey = "rec_daily";

    /// <summary>Mini-game keys run over these games, modes and grades.</summary>
    public const int Games = 5, Modes = 4, Grades = 4;

    private readonly Dictionary<int, LevelRecord> _levels = new();
    private readonly Dictionary<int, string> _levelTimes = new();
    private readonly DayRecords _days = new();
    private readonly CountRecord _endless = new(EndlessKey, 4);
    private readonly CountRecord[] _solve = [new(SolveKeyPrefix + "1", 3), new(SolveKeyPrefix + "2", 3), new(SolveKeyPrefix + "3", 3)];
    private readonly CountRecord _daily = new(DailyKey, 2);
    private bool _loaded;

    /// <summary>Counts every change of the records, for screens that show them.</summary>
    public ObservableValue<int> Changes { get; } = new(0);

    public static DateOnly Today => DateOnly.FromDateTime(WallClock.Now);

    // Levels ----------------------------------------------------------------------------------

    public LevelRecord Level(int lvl)
    {
        if (_levels.TryGetValue(lvl, out var record)) return record;
        var text = Store.Current.GetString(LevelKey(lvl), "");
        if (text.Length > 0 && !LevelRecord.TryParse(text, out record))
            Log.Warning($"Records: '{LevelKey(lvl)}' is damaged; level {lvl} reads as not passed.");
        _levels[lvl] = record;
        return record;
    }

    /// <summary>The best time as the tile shows it, made once per change; empty until passed.</summary>
    public string LevelTimeText(int lvl)
    {
        if (_levelTimes.TryGetValue(lvl, out var text)) return text;
        var record = Level(lvl);
        text = record.Passed ? UtilsTime.SecondToTimeFomat1(record.BestSeconds) : "";
        _levelTimes[lvl] = text;
        return text;
    }

    /// <summary>Reads the records and time texts of levels 1 to <paramref name="count"/> now, so that
    /// showing them later (a list scrolling) reads and makes nothing.</summary>
    public void Preload(int count)
    {
        _levels.EnsureCapacity(count);
        _levelTimes.EnsureCapacity(count);
        for (var lvl = 1; lvl <= count; lvl++) LevelTimeText(lvl);
    }

    /// <summary>Records a won level and the hand's solve time; the stars it earned.</summary>
    public int LevelWon(int lvl, int seconds, int hints, int marks)
    {
        seconds = Math.Max(0, seconds);
        hints = Math.Max(0, hints);
        var stars = StarRule.Stars(seconds, hints, marks);
        var record = Level(lvl).With(Today, seconds, hints, stars);
        _levels[lvl] = record;
        _levelTimes.Remove(lvl);
        Store.Current.SetString(LevelKey(lvl), record.Format());
        HandSolved(seconds, marks);
        return stars;
    }

    /// <summary>Passed levels from 1 to <paramref name="count"/>, and their stars.</summary>
    public (int Passed, int Stars) LevelTotals(int count)
    {
        var passed = 0;
        var stars = 0;
        for (var lvl = 1; lvl <= count; lvl++)
        {
            var record = Level(lvl);
            if (!record.Passed) continue;
            passed++;
            stars += record.Stars;
        }
        return (passed, stars);
    }

    // Endless mode ----------------------------------------------------------------------------

    public int EndlessMade => Loaded()._endless[0];

    public int EndlessBestRun => Loaded()._endless[1];

    public int EndlessDealt => Loaded()._endless[2];

    /// <summary>A new endless hand is on the board.</summary>
    public void EndlessDealtOne()
    {
        Loaded()._endless.Change(v => v[2]++);
        Touch();
    }

    /// <summary>An endless hand was made: the run grows.</summary>
    public void EndlessWon(int seconds, int marks)
    {
        Loaded()._endless.Change(v =>
        {
            v[0]++;
            v[3]++;
            v[1] = Math.Max(v[1], v[3]);
        });
        HandSolved(seconds, marks);
    }

    /// <summary>An endless hand was left unmade (lost or changed): the run starts again.</summary>
    public void EndlessMissed()
    {
        if (Loaded()._endless[3] == 0) return;
        _endless.Change(v => v[3] = 0);
        Touch();
    }

    // Daily hand ------------------------------------------------------------------------------

    public bool DailyDone(DateOnly day) => Loaded()._daily[0] == day.DayNumber && _daily[1] > 0;

    public int DailyCount => Loaded()._daily[1];

    public void DailyWon(int seconds, int marks)
    {
        var today = Today;
        if (!DailyDone(today)) _daily.Change(v => (v[0], v[1]) = (today.DayNumber, v[1] + 1));
        HandSolved(seconds, marks);
    }

    // Mini-games ------------------------------------------------------------------------------

    public MiniGameRecord MiniGame(int game, int mode, int grade)
    {
        var key = MiniGameRecord.KeyOf(game, mode, grade);
        var text = Store.Current.GetString(key, "");
        if (text.Length == 0) return MiniGameRecord.None;
        if (MiniGameRecord.TryParse(text, out var record)) return record;
        Log.Warning($"Records: '{key}' is damaged; it reads as no rounds.");
        return MiniGameRecord.None;
    }

    public void MiniGameRound(int game, int mode, int grade, int score)
    {
        Store.Current.SetString(MiniGameRecord.KeyOf(game, mode, grade), MiniGame(game, mode, grade).With(Math.Max(0, score)).Format());
        Loaded()._days.Played(Today);
        Touch();
    }

    // Days and solve times --------------------------------------------------------------------

    public int DaysPlayed => Loaded()._days.DaysPlayed;

    public int CurrentStreak => Loaded()._days.CurrentStreak(Today);

    public int LongestStreak => Loaded()._days.LongestStreak;

    public int HandsOn(DateOnly day) => Loaded()._days.HandsOn(day);

    /// <summary>Hands made over the kept days (levels, endless and the daily hand).</summary>
    public int HandsMade => Loaded()._days.TotalHands;

    /// <summary>Hands solved with <paramref name="marks"/> (1 to 3), their mean and best seconds.</summary>
    public (int Count, int MeanSeconds, int BestSeconds) SolveTimes(int marks)
    {
        var row = Loaded()._solve[Math.Clamp(marks, 1, 3) - 1];
        return (row[0], row[0] == 0 ? 0 : row[1] / row[0], row[2]);
    }

    /// <summary>Forgets every record of ours; levels stay open and the games' best scores stay.</summary>
    public void Clear(int levelCount)
    {
        for (var lvl = 1; lvl <= levelCount; lvl++) Store.Current.DeleteKey(LevelKey(lvl));
        for (var g = 0; g < Games; g++)
            for (var m = 0; m < Modes; m++)
                for (var h = 0; h < Grades; h++)
                    Store.Current.DeleteKey(MiniGameRecord.KeyOf(g, m, h));
        _levels.Clear();
        _levelTimes.Clear();
        Loaded();
        _days.Clear();
        _endless.Clear();
        _daily.Clear();
        foreach (var row in _solve) row.Clear();
        Log.Info("Records: cleared.");
        Touch();
    }

    private static string LevelKey(int lvl) => LevelKeyPrefix + lvl.ToString(CultureInfo.InvariantCulture);

    private void HandSolved(int seconds, int marks)
    {
        seconds = Math.Max(0, seconds);
        if (marks is >= 1 and <= 3)
            Loaded()._solve[marks - 1].Change(v =>
            {
                v[2] = v[0] == 0 ? seconds : Math.Min(v[2], seconds);
                v[0]++;
                v[1] += seconds;
            });
        Loaded()._days.HandMade(Today);
        Touch();
    }

    private void Touch() => Changes.Value++;

    private ProgressRecords Loaded()
    {
        if (_loaded) return this;
        _loaded = true;
        _days.Load();
        _endless.Load();
        _daily.Load();
        foreach (var row in _solve) row.Load();
        return this;
    }
}
