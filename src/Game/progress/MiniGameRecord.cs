/*
 * Adds scores to an immutable record and converts it to and from text such as "2;30,45", which
 * ProgressRecords stores under the key from KeyOf.
 */
using System.Globalization;

namespace TwentyFour.Game.Progress;

/// <summary>The rounds of one mini-game in one mode and grade, with its last scores (oldest first).
/// The best score stays under the game's own key.</summary>
public readonly record struct MiniGameRecord(int Rounds, IReadOnlyList<int> LastScores)
{
    public const int KeptScores = 10;

    /// <summary>
    /// Unlike default, which leaves LastScores null, this holds an empty list that With and Format
    /// can read.
    /// </summary>
    public static readonly MiniGameRecord None = new(0, Array.Empty<int>());

    public static string KeyOf(int game, int mode, int grade) =>
        string.Format(CultureInfo.InvariantCulture, "rec_cal_{0}_{1}_{2}", game, mode, grade);

    public MiniGameRecord With(int score)
    {
        // Copied, because the old record, perhaps the shared None, still holds its list.
        var scores = new List<int>(LastScores) { score };
        // An eleventh score drops the first, the oldest.
        if (scores.Count > KeptScores) scores.RemoveRange(0, scores.Count - KeptScores);
        return new MiniGameRecord(Rounds + 1, scores);
    }

    internal string Format() => Rounds.ToString(CultureInfo.InvariantCulture) + ";" + RecordText.Join(LastScores);

    internal static bool TryParse(string text, out MiniGameRecord record)
    {
        record = None;
        var cut = text.IndexOf(';');
        var scores = new List<int>();
        // Scores cannot outnumber rounds: "1;30,45" fails, while "0;" parses to an empty list.
        if (cut < 0 || !RecordText.TryCount(text[..cut], out var rounds) || !RecordText.TryCounts(text[(cut + 1)..], scores)
            || scores.Count > KeptScores || scores.Count > rounds)
            return false;
        record = new MiniGameRecord(rounds, scores);
        return true;
    }
}
