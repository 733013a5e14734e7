/*
 * Turns the flags left over by the window and scene parsers into changes to the build settings.
 * Parse checks each value at once but only queues its change, because the settings file is not
 * loaded yet. Resolve later loads that file, runs the queued changes over it in command-line order
 * and resolves the server address last. Start-up answers help and version before calling Resolve,
 * so neither needs a readable settings file.
 */
using TwentyFour.Game.App;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Desktop.Settings;

/// <summary>What the command line asked for: single settings overridden, another settings file,
/// the help text or the version.</summary>
public sealed record CommandLine(bool Help, string? SettingsPath, IReadOnlyList<Action<BuildSettings>> Overrides, bool Version = false)
{
    /// <summary>Set by --report: write the progress report to this PDF file instead of opening a window.</summary>
    public string? ReportPath { get; init; }

    /// <summary>
    /// Start-up prints this ahead of the window and scene help. The --solve flag is listed here but
    /// has no case in Parse, since start-up handles it before any parsing.
    /// </summary>
    public const string HelpText = """
        Usage: TwentyFour [options]

          --store NAME      publish store: Google, HuaWei, Vivo, TapTap, C360, XiaoMi, SamSung, MeiZu
          --lang NAME       start in this language (EN, CN, HANT, JPN, KOR, ...) instead of the system's
          --test-build      test build: capture the error log
          --no-ads          build without ads
          --server URL      studio server base address (http, https or a file: folder), ending in '/'
          --ads-fill RATE   share of demo ad requests that are filled, 0 to 1, for every format
          --data-dir DIR    keep the player's data (store, logs, bundles) in DIR
          --settings FILE   read the build settings from FILE instead of settings.json
          --time SECONDS    length of a timed mini-game (TimeModeTime), for a quick round
          --report FILE.pdf write the player's progress report to FILE.pdf and exit, without a window
          --solve A B C D   print every distinct way to make 24 from four numbers (1 to 13), one a line, and
                            exit (0, or 1 with "no solution"); --solve - reads hands from standard input
          --help            show this text
          --version         print the game's version and exit
        """;

    /// <summary>Reads the flags; an unknown flag or a missing value is a <see cref="SettingsError"/>.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var overrides = new List<Action<BuildSettings>>();
        string? settingsPath = null;
        string? report = null;
        var help = false;
        var version = false;
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Takes the next argument and moves the shared index past it, so the loop does not
            // read the value as a flag. Text starting with "--" counts as a missing value, while
            // "-5" is passed on to the flag's own check.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new SettingsError($"Flag '{flag}' needs a value. See --help.");
                return args[++i];
            }

            switch (flag)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so "--help --bogus" still ends in the
                    // unknown-flag error.
                    help = true;
                    break;
                case "--version":
                    version = true;
                    break;
                case "--store":
                    var store = Value();
                    var match = Array.Find(BuildSettings.Stores, s => s.Equals(store, StringComparison.OrdinalIgnoreCase))
                        ?? throw new SettingsError($"Flag '--store': '{store}' is not one of {string.Join(", ", BuildSettings.Stores)}.");
                    // Stores the spelling from the list, not the one typed, as the match ignores
                    // case.
                    overrides.Add(s => s.Platform = match);
                    break;
                case "--lang":
                    var lang = Value();
                    if (!TryLanguage(lang, out var language))
                        throw new SettingsError($"Flag '--lang': '{lang}' is not one of {string.Join(", ", Enum.GetNames<LanguageType>())}.");
                    overrides.Add(s => s.Language = language.ToString());
                    break;
                case "--test-build":
                    overrides.Add(s => s.IsTest = true);
                    break;
                case "--no-ads":
                    overrides.Add(s => s.NoAdFource = true);
                    break;
                case "--server":
                    var server = Value();
                    if (!ServerAddress.IsValid(server))
                        throw new SettingsError($"Flag '--server': '{server}' is not an http, https or file: address ending in '/'.");
                    // The result is dropped: the override keeps the typed address, and Resolve
                    // works out the final one. This call passes the flag's name as the label,
                    // where the later one names the settings key.
                    ServerAddress.Resolve(server, AppContext.BaseDirectory, "Flag '--server'");
                    overrides.Add(s => s.ServerUrl = server);
                    break;
                case "--ads-fill":
                    var text = Value();
                    // The invariant culture reads "0.5" the same way under every system locale; 0
                    // and 1 themselves are accepted.
                    if (!double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var rate)
                        || rate is < 0 or > 1)
                        throw new SettingsError($"Flag '--ads-fill': '{text}' is not a rate between 0 and 1.");
                    overrides.Add(s =>
                    {
                        // One rate replaces whatever the settings file gave each format.
                        foreach (var (_, f) in s.DemoAds.Formats) f.FillRate = rate;
                    });
                    break;
                case "--data-dir":
                    var dir = Value();
                    // Kept as typed; DataFolder.Problem later expands a relative path from the
                    // working directory and creates the folder.
                    overrides.Add(s => s.DataDir = dir);
                    break;
                case "--time":
                    var time = Value();
                    // With no number styles allowed, "-5", "+5" and "1.5" fail to parse, as does a
                    // number too big for an int; the second test is there for 0.
                    if (!int.TryParse(time, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var seconds) || seconds <= 0)
                        throw new SettingsError($"Flag '--time': '{time}' is not a whole number of seconds above 0.");
                    overrides.Add(s => s.TimeModeTime = seconds);
                    break;
                case "--settings":
                    // The position does not matter: in "--lang CN --settings my.json" the language
                    // still overrides the file.
                    settingsPath = Value();
                    break;
                case "--report":
                    report = Value();
                    break;
                default:
                    // A stray value lands here too, such as the second word after a flag that
                    // takes one.
                    throw new SettingsError($"Unknown flag '{flag}'. See --help.");
            }
        }
        return new CommandLine(help, settingsPath, overrides, version) { ReportPath = report };
    }

    /// <summary>A language by its table column name (EN, CN, HANT, JPN, ...), in any case.</summary>
    public static bool TryLanguage(string name, out LanguageType language)
    {
        // The chain below can stop before TryParse assigns the out parameter, so it is set first.
        language = default;
        // Enum.TryParse also accepts numbers, so the letter test keeps "2" from passing as a
        // language. The length test must come first, or an empty name would fail on name[0].
        return name.Length > 0 && char.IsAsciiLetter(name[0]) && Enum.TryParse(name, ignoreCase: true, out language) && Enum.IsDefined(language);
    }

    /// <summary>The settings file (next to the executable unless --settings names one) with the flags applied.</summary>
    public BuildSettings Resolve(string executableDir)
    {
        var path = SettingsPath ?? Path.Combine(executableDir, SettingsFile.FileName);
        // Only a file the player named is checked here; a missing default file is left to
        // SettingsFile.Load.
        if (SettingsPath is not null && !File.Exists(path)) throw new SettingsError($"Flag '--settings': no file '{path}'.");
        var settings = SettingsFile.Load(path);
        // When a flag is repeated, the later change overwrites the earlier one.
        foreach (var apply in Overrides) apply(settings);
        // Runs after the overrides, so an address from --server and one from the file are both
        // resolved against the executable's folder.
        settings.ServerUrl = ServerAddress.Resolve(settings.ServerUrl, executableDir, $"Settings '{path}': key 'serverUrl'");
        return settings;
    }
}
