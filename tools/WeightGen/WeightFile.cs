/*
 * Assembles the outer JSON by hand and serializes each puzzle through Line, whose text
 * PuzzleSearch also uses to reject duplicates.
 */
using System.Text;
using System.Text.Json;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.WeightGen;

/// <summary>Writes the weight puzzles as the game reads them, one puzzle a line so changes diff well.</summary>
public static class WeightFile
{
    /// <summary>
    /// System.Text.Json skips public fields by default.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string Line(WeightLvlUnitData puzzle) => JsonSerializer.Serialize(puzzle, Options);

    public static string Write(WeightGameLvls data)
    {
        var text = new StringBuilder("{\"lvls\":[\n");
        for (var l = 0; l < data.lvls.Count; l++)
        {
            text.Append("{\"balances\":[\n");
            var puzzles = data.lvls[l].balances;
            // JSON forbids a trailing comma: of two puzzles, i = 0 gets one and i = 1 only the
            // newline.
            for (var i = 0; i < puzzles.Count; i++) text.Append(Line(puzzles[i])).Append(i + 1 < puzzles.Count ? ",\n" : "\n");
            text.Append(l + 1 < data.lvls.Count ? "]},\n" : "]}\n");
        }
        return text.Append("]}\n").ToString();
    }
}
