/*
 * Finds the last --puzzle value and turns it into a hand for the board; SceneCatalog.Check runs
 * the same read earlier, only for its errors.
 */
using System.Globalization;
using TwentyFour.Game.Desktop.Settings;
using TwentyFour.Game.Game24;

namespace TwentyFour.Game.Desktop.Scenes;

/// <summary>Reads "--puzzle a,b,c,d" for the board scene: four whole numbers, or none; anything
/// else is a <see cref="SettingsError"/>.</summary>
internal static class PuzzleArgument
{
    public const string Flag = "--puzzle";

    public static TwentyFourData? Read(IReadOnlyList<string> sceneArgs)
    {
        var at = -1;
        // Stops one short, so a flag found here has a value after it.
        for (var i = 0; i + 1 < sceneArgs.Count; i++)
            if (sceneArgs[i] == Flag) at = i + 1;
        if (at < 0) return null;
        var parts = sceneArgs[at].Split(',', StringSplitOptions.TrimEntries);
        var puzzle = new TwentyFourData();
        foreach (var part in parts)
        {
            if (!int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) break;
            puzzle.nums.Add(n);
        }
        // Both counts matter: "3,3,8,8,x" yields four numbers before the break but has five parts.
        if (puzzle.nums.Count == 4 && parts.Length == 4) return puzzle;
        throw new SettingsError($"Flag '{Flag}': '{sceneArgs[at]}' is not four whole numbers such as 3,3,8,8.");
    }
}
