using System.Globalization;
using TwentyFour.Game.Desktop.Settings;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Game.Desktop.Scenes;

/// <summary>Reads "--game", "--mode" and "--grade" for the mini-game scene by name or number;
/// a missing flag means the first one, an unknown value is a <see cref="SettingsError"/>.</summary>
internal static class MiniGameArguments
{
    public const string GameFlag = "--game";
    public const string ModeFlag = "--mode";
    public const string GradeFlag = "--grade";

    public readonly record struct Choice(OperationGameType Game, CalGameModeType Mode, CalGameHardType Grade);

    private static readonly string[] Games = Enum.GetNames<OperationGameType>();
    private static readonly string[] Modes = Enum.GetNames<CalGameModeType>();

    // Master is declared but never offered.
    private static readonly string[] Grades = ["VeryEasy", "Easy", "Normal", "Hard"];

    public static Choice Read(IReadOnlyList<string> sceneArgs) => new(
        (OperationGameType)Read(sceneArgs, GameFlag, Games),
        (CalGameModeType)Read(sceneArgs, ModeFlag, Modes),
        (CalGameHardType)Read(sceneArgs, GradeFlag, Grades));

    /// <summary>The place of the flag's value among <paramref name="names"/>, given as a name or a number.</summary>
    private static int Read(IReadOnlyList<string> args, string flag, string[] names)
    {
        string? text = null;
        for (var i = 0; i + 1 < args.Count; i++)
            if (args[i] == flag) text = args[i + 1];
        if (text is null) return 0;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n < names.Length) return n;
        var named = Array.FindIndex(names, name => name.Equals(text, StringComparison.OrdinalIgnoreCase));
        if (named >= 0) return named;
        throw new SettingsError($"Flag '{flag}': '{text}' is not one of {string.Join(", ", names)} (or 0 to {names.Length - 1}).");
    }
}
