using System.Globalization;

namespace TwentyFour.Game.Progress;

/// <summary>
/// The text form of our records in the key-value store: whole numbers and dates separated by ';'
/// (fields) and ',' (list items). A reader that meets anything else reports the record damaged,
/// so the caller reads it as empty and keeps every other record.
/// </summary>
internal static class RecordText
{
    public const string DateFormat = "yyyy-MM-dd";

    public static string Date(DateOnly day) => day.ToString(DateFormat, CultureInfo.InvariantCulture);

    public static bool TryDate(string text, out DateOnly day) =>
        DateOnly.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out day);

    /// <summary>A whole number of at least 0.</summary>
    public static bool TryCount(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    public static string Join(IReadOnlyList<int> values)
    {
        var parts = new string[values.Count];
        for (var i = 0; i < values.Count; i++) parts[i] = values[i].ToString(CultureInfo.InvariantCulture);
        return string.Join(',', parts);
    }

    /// <summary>A ','-separated list of counts; an empty text is an empty list.</summary>
    public static bool TryCounts(string text, List<int> into)
    {
        into.Clear();
        if (text.Length == 0) return true;
        foreach (var part in text.Split(','))
        {
            if (!TryCount(part, out var value)) return false;
            into.Add(value);
        }
        return true;
    }
}
