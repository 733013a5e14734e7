using System.Globalization;
using TwentyFour.Game.Desktop.Settings;

namespace TwentyFour.Game.Desktop.Scenes;

/// <summary>Reads "--level N" and "--endless" for the 24 game scene.</summary>
internal static class Game24Arguments
{
    public const string LevelFlag = "--level";
    public const string EndlessSwitch = "--endless";

    public static bool Endless(IReadOnlyList<string> sceneArgs) => sceneArgs.Contains(EndlessSwitch);

    /// <summary>The level asked for, or none; a level that is not a whole number from 1 is a <see cref="SettingsError"/>.</summary>
    public static int? Level(IReadOnlyList<string> sceneArgs)
    {
        var at = -1;
        for (var i = 0; i + 1 < sceneArgs.Count; i++)
            if (sceneArgs[i] == LevelFlag) at = i + 1;
        if (at < 0) return null;
        if (int.TryParse(sceneArgs[at], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1) return n;
        throw new SettingsError($"Flag '{LevelFlag}': '{sceneArgs[at]}' is not a level number from 1.");
    }

    /// <summary>Why the level asked for cannot be opened when the list holds <paramref name="count"/>
    /// levels, or null.</summary>
    public static string? OutOfRange(IReadOnlyList<string> sceneArgs, int count) =>
        Level(sceneArgs) is { } n && n > count
            ? $"Flag '{LevelFlag}': '{n}' is past the last level; there are {count} levels (1 to {count})."
            : null;

    /// <summary>Either flag alone asks for the 24 game scene.</summary>
    public static bool Present(IReadOnlyList<string> sceneArgs) => sceneArgs.Contains(EndlessSwitch) || sceneArgs.Contains(LevelFlag);
}
