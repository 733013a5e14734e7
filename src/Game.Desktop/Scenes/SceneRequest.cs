using TwentyFour.Game.Desktop.Settings;

namespace TwentyFour.Game.Desktop.Scenes;

/// <summary>Which development scene to open and the arguments meant for it.</summary>
public sealed record SceneRequest(string Name, IReadOnlyList<string> Arguments, bool ShowFps = false)
{
    /// <summary>Reads "--scene NAME"; what follows other flags is kept for the scene. An unknown
    /// scene, or a scene flag without a usable value, is a <see cref="SettingsError"/>.</summary>
    public static SceneRequest Parse(IReadOnlyList<string> args, out List<string> rest)
    {
        rest = new List<string>();
        var name = SceneCatalog.Default;
        var sceneArgs = new List<string>();
        var fps = false;
        for (var i = 0; i < args.Count; i++)
        {
            var hasValue = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
            if (args[i] == "--fps") fps = true;
            else if ((args[i] == "--scene" || SceneCatalog.IsSceneFlag(args[i])) && !hasValue)
                throw new SettingsError($"Flag '{args[i]}' needs a value ({SceneCatalog.ValueOf(args[i])}). See --help.");
            else if (args[i] == "--scene") name = args[++i];
            else if (SceneCatalog.IsSceneFlag(args[i]))
            {
                sceneArgs.Add(args[i]);
                sceneArgs.Add(args[++i]);
            }
            else if (SceneCatalog.IsSceneSwitch(args[i])) sceneArgs.Add(args[i]);
            else rest.Add(args[i]);
        }
        var request = new SceneRequest(name, sceneArgs, fps);
        SceneCatalog.Check(request);
        return request;
    }
}
