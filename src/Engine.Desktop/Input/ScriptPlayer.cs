using TwentyFour.Engine.Desktop.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;

namespace TwentyFour.Engine.Desktop.Input;

/// <summary>Replays a script's steps at their frames: input goes into the host's queue as if a
/// player gave it; screenshots and quitting are asked of the window.</summary>
internal sealed class ScriptPlayer
{
    private readonly List<ScriptStep> _steps;
    private int _next;

    public ScriptPlayer(string? path) => _steps = path is null ? new List<ScriptStep>() : Load(path);

    /// <summary>Runs the steps due at <paramref name="frame"/>.</summary>
    public void Run(int frame, DesktopHost host, Action<string> screenshot, Action<int, int> resize, Action quit)
    {
        while (_next < _steps.Count && _steps[_next].Frame <= frame)
        {
            var step = _steps[_next++];
            switch (step.Action)
            {
                case ScriptAction.Down or ScriptAction.Move or ScriptAction.Up:
                    var action = step.Action switch
                    {
                        ScriptAction.Down => PointerAction.Down,
                        ScriptAction.Move => PointerAction.Move,
                        _ => PointerAction.Up,
                    };
                    host.Input.Enqueue(new PointerInput(0, action, host.ToWindow(step.Position)));
                    break;
                case ScriptAction.Key:
                    host.Input.Enqueue(new KeyInput(step.Key, true));
                    host.Input.Enqueue(new KeyInput(step.Key, false));
                    break;
                case ScriptAction.Screenshot:
                    screenshot(step.Path!);
                    break;
                case ScriptAction.Resize:
                    resize((int)step.Position.X, (int)step.Position.Y);
                    break;
                case ScriptAction.Quit:
                    quit();
                    break;
            }
        }
    }

    /// <summary>A script is a few hundred lines; anything past this is not one.</summary>
    private const int MaxScriptBytes = 1024 * 1024;

    private static List<ScriptStep> Load(string path)
    {
        try
        {
            return InputScript.Parse(BoundedFile.ReadAllText(path, MaxScriptBytes), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read script '{path}': {e.Message}");
            return new List<ScriptStep>();
        }
    }
}
