/*
 * Checks that values which parse but cannot be used, and files or folders the system will not
 * serve, are turned into one readable message at start-up. Settings text goes through
 * SettingsFile.Parse or Validate, settings files through the command line, and data folders
 * through DataFolder.Problem, which returns its message instead of throwing. Several cases use
 * Linux paths under /dev and /proc.
 */
using TwentyFour.Desktop.Tests.Support;
using TwentyFour.Game.App;
using TwentyFour.Game.Desktop.Settings;

using TwentyFour.Game.Core;

namespace TwentyFour.Desktop.Tests.Settings;

/// <summary>Settings and files that parse, or nearly, but used to crash the game later on.</summary>
[Collection(InProcessTests.Name)]
public sealed class HostileSettingsTests
{
    public static TheoryData<string, string> ParsesButBreaks => new()
    {
        { """{ "storeWebPages": [null] }""", "key 'storeWebPages' holds null at position 0" },
        { """{ "webTimeoutSeconds": 1e300 }""", "key 'webTimeoutSeconds' is 1E+300, not a number of seconds above 0 and at most 600" },
        { "a 20 MB productName", "key 'productName' is 20000000 characters long, more than 100" },
        { """{ "dataDir": "data\u0000dir" }""", "key 'dataDir' holds a control character" },
        { "arrays 100 deep", "'settings.json': the file holds something other than one object of settings (line 1, position 2)" },
    };

    [Theory]
    [MemberData(nameof(ParsesButBreaks))]
    public void Values_that_would_break_the_game_stop_start_up_naming_the_key(string json, string expected)
    {
        // Two cases carry a label in place of JSON, and the text is built here, which keeps 20
        // million characters out of the case's argument. A new label needs an arm here, or it is
        // parsed as it stands.
        json = json switch
        {
            "a 20 MB productName" => $$"""{ "productName": "{{new string('n', 20_000_000)}}" }""",
            "arrays 100 deep" => new string('[', 100) + new string(']', 100),
            _ => json,
        };

        Assert.Contains(expected, Assert.Throws<SettingsError>(() => SettingsFile.Parse(json, "settings.json")).Message);
    }

    /// <summary>
    /// JSON has no way to write infinity or NaN, so Validate is called directly. NaN compares false
    /// with every number, so a check that only asks "too small or too large?" would let it through.
    /// </summary>
    [Theory]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NaN)]
    [InlineData(-1)]
    public void A_web_time_out_no_timer_takes_is_refused_from_any_source(double seconds) =>
        Assert.Contains("key 'webTimeoutSeconds'", Assert.Throws<SettingsError>(() => SettingsFile.Validate(new BuildSettings { WebTimeoutSeconds = seconds }, "command line")).Message);

    /// <summary>
    /// /dev/zero never reaches an end, so the limit has to act on the bytes read. /proc/self/mem
    /// can be opened, but reading from its start fails.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "is larger than 1 MB")]
    [InlineData("/proc/self/mem", "cannot be read")]
    public void A_settings_file_that_never_ends_or_cannot_be_read_is_named(string file, string expected)
    {
        var e = Assert.Throws<SettingsError>(() => CommandLine.Parse(["--settings", file]).Resolve(AppContext.BaseDirectory));

        Assert.Contains($"Settings file '{file}'", e.Message);
        Assert.Contains(expected, e.Message);
    }

    /// <summary>
    /// The last path is 5 + 5000 = 5005 characters long, and the message gives that count after a
    /// shortened path.
    /// </summary>
    public static TheoryData<string, string> UnusableFolders => new()
    {
        { "a file in the way", "already exists" },
        { "/proc/twentyfour/data", "cannot be used" },
        { "/tmp/" + new string('a', 5000), "…(5005 characters)' (key 'dataDir' or --data-dir) cannot be used: its name is too long" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void A_data_folder_that_cannot_exist_is_one_message(string dir, string expected)
    {
        // GetTempFileName also creates the file, so the first case really finds a file where the
        // folder should go.
        var file = Path.GetTempFileName();
        try
        {
            var problem = DataFolder.Problem(new BuildSettings { DataDir = dir == "a file in the way" ? file : dir });

            Assert.Contains(expected, problem);
            Assert.DoesNotContain('\n', problem!);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
