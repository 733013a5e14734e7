using TwentyFour.Engine.Desktop.Hosting;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.Storage;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.Game.Desktop.Scenes;
using TwentyFour.Game.Desktop.Settings;

WindowOptions window;
SceneRequest scene;
BuildSettings settings;
try
{
    window = WindowArguments.Apply(new WindowOptions(), args, out var afterWindow);
    scene = SceneRequest.Parse(afterWindow, out var settingsArgs);
    var commandLine = CommandLine.Parse(settingsArgs);
    if (commandLine.Help)
    {
        Console.WriteLine(CommandLine.HelpText + "\n\nWindow, tests and measurements:\n" + WindowArguments.HelpText
            + "\n\nDevelopment scenes:\n" + SceneCatalog.HelpText);
        return 0;
    }
    settings = commandLine.Resolve(AppContext.BaseDirectory);
    SettingsFile.Validate(settings, "command line");
    if (DataFolder.Problem(settings) is { } unusable) throw new SettingsError(unusable);
}
catch (Exception e) when (e is SettingsError or WindowArgumentError)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

EngineSettings.Apply(settings);
AppSettings.Current = settings;
Log.Configure(console: true, filePath: Path.Combine(DataPaths.LogDir, "twentyfour.log"));

var exitCode = 0;
using (var host = new DesktopHost(window with
{
    Title = Application.ProductName,
    TargetFrame = settings.TargetFrame,
    Icon = Resources.Load<Texture>("icon"),
}))
{
    // Services live with their host, so the language is chosen once the host exists.
    if (CommandLine.TryLanguage(settings.Language, out var language)) LanguageChecker.inst.GetLanguageType = () => language;
    exitCode = host.Run(() => SceneCatalog.Open(scene));
}
Store.Close();
Log.Close();
return exitCode;
