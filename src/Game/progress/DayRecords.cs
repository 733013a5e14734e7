/*
 * Keeps two stored rows in step with fields in memory: a count per date, and one line with the
 * last day, current streak, longest streak and days played. Load must run first, since a change
 * rewrites its whole row from memory and would replace what was stored. HandMade updates the
 * counts and then passes the day to Played, which alone advances the streak. Each row is checked
 * separately, so damage to one leaves the other intact.
 */
using System.Globalization;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Storage;

namespace TwentyFour.Game.Progress;

/// <summary>
/// The calendar side of the records: hands made per day (the last <see cref="KeptDays"/> days),
/// days played and the current and longest streak of days in a row. A day counts once anything
/// was played on it.
/// </summary>
internal sealed class DayRecords
{
    public const string HandsKey = "rec_days";
    public const string StreakKey = "rec_streak";
    /// <summary>
    /// Counts dates that have an entry, not calendar days, so with gaps in play the kept entries
    /// reach back further than 60 days.
    /// </summary>
    public const int KeptDays = 60;

    private readonly SortedDictionary<DateOnly, int> _hands = new();
    private DateOnly _last;
    private int _current;
    private int _longest;
    /// <summary>
    /// Zero means no day is recorded yet, and _last then holds only the default date; the streak
    /// code tests this first.
    /// </summary>
    private int _played;

    public void Load()
    {
        _hands.Clear();
        var hands = Store.Current.GetString(HandsKey, "");
        if (!TryReadHands(hands))
        {
            _hands.Clear();
            Log.Warning($"Records: '{HandsKey}' is damaged; the hands per day are read as none.");
        }
        (_last, _current, _longest, _played) = (default, 0, 0, 0);
        var streak = Store.Current.GetString(StreakKey, "");
        if (streak.Length > 0 && !TryReadStreak(streak))
        {
            (_last, _current, _longest, _played) = (default, 0, 0, 0);
            Log.Warning($"Records: '{StreakKey}' is damaged; days played and streaks are read as none.");
        }
    }

    public int DaysPlayed => _played;

    public int LongestStreak => _longest;

    public DateOnly LastPlayed => _last;

    /// <summary>The streak still alive on <paramref name="today"/>: it holds through the day after
    /// the last day played, and is gone once a whole day passed without play.</summary>
    public int CurrentStreak(DateOnly today) => _played > 0 && today.DayNumber - _last.DayNumber is 0 or 1 ? _current : 0;

    public int HandsOn(DateOnly day) => _hands.GetValueOrDefault(day);

    /// <summary>
    /// Sums only the kept dates, so it can drop when an old date is trimmed, while DaysPlayed keeps
    /// growing.
    /// </summary>
    public int TotalHands
    {
        get
        {
            var total = 0;
            foreach (var count in _hands.Values) total += count;
            return total;
        }
    }

    public void Played(DateOnly day)
    {
        // A repeat of the last day, or an earlier one after the clock moved back, changes and
        // stores nothing.
        if (_played > 0 && day <= _last) return;
        // With a streak of 3 ending on the 10th, play on the 11th makes 4, but play on the 12th
        // starts again at 1.
        _current = _played > 0 && day.DayNumber - _last.DayNumber == 1 ? _current + 1 : 1;
        _longest = Math.Max(_longest, _current);
        _played++;
        _last = day;
        Store.Current.SetString(StreakKey, string.Create(CultureInfo.InvariantCulture,
            $"{RecordText.Date(_last)};{_current};{_longest};{_played}"));
    }

    public void HandMade(DateOnly day)
    {
        _hands[day] = _hands.GetValueOrDefault(day) + 1;
        while (_hands.Count > KeptDays) _hands.Remove(_hands.Keys.First());
        var parts = new List<string>(_hands.Count);
        foreach (var (d, n) in _hands) parts.Add(RecordText.Date(d) + "=" + n.ToString(CultureInfo.InvariantCulture));
        Store.Current.SetString(HandsKey, string.Join(',', parts));
        Played(day);
    }

    public void Clear()
    {
        Store.Current.DeleteKey(HandsKey);
        Store.Current.DeleteKey(StreakKey);
        Load();
    }

    private bool TryReadHands(string text)
    {
        if (text.Length == 0) return true;
        foreach (var part in text.Split(','))
        {
            var eq = part.IndexOf('=');
            if (eq < 0 || !RecordText.TryDate(part[..eq], out var day) || !RecordText.TryCount(part[(eq + 1)..], out var count)) return false;
            // Entries go straight into the dictionary, so a bad later part leaves earlier ones
            // behind; Load clears them on failure.
            _hands[day] = count;
        }
        return true;
    }

    private bool TryReadStreak(string text)
    {
        var parts = text.Split(';');
        if (parts.Length != 4 || !RecordText.TryDate(parts[0], out var last) || !RecordText.TryCount(parts[1], out var current)
            || !RecordText.TryCount(parts[2], out var longest) || !RecordText.TryCount(parts[3], out var played)
            || current > longest || current < 1 || played < 1)
            return false;
        (_last, _current, _longest, _played) = (last, current, longest, played);
        return true;
    }
}
