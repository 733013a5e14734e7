using System.Text;
using TwentyFour.Engine.Desktop.Hosting;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.Storage;
using TwentyFour.Engine.Templates;
using TwentyFour.Engine.Text;
using TwentyFour.Game.App;
using TwentyFour.Game.Core;
using TwentyFour.Game.Data;
using TwentyFour.Game.Desktop.Scenes;
using TwentyFour.Game.Desktop.Settings;
using TwentyFour.Game.Game24;

// One flow of services for the whole run: the workers below and the host share it.
FlowServices.Begin();

// The command-line solver prints and exits before anything of the window starts.
if (Array.IndexOf(args, SolveCommand.Flag) is var solveAt and >= 0)
{
    Console.OutputEncoding = new UTF8Encoding(false);
    return SolveCommand.Run(args[(solveAt + 1)..], Console.In, Console.Out, Console.Error);
}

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
    if (commandLine.Version)
    {
        // The settings are not read for this: the build's own name goes with the build's version.
        Console.WriteLine($"{new BuildSettings().ProductName} {Application.Version}");
        return 0;
    }
}
catch (Exception e) when (e is SettingsError or WindowArgumentError)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

if (commandLine.ReportPath is { } reportPath)
{
    if (ReadSettings(commandLine) is not { } reportSettings) return 2;
    EngineSettings.Apply(reportSettings);
    var reportCode = ReportCommand.Run(reportPath,
        CommandLine.TryLanguage(reportSettings.Language, out var reportLanguage) ? reportLanguage : null, Console.Out, Console.Error);
    Store.Close();
    Log.Close();
    return reportCode;
}

// What the first frame needs but the settings do not is made on worker threads meanwhile: the
// fonts and text libraries, the log's formatting, the table of component types. They start once
// the flags are read: an exit while a worker is inside the text library's native code can crash
// the native build on its way out, so every exit below waits for them.
var warming = Task.WhenAll(TextCache.Preload(), Task.Run(() =>
{
    Log.Prepare();
    ComponentTypes.Prepare();
}));

// The settings file is read on a worker thread while the window library starts on this one; no
// window is shown before it is. Then, while the window opens, the settings go to the engine, and
// the window's icon, the first scene's store, tables and templates and the log (what is logged
// before waits for it) are made on workers.
var reading = Task.Run(() => ReadSettings(commandLine));
// The exit code of a copy started on a data folder another copy uses.
const int SecondCopyExitCode = 3;
DataFolderLock? folderLock = null;
var applying = reading.ContinueWith(read =>
{
    if (read.Result is not { } settings) return false;
    EngineSettings.Apply(settings);
    // Taken before anything is written to the folder; a second copy writes nothing to it.
    folderLock = DataFolderLock.Take(DataPaths.UserDataDir);
    if (!folderLock.InUse) StartupProfile.Start(DataPaths.CacheDir);
    return true;
}, TaskScheduler.Default);
bool SecondCopy() => folderLock is { InUse: true };
// The icon may come from the data folder's bundle, so it is looked up once that folder is known.
var icon = applying.ContinueWith(applied => applied.Result ? Resources.Load<Texture>("icon") : null, TaskScheduler.Default);
var preparing = applying.ContinueWith(applied =>
{
    if (!applied.Result) return;
    if (!SecondCopy()) SceneCatalog.Prepare(scene);
    Log.Configure(console: true, filePath: Path.Combine(DataPaths.LogDir, "twentyfour.log"),
        firstLine: SecondCopy() ? null : $"{Application.ProductName} {Application.Version} starts with the data folder '{DataPaths.UserDataDir}'.");
    if (SecondCopy())
        Log.Error($"{Application.ProductName} is already running with the data folder '{DataPaths.UserDataDir}' (it holds '{DataFolderLock.FileName}'); this copy writes nothing and exits with code {SecondCopyExitCode}.");
}, TaskScheduler.Default);
var exitCode = 0;
using (var host = new DesktopHost(window))
{
    exitCode = host.Run(() =>
    {
        applying.Wait();
        if (SecondCopy())
        {
            host.ExitCode = SecondCopyExitCode;
            SecondCopyScene.Build(LanguageChecker.inst.GetLanguageType?.Invoke() ?? LanguageChecker.FromSystemLanguage(SystemLanguages.Current));
        }
        else SceneCatalog.Open(scene);
    }, () =>
    {
        if (reading.Result is not { } settings) return null;
        if (SceneCatalog.Problem(scene, applying) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return null;
        }
        // Services live with their host, so the language is chosen once the host exists.
        if (CommandLine.TryLanguage(settings.Language, out var language)) LanguageChecker.inst.GetLanguageType = () => language;
        return window with
        {
            Title = settings.ProductName,
            TargetFrame = settings.TargetFrame,
            Icon = icon.Result,
        };
    });
}
preparing.Wait();
// A font folder that failed to load was already met where the fonts were used.
warming.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
Store.Close();
folderLock?.Dispose();
Log.Close();
return exitCode;

// The build settings with the flags applied, handed to the game; null (the reason printed) when
// they cannot start the game.
static BuildSettings? ReadSettings(CommandLine commandLine)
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
    AppSettings.Current = settings;
    return settings;
}
