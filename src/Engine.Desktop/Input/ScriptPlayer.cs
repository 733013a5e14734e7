using TwentyFour.Engine.Desktop.Hosting;
using TwentyFour.Engine.Desktop.Native;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;

namespace TwentyFour.Engine.Desktop.Input;

/// <summary>Replays a script's steps at their frames: pointer and key steps are handed to the
/// window's input reader as the events a player's mouse and keyboard make, so they take the same
/// path; screenshots, resizing and quitting are asked of the window.</summary>
internal sealed class ScriptPlayer : IDisposable
{
    private readonly List<ScriptStep> _steps;
    private int _next;
    private VirtualPads? _pads;

    public ScriptPlayer(string? path) => _steps = path is null ? new List<ScriptStep>() : Load(path);

    /// <summary>Runs the steps due at <paramref name="frame"/>.</summary>
    public void Run(int frame, DesktopHost host, SdlInput input, Action<string> screenshot, Action<int, int> resize, Action quit)
    {
        _pads?.Tick(frame);
        while (_next < _steps.Count && _steps[_next].Frame <= frame)
        {
            var step = _steps[_next++];
            switch (step.Action)
            {
                case ScriptAction.Down or ScriptAction.Move or ScriptAction.Up:
                    var type = step.Action switch
                    {
                        ScriptAction.Down => SdlEvent.MouseButtonDown,
                        ScriptAction.Move => SdlEvent.MouseMotion,
                        _ => SdlEvent.MouseButtonUp,
                    };
                    var at = host.ToWindow(step.Position);
                    input.Read(SdlEvent.Mouse(type, (int)MathF.Round(at.X), (int)MathF.Round(at.Y)));
                    break;
                case ScriptAction.Key:
                    input.Read(SdlEvent.Key(true, KeyMap.ToSdl(step.Key)));
                    input.Read(SdlEvent.Key(false, KeyMap.ToSdl(step.Key)));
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
                case ScriptAction.PadAttach:
                    (_pads ??= new VirtualPads()).Attach();
                    break;
                case ScriptAction.PadDetach:
                    (_pads ??= new VirtualPads()).Detach(step.Pad);
                    break;
                case ScriptAction.PadPress:
                    (_pads ??= new VirtualPads()).Press(step.Pad, step.Button, frame);
                    break;
            }
        }
    }

    /// <summary>A script is a few hundred lines; anything past this is not one.</summary>
    private const int MaxScriptBytes = 1024 * 1024;

    /// <summary>Refuses, at start-up, a script that could not be replayed: none named, missing, a
    /// folder, a device or a file over the cap, or one without a single step.</summary>
    public static void Check(string flag, string path, string accepted)
    {
        string? problem = null;
        if (string.IsNullOrWhiteSpace(path)) problem = "no file is named";
        else if (Directory.Exists(path)) problem = "it is a folder";
        else if (!File.Exists(path)) problem = "there is no such file";
        else
        {
            try
            {
                if (InputScript.Parse(BoundedFile.ReadAllText(path, MaxScriptBytes), path).Count == 0) problem = "it holds no step";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = $"it cannot be read ({e.Message})";
            }
        }
        if (problem is not null) throw new WindowArgumentError($"Flag '{flag}' needs {accepted}; '{path}': {problem}.");
    }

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

    public void Dispose() => _pads?.Dispose();
}
