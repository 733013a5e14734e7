using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Storage;
using TwentyFour.Game.App;
using TwentyFour.Game.Desktop.Settings;

BuildSettings settings;
try
{
    var commandLine = CommandLine.Parse(args);
    if (commandLine.Help)
    {
        Console.WriteLine(CommandLine.HelpText);
        return 0;
    }
    settings = commandLine.Resolve(AppContext.BaseDirectory);
    SettingsFile.Validate(settings, "command line");
}
catch (SettingsError e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

EngineSettings.Apply(settings);
AppSettings.Current = settings;
Log.Configure(console: true, filePath: Path.Combine(DataPaths.LogDir, "twentyfour.log"));

// Until the window backend lands the executable runs the headless host for a second of frames and
// reports what it did, so the composition root is exercised from the start.
using (var host = new HeadlessHost())
{
    host.Advance(1.0);
    Log.Info($"{Application.ProductName} {Application.Version} ({settings.Platform}) headless run: {host.Clock.FrameCount} frames, {host.Clock.Time:0.00} s of game time.");
}
Store.Close();
Log.Close();
return 0;
