using System.Collections.Frozen;
using TwentyFour.Engine.Resources;
using TwentyFour.Game.App;
using TwentyFour.Game.Desktop.Settings;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;
using TwentyFour.Samples;

namespace TwentyFour.Game.Desktop.Scenes;

/// <summary>The scenes the executable can open with --scene, for development and window tests.</summary>
internal static class SceneCatalog
{
    public const string Default = "game";

    public const string HelpText = """
          --scene NAME      open a development scene instead of the game: splash, gallery, widgets, framework, board, services, ads, minigame, game24
          --puzzle A,B,C,D  the board scene deals these four numbers (default: a random solvable set)
          --level N         the game24 scene opens level N in the game window (picks that scene)
          --endless         the game24 scene opens endless mode (picks that scene)
          --scene minigame --game MulCal|Find|CalCube|Weigth|Sort --mode Timer|Endless|Extrain|Double --grade 0..3
                            open a mini-game host over the main menu (names or numbers)
          --fps             show the frame rate in the top-left corner
        """;

    private static readonly FrozenDictionary<string, Action<SceneRequest>> Scenes = new Dictionary<string, Action<SceneRequest>>
    {
        ["game"] = GameScene.Build,
        ["splash"] = request => SplashScene.Build(request),
        ["gallery"] = _ => GraphicsGallery.Build(),
        ["widgets"] = _ => WidgetGallery.BuildOnNewCanvas(),
        ["framework"] = _ => UIFrameworkScene.Open(),
        ["board"] = request => BoardScene.Build(PuzzleArgument.Read(request.Arguments)),
        ["services"] = _ => ServicesScene.Open(),
        ["ads"] = _ => AdsScene.Open(),
        ["minigame"] = MiniGameScene.Build,
        ["game24"] = request => Game24Scene.Open(Game24Arguments.Level(request.Arguments), Game24Arguments.Endless(request.Arguments)),
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Each of these takes the argument after it along, so "--level 5" becomes two entries in the
    /// request. A flag left out of this list would reach CommandLine.Parse and stop start-up as
    /// unknown.
    /// </summary>
    private static readonly string[] SceneFlags = [PuzzleArgument.Flag, MiniGameArguments.GameFlag, MiniGameArguments.ModeFlag, MiniGameArguments.GradeFlag,
        Game24Arguments.LevelFlag];

    /// <summary>
    /// These are kept alone, without a value.
    /// </summary>
    private static readonly string[] SceneSwitches = [Game24Arguments.EndlessSwitch];

    /// <summary>
    /// Case counts here, unlike in scene names: "--Level" is not a scene flag.
    /// </summary>
    public static bool IsSceneFlag(string flag) => Array.IndexOf(SceneFlags, flag) >= 0;

    public static bool IsSceneSwitch(string flag) => Array.IndexOf(SceneSwitches, flag) >= 0;

    /// <summary>What a scene flag takes, for the message when its value is missing.</summary>
    public static string ValueOf(string flag) => flag switch
    {
        "--scene" => "one of " + string.Join(", ", Scenes.Keys),
        PuzzleArgument.Flag => "four whole numbers such as 3,3,8,8",
        Game24Arguments.LevelFlag => "a level number, 1 or more",
        _ => "as --help lists it",
    };

    /// <summary>Scenes that start the game's entry, and with it the managers and the main menu.</summary>
    private static readonly string[] GameScenes = [Default, "minigame"];

    /// <summary>Starts loading what the scene's first frame needs on worker threads, while the
    /// window opens.</summary>
    public static void Prepare(SceneRequest request)
    {
        // Only a head start: a scene with no branch here, or an unknown name, gets nothing loaded
        // ahead.
        if (Array.Exists(GameScenes, name => string.Equals(name, request.Name, StringComparison.OrdinalIgnoreCase))) FirstScreen.Prepare();
        else if (string.Equals(request.Name, "board", StringComparison.OrdinalIgnoreCase)) Resources.Preload([BoardScene.TemplatePath]);
    }

    /// <summary>Refuses what the scene could not open, before anything starts: an unknown scene, a
    /// scene value that is not one (read exactly as the scene will read it).</summary>
    public static void Check(SceneRequest request)
    {
        if (!Scenes.ContainsKey(request.Name))
            throw new SettingsError($"Flag '--scene': '{request.Name}' is not one of {string.Join(", ", Scenes.Keys)}.");
        PuzzleArgument.Read(request.Arguments);
        Game24Arguments.Level(request.Arguments);
        MiniGameArguments.Read(request.Arguments);
    }

    /// <summary>Why the scene cannot open with what the game's tables hold (a level past the
    /// last), or null; the tables are read once <paramref name="settingsApplied"/> is done.</summary>
    public static string? Problem(SceneRequest request, Task settingsApplied)
    {
        if (!Game24Arguments.Present(request.Arguments)) return null;
        settingsApplied.Wait();
        return Game24Arguments.OutOfRange(request.Arguments, TwentyFourLvlMgr.CountLevels());
    }

    public static void Open(SceneRequest request)
    {
        if (request.Name == Default && Game24Arguments.Present(request.Arguments)) request = request with { Name = "game24" };
        Scenes[request.Name](request);
        if (request.ShowFps) FpsCounter.Place();
    }
}
