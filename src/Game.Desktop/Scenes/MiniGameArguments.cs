using System.Globalization;
using TwentyFour.Engine.Logging;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Game.Desktop.Scenes;

/// <summary>Reads "--game", "--mode" and "--grade" for the mini-game scene by name or number;
/// a missing or bad value is logged and the first one stands in.</summary>
internal static class MiniGameArguments
{
    public const string GameFlag = "--game";
    public const string ModeFlag = "--mode";
    public const string GradeFlag = "--grade";

    public readonly record struct Choice(OperationGameType Game, CalGameModeType Mode, CalGameHardType Grade);

    public static Choice Read(IReadOnlyList<string> sceneArgs) => new(
        Read(sceneArgs, GameFlag, OperationGameType.MulCal, OperationGameType.Find),
        Read(sceneArgs, ModeFlag, CalGameModeType.Timer, CalGameModeType.Double),
        Read(sceneArgs, GradeFlag, CalGameHardType.VeryEasy, CalGameHardType.Hard));

    private static T Read<T>(IReadOnlyList<string> args, string flag, T fallback, T highest) where T : struct, Enum
    {
        string? text = null;
        for (var i = 0; i + 1 < args.Count; i++)
            if (args[i] == flag) text = args[i + 1];
        if (text is null) return fallback;
        var isNumber = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n);
        if (isNumber && n >= 0 && n <= Convert.ToInt32(highest, CultureInfo.InvariantCulture)) return (T)Enum.ToObject(typeof(T), n);
        if (!isNumber && Enum.TryParse<T>(text, true, out var named) && Convert.ToInt32(named, CultureInfo.InvariantCulture) <= Convert.ToInt32(highest, CultureInfo.InvariantCulture)) return named;
        Log.Error($"{flag} '{text}' is not one of {string.Join(", ", Enum.GetNames<T>().Where(v => Convert.ToInt32(Enum.Parse<T>(v), CultureInfo.InvariantCulture) <= Convert.ToInt32(highest, CultureInfo.InvariantCulture)))}; using {fallback}.");
        return fallback;
    }
}
