using System.Globalization;

namespace TwentyFour.Game.Progress;

/// <summary>What the player has done on one level: the day of the first pass, the best time in
/// whole seconds, the fewest hints on a pass and the most stars. <see cref="None"/> until passed.</summary>
public readonly record struct LevelRecord(DateOnly FirstPass, int BestSeconds, int Hints, int Stars)
{
    public static readonly LevelRecord None = default;

    public bool Passed => Stars > 0;

    /// <summary>This record with one more pass: every figure keeps the better of old and new.</summary>
    public LevelRecord With(DateOnly day, int seconds, int hints, int stars) => Passed
        ? new LevelRecord(FirstPass, Math.Min(BestSeconds, seconds), Math.Min(Hints, hints), Math.Max(Stars, stars))
        : new LevelRecord(day, seconds, hints, stars);

    internal string Format() => string.Create(CultureInfo.InvariantCulture,
        $"{RecordText.Date(FirstPass)};{BestSeconds};{Hints};{Stars}");

    internal static bool TryParse(string text, out LevelRecord record)
    {
        record = None;
        var parts = text.Split(';');
        if (parts.Length != 4 || !RecordText.TryDate(parts[0], out var day) || !RecordText.TryCount(parts[1], out var seconds)
            || !RecordText.TryCount(parts[2], out var hints) || !RecordText.TryCount(parts[3], out var stars)
            || stars is < 1 or > StarRule.MaxStars)
            return false;
        record = new LevelRecord(day, seconds, hints, stars);
        return true;
    }
}
