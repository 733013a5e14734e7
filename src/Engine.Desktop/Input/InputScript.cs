using System.Globalization;
using System.Numerics;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Desktop.Input;

public enum ScriptAction
{
    Down,
    Move,
    Up,
    Key,
    Screenshot,
    Resize,
    Quit,
    PadAttach,
    PadDetach,
    PadPress,
}

/// <summary>One step of a scripted run. Positions are canvas units (origin bottom-left, y up) so
/// a script means the same on every window size.</summary>
public readonly record struct ScriptStep(int Frame, ScriptAction Action, Vector2 Position, Key Key, string? Path, int Pad = 0, PadButton Button = PadButton.A);

/// <summary>
/// A replay file for driving the real executable from tests: one step a line,
/// "FRAME down|move|up X Y", "FRAME key NAME", "FRAME screenshot FILE", "FRAME resize W H"
/// (window pixels), "FRAME quit", or for virtual game pads "FRAME pad attach", "FRAME pad detach N"
/// and "FRAME pad N BUTTON" (N counts the pads attached, from 0; BUTTON as <see cref="PadButton"/> names it);
/// '#' starts a comment. Steps run in file order at the start of their frame.
/// </summary>
public static class InputScript
{
    public static List<ScriptStep> Parse(string text, string source)
    {
        var steps = new List<ScriptStep>();
        var lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (TryParse(parts, out var step)) steps.Add(step);
            else Log.Error($"{source}:{lineNo}: cannot read script step '{line}'; skipped.");
        }
        // A stable sort: steps of one frame run in file order.
        return [.. steps.OrderBy(step => step.Frame)];
    }

    private static bool TryParse(string[] parts, out ScriptStep step)
    {
        step = default;
        if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame)) return false;
        switch (parts[1].ToLowerInvariant())
        {
            case "down" or "move" or "up" when parts.Length == 4
                && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y):
                var action = parts[1].ToLowerInvariant() switch { "down" => ScriptAction.Down, "move" => ScriptAction.Move, _ => ScriptAction.Up };
                step = new ScriptStep(frame, action, new Vector2(x, y), Key.None, null);
                return true;
            case "key" when parts.Length == 3 && TryParseKey(parts[2], out var key):
                step = new ScriptStep(frame, ScriptAction.Key, default, key, null);
                return true;
            case "screenshot" when parts.Length == 3:
                step = new ScriptStep(frame, ScriptAction.Screenshot, default, Key.None, parts[2]);
                return true;
            case "resize" when parts.Length == 4
                && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var width) && width > 0
                && int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out var height) && height > 0:
                step = new ScriptStep(frame, ScriptAction.Resize, new Vector2(width, height), Key.None, null);
                return true;
            case "pad" when parts.Length == 3 && parts[2].Equals("attach", StringComparison.OrdinalIgnoreCase):
                step = new ScriptStep(frame, ScriptAction.PadAttach, default, Key.None, null);
                return true;
            case "pad" when parts.Length == 4 && parts[2].Equals("detach", StringComparison.OrdinalIgnoreCase)
                && int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out var gone):
                step = new ScriptStep(frame, ScriptAction.PadDetach, default, Key.None, null, gone);
                return true;
            case "pad" when parts.Length == 4
                && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var pad)
                && Enum.TryParse<PadButton>(parts[3], ignoreCase: true, out var button) && button != PadButton.Connection
                && !int.TryParse(parts[3], out _):
                step = new ScriptStep(frame, ScriptAction.PadPress, default, Key.None, null, pad, button);
                return true;
            case "quit" when parts.Length == 2:
                step = new ScriptStep(frame, ScriptAction.Quit, default, Key.None, null);
                return true;
            default:
                return false;
        }
    }

    /// <summary>An engine key name, or Escape for the back key as the keyboard labels it.</summary>
    private static bool TryParseKey(string name, out Key key)
    {
        if (name.Equals("Escape", StringComparison.OrdinalIgnoreCase))
        {
            key = Key.Back;
            return true;
        }
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && !int.TryParse(name, out _);
    }
}
