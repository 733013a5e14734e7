namespace TwentyFour.Game.Desktop.Scenes;

/// <summary>Which development scene to open and the arguments meant for it.</summary>
public sealed record SceneRequest(string Name, IReadOnlyList<string> Arguments, bool ShowFps = false)
{
    /// <summary>Reads "--scene NAME"; what follows other flags is kept for the scene.</summary>
    public static SceneRequest Parse(IReadOnlyList<string> args, out List<string> rest)
    {
        rest = new List<string>();
        var name = SceneCatalog.Default;
        var sceneArgs = new List<string>();
        var fps = false;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--scene" && i + 1 < args.Count) name = args[++i];
            else if (args[i] == "--fps") fps = true;
            else if (SceneCatalog.IsSceneFlag(args[i]) && i + 1 < args.Count)
            {
                sceneArgs.Add(args[i]);
                sceneArgs.Add(args[++i]);
            }
            else if (SceneCatalog.IsSceneSwitch(args[i])) sceneArgs.Add(args[i]);
            else rest.Add(args[i]);
        }
        return new SceneRequest(name, sceneArgs, fps);
    }
}
