/*
 * Turns the command line into a WindowOptions record. Apply walks the arguments once, left to
 * right; each window flag replaces the record with a changed copy, so a flag given twice keeps its
 * last value. Flags that take a value pull it through the local function Value, and the parsers or
 * file checks then judge it. The first unusable value throws WindowArgumentError and ends the
 * walk, so the caller gets either complete options or none.
 */
using System.Globalization;
using TwentyFour.Engine.Desktop.Input;

namespace TwentyFour.Engine.Desktop.Hosting;

/// <summary>
/// The window's command-line flags: --size WxH, --fullscreen, --screenshot FILE, --after-frames N,
/// --script FILE, --bench-frames N. Flags it does not know are left for the game's settings.
/// </summary>
public static class WindowArguments
{
    /// <summary>
    /// The closing quotes' indentation is stripped from each line, which leaves the flags indented
    /// by two spaces.
    /// </summary>
    public const string HelpText = """
          --size WxH        window client size in pixels (default: fits the display)
          --fullscreen      start fullscreen (F11 toggles)
          --screenshot FILE write the window's picture to FILE after --after-frames frames, then exit
          --after-frames N  frames before that screenshot (default 60)
          --script FILE     replay pointer and key steps from FILE (see README)
          --bench-frames N  run N frames, print per frame the main thread's, the present's and the
                        whole process's CPU time, updates and allocations, then exit
        """;

    /// <summary>
    /// The Accepted texts complete the sentence "Flag '...' needs ...", so they start in lower case
    /// and have no final full stop.
    /// </summary>
    private const string CountAccepted = "a whole number of frames, 1 or more";
    private const string ScreenshotAccepted = "a file name for the PNG picture, in a folder that can be written";
    private const string ScriptAccepted = "the script file to replay, a readable file of at most 1 MB";
    private const string SizeAccepted = "a client size WIDTHxHEIGHT such as 540x960, each side a whole number of pixels, 1 or more";

    /// <summary>Applies the window flags to <paramref name="options"/>; every other argument is
    /// returned in <paramref name="rest"/>, in order. A window flag without a usable value is a
    /// <see cref="WindowArgumentError"/>.</summary>
    public static WindowOptions Apply(WindowOptions options, IReadOnlyList<string> args, out List<string> rest)
    {
        rest = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Shares the loop's index: taking a value moves i past it, so the loop does not read
            // it again as a flag. A following argument that starts with "--" counts as a missing
            // value, so "--size --fullscreen" throws, while "-5" is taken and left to the parser
            // to refuse.
            string Value(string accepted)
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new WindowArgumentError($"Flag '{flag}' needs {accepted}. See --help.");
                return args[++i];
            }

            switch (flag)
            {
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--size":
                    options = options with { Size = ParseSize(Value(SizeAccepted)) };
                    break;
                case "--screenshot":
                    // Stores the full path that the check returns, not the text as typed.
                    options = options with { ScreenshotPath = OutputFile.Check(flag, Value(ScreenshotAccepted), ScreenshotAccepted) };
                    break;
                case "--after-frames":
                    options = options with { AfterFrames = ParseCount(flag, Value(CountAccepted)) };
                    break;
                case "--script":
                    var script = Value(ScriptAccepted);
                    ScriptPlayer.Check(flag, script, ScriptAccepted);
                    options = options with { ScriptPath = script };
                    break;
                case "--bench-frames":
                    options = options with { BenchFrames = ParseCount(flag, Value(CountAccepted)) };
                    break;
                // Matching is case-sensitive, so "--Size" lands here. An unknown flag's value
                // follows it into the list on the next pass.
                default:
                    rest.Add(flag);
                    break;
            }
        }
        return options;
    }

    private static int ParseCount(string flag, string text) =>
        TryParseCount(text, out var count) ? count : throw new WindowArgumentError($"Flag '{flag}' needs {CountAccepted}; got '{text}'.");

    private static (int Width, int Height) ParseSize(string text)
    {
        // "540x960" gives two parts; "540", "540x" and "1x2x3" all fail the pattern or the count
        // and throw.
        var parts = text.Split('x', 'X');
        // Sizes beyond what the display allows are clamped by the window, with a warning.
        if (parts is [var w, var h] && TryParseCount(w, out var width) && TryParseCount(h, out var height)) return (width, height);
        throw new WindowArgumentError($"Flag '--size' needs {SizeAccepted}; got '{text}'.");
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs, spaces and separators fail, as do zero and
    /// numbers too large for an int.
    /// </summary>
    private static bool TryParseCount(string? text, out int count) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out count) && count > 0;
}
