using System.Globalization;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Game.Desktop.Scenes;

/// <summary>Reads "--level N" and "--endless" for the 24 game scene.</summary>
internal static class Game24Arguments
{
    public const string LevelFlag = "--level";
    public const string EndlessSwitch = "--endless";

    public static bool Endless(IReadOnlyList<string> sceneArgs) => sceneArgs.Contains(EndlessSwitch);

    /// <summary>The level asked for, or none; a level that is not a whole number from 1 is logged and ignored.</summary>
    public static int? Level(IReadOnlyList<string> sceneArgs)
    {
        var at = -1;
        for (var i = 0; i + 1 < sceneArgs.Count; i++)
            if (sceneArgs[i] == LevelFlag) at = i + 1;
        if (at < 0) return null;
        if (int.TryParse(sceneArgs[at], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1) return n;
        Log.Error($"{LevelFlag} '{sceneArgs[at]}' is not a level number from 1; opening the level list.");
        return null;
    }

    /// <summary>Either flag alone asks for the 24 game scene.</summary>
    public static bool Present(IReadOnlyList<string> sceneArgs) => sceneArgs.Contains(EndlessSwitch) || sceneArgs.Contains(LevelFlag);
}
