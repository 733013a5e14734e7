using System.Globalization;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Desktop.Hosting;

/// <summary>
/// The window's command-line flags: --size WxH, --fullscreen, --screenshot FILE, --after-frames N,
/// --script FILE, --bench-frames N. Flags it does not know are left for the game's settings.
/// </summary>
public static class WindowArguments
{
    public const string HelpText = """
          --size WxH        window client size in pixels (default: fits the display)
          --fullscreen      start fullscreen (F11 toggles)
          --screenshot FILE write the window's picture to FILE after --after-frames frames, then exit
          --after-frames N  frames before that screenshot (default 60)
          --script FILE     replay pointer and key steps from FILE (see README)
          --bench-frames N  run N frames, print frame statistics, then exit
        """;

    /// <summary>Applies the window flags to <paramref name="options"/>; every other argument is
    /// returned in <paramref name="rest"/>, in order.</summary>
    public static WindowOptions Apply(WindowOptions options, IReadOnlyList<string> args, out List<string> rest)
    {
        rest = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--size" when TryParseSize(value, out var size):
                    options = options with { Size = size };
                    i++;
                    break;
                case "--screenshot" when value is not null:
                    options = options with { ScreenshotPath = value };
                    i++;
                    break;
                case "--after-frames" when TryParseCount(value, out var frames):
                    options = options with { AfterFrames = frames };
                    i++;
                    break;
                case "--script" when value is not null:
                    options = options with { ScriptPath = value };
                    i++;
                    break;
                case "--bench-frames" when TryParseCount(value, out var bench):
                    options = options with { BenchFrames = bench };
                    i++;
                    break;
                case "--size" or "--screenshot" or "--after-frames" or "--script" or "--bench-frames":
                    Log.Error($"Command line: '{args[i]}' needs a valid value, got '{value}'; ignored.");
                    if (value is not null && !value.StartsWith("--", StringComparison.Ordinal)) i++;
                    break;
                default:
                    rest.Add(args[i]);
                    break;
            }
        }
        return options;
    }

    private static bool TryParseCount(string? text, out int count) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out count) && count > 0;

    private static bool TryParseSize(string? text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text?.Split('x', 'X');
        if (parts is not { Length: 2 }
            || !TryParseCount(parts[0], out var width) || !TryParseCount(parts[1], out var height)) return false;
        size = (width, height);
        return true;
    }
}
