using TwentyFour.Engine.Desktop.Hosting;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.Storage;
using TwentyFour.Engine.Templates;
using TwentyFour.Engine.Text;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.Game.Desktop.Scenes;
using TwentyFour.Game.Desktop.Settings;

// What the first frame needs but the settings do not is made on worker threads meanwhile: the
// fonts and text libraries, the log's formatting, the table of component types.
TextCache.Preload();
_ = Task.Run(() =>
{
    Log.Prepare();
    ComponentTypes.Prepare();
});
WindowOptions window;
SceneRequest scene;
CommandLine commandLine;
try
{
    window = WindowArguments.Apply(new WindowOptions(), args, out var afterWindow);
    scene = SceneRequest.Parse(afterWindow, out var settingsArgs);
    commandLine = CommandLine.Parse(settingsArgs);
    if (commandLine.Help)
    {
        Console.WriteLine(CommandLine.HelpText + "\n\nWindow, tests and measurements:\n" + WindowArguments.HelpText
            + "\n\nDevelopment scenes:\n" + SceneCatalog.HelpText);
        return 0;
    }
}
catch (Exception e) when (e is SettingsError or WindowArgumentError)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

// The settings file is read on a worker thread while the window library starts on this one; no
// window is shown before it is. Then, while the window opens, the log is set up (what is logged
// before waits for it) and the first scene's store, tables and templates are made.
var reading = Task.Run(() => ReadSettings(commandLine));
var preparing = reading.ContinueWith(read =>
{
    if (read.Result is null) return;
    SceneCatalog.Prepare(scene);
    Log.Configure(console: true, filePath: Path.Combine(DataPaths.LogDir, "twentyfour.log"));
    Log.Info($"{Application.ProductName} {Application.Version} starts with the data folder '{DataPaths.UserDataDir}'.");
}, TaskScheduler.Default);
var exitCode = 0;
using (var host = new DesktopHost(window))
{
    exitCode = host.Run(() => SceneCatalog.Open(scene), () =>
    {
        if (reading.Result is not var (settings, icon)) return null;
        // Services live with their host, so the language is chosen once the host exists.
        if (CommandLine.TryLanguage(settings.Language, out var language)) LanguageChecker.inst.GetLanguageType = () => language;
        return window with
        {
            Title = Application.ProductName,
            TargetFrame = settings.TargetFrame,
            Icon = icon,
        };
    });
}
preparing.Wait();
Store.Close();
Log.Close();
return exitCode;

// The build settings with the flags applied, handed to the engine and the game, and the window's
// icon; null (the reason printed) when they cannot start the game.
static (BuildSettings Settings, Texture? Icon)? ReadSettings(CommandLine commandLine)
{
    BuildSettings settings;
    try
    {
        settings = commandLine.Resolve(AppContext.BaseDirectory);
        SettingsFile.Validate(settings, "command line");
        if (DataFolder.Problem(settings) is { } unusable) throw new SettingsError(unusable);
    }
    catch (SettingsError e)
    {
        Console.Error.WriteLine(e.Message);
        return null;
    }
    EngineSettings.Apply(settings);
    StartupProfile.Start(DataPaths.CacheDir);
    AppSettings.Current = settings;
    return (settings, Resources.Load<Texture>("icon"));
}
