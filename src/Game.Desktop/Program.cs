using TwentyFour.Engine.Desktop.Hosting;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.Storage;
using TwentyFour.Game.App;
using TwentyFour.Game.Desktop.Scenes;
using TwentyFour.Game.Desktop.Settings;

var window = WindowArguments.Apply(new WindowOptions(), args, out var afterWindow);
var scene = SceneRequest.Parse(afterWindow, out var settingsArgs);
BuildSettings settings;
try
{
    var commandLine = CommandLine.Parse(settingsArgs);
    if (commandLine.Help)
    {
        Console.WriteLine(CommandLine.HelpText + WindowArguments.HelpText + SceneCatalog.HelpText);
        return 0;
    }
    settings = commandLine.Resolve(AppContext.BaseDirectory);
    SettingsFile.Validate(settings, "command line");
    if (DataFolder.Problem(settings) is { } unusable) throw new SettingsError(unusable);
}
catch (SettingsError e)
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
    exitCode = host.Run(() => SceneCatalog.Open(scene));
}
Store.Close();
Log.Close();
return exitCode;
