/*
 * Checks how the desktop game's settings come together from the settings file and the command
 * line. CommandLine.Parse reads the flags, and Resolve then lays them over the file and makes a
 * file address absolute against the folder it is given. Wrong input of either kind must end in a
 * SettingsError whose message names the key or flag at fault. Some tests read the settings file
 * and studio folder beside the test build, so these must be present there.
 */
using TwentyFour.Desktop.Tests.Support;
using TwentyFour.Game.Desktop.Settings;

namespace TwentyFour.Desktop.Tests.Settings;

/// <summary>
/// Shares the in-process collection, so these tests do not run at the same time as others that use
/// engine or settings code.
/// </summary>
[Collection(InProcessTests.Name)]
public sealed class BuildSettingsTests
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, SettingsFile.FileName);

    [Fact]
    public void The_shipped_file_loads_and_flags_override_single_values()
    {
        var shipped = SettingsFile.Load(Shipped);
        var line = CommandLine.Parse(["--store", "taptap", "--lang", "JPN", "--test-build", "--no-ads", "--data-dir", "/tmp/tf"]);

        var s = line.Resolve(AppContext.BaseDirectory);

        // The store name is matched without regard to case: "taptap" comes back as "TapTap", with
        // its store index 3.
        Assert.Equal(("TapTap", 3, "JPN", true, true, "/tmp/tf"), (s.Platform, s.StoreIndex, s.Language, s.IsTest, s.NoAdFource, s.DataDir));
        // No flag was given for these two, so they must still hold what the file says.
        Assert.Equal((shipped.AppId, shipped.TimeModeTime), (s.AppId, s.TimeModeTime));
    }

    [Fact]
    public void The_shipped_server_is_the_studio_folder_next_to_the_executable()
    {
        var s = CommandLine.Parse([]).Resolve(AppContext.BaseDirectory);

        var folder = new Uri(s.ServerUrl).LocalPath;
        Assert.StartsWith("file:///", s.ServerUrl);
        Assert.EndsWith("/", s.ServerUrl);
        // The address ends in a slash, so the local path ends in a separator, which Path.Combine
        // does not add by itself.
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "studio") + Path.DirectorySeparatorChar, folder);
        Assert.True(File.Exists(Path.Combine(folder, "table", "Android", "Google", "NetParams.txt")));
    }

    /// <summary>
    /// A relative file address is resolved against the folder passed to Resolve: "../studio/" from
    /// "/opt/tf/" climbs to "/opt" and gives "/opt/studio/". An http address passes through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8000/", "http://127.0.0.1:8000/")]
    [InlineData("file:///srv/studio/", "file:///srv/studio/")]
    [InlineData("file:/srv/studio/", "file:///srv/studio/")]
    [InlineData("file:../studio/", "file:///opt/studio/")]
    public void The_server_flag_replaces_the_address_and_a_file_address_is_made_absolute(string flag, string expected)
    {
        var s = CommandLine.Parse(["--server", flag]).Resolve("/opt/tf/");

        Assert.Equal(expected, s.ServerUrl);
    }

    [Fact]
    public void The_fill_flag_sets_every_format()
    {
        var s = CommandLine.Parse(["--ads-fill", "0"]).Resolve(AppContext.BaseDirectory);

        Assert.All(s.DemoAds.Formats, f => Assert.Equal(0, f.Format.FillRate));
    }

    /// <summary>
    /// Keys are matched by exact case, so 'appId' is unknown while 'appID' is known. Nested keys
    /// are named by their full path, as in 'demoAds.rewarded.fillRate'. The first serverUrl is
    /// refused although it is http, as it lacks the closing slash; the second for its scheme.
    /// </summary>
    [Theory]
    [InlineData("""{ "appId": 7 }""", "unknown key 'appId'")]
    [InlineData("""{ "adUnits": { "baner": "x" } }""", "unknown key 'adUnits.baner'")]
    [InlineData("""{ "appID": "7" }""", "key 'appID' has a value of the wrong type")]
    [InlineData("""{ "IsTest": 1 }""", "key 'IsTest' has a value of the wrong type")]
    [InlineData("""{ "platform": null }""", "key 'platform'")]
    [InlineData("""{ "platform": "Amazon" }""", "key 'platform' is 'Amazon'")]
    [InlineData("""{ "TargetFrame": 0 }""", "key 'TargetFrame'")]
    [InlineData("""{ "serverUrl": "http://studio.example/api" }""", "key 'serverUrl'")]
    [InlineData("""{ "serverUrl": "ftp://studio.example/" }""", "key 'serverUrl'")]
    [InlineData("""{ "demoAds": { "rewarded": { "fillRate": 1.5 } } }""", "key 'demoAds.rewarded.fillRate'")]
    [InlineData("""{ "demoAds": { "banner": { "latencySeconds": -1 } } }""", "key 'demoAds.banner.latencySeconds'")]
    [InlineData("""{ "appID": 7, }x""", "not valid JSON")]
    public void A_bad_settings_file_stops_with_a_message_naming_the_key(string json, string expected)
    {
        var e = Assert.Throws<SettingsError>(() => SettingsFile.Parse(json, "settings.json"));

        Assert.Contains(expected, e.Message);
        Assert.Contains("settings.json", e.Message);
    }

    /// <summary>
    /// A flag that needs a value does not swallow the next flag: in "--store --no-ads" the value
    /// counts as missing. These errors come from Parse, before a settings file is read.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--stor", "TapTap" }, "Unknown flag '--stor'")]
    [InlineData(new[] { "--store" }, "Flag '--store' needs a value")]
    [InlineData(new[] { "--store", "--no-ads" }, "Flag '--store' needs a value")]
    [InlineData(new[] { "--store", "Amazon" }, "'Amazon' is not one of")]
    [InlineData(new[] { "--ads-fill", "half" }, "Flag '--ads-fill': 'half'")]
    [InlineData(new[] { "--ads-fill", "2" }, "Flag '--ads-fill': '2'")]
    public void Bad_flags_stop_with_a_message_naming_the_flag(string[] args, string expected) =>
        Assert.Contains(expected, Assert.Throws<SettingsError>(() => CommandLine.Parse(args)).Message);

    [Fact]
    public void Help_lists_every_flag()
    {
        Assert.True(CommandLine.Parse(["--help"]).Help);
        Assert.True(CommandLine.Parse(["--version"]).Version);
        // The list is written out by hand, so a new flag is checked against the help text only
        // once it is added here.
        foreach (var flag in new[] { "--store", "--lang", "--test-build", "--no-ads", "--data-dir", "--settings", "--server", "--ads-fill", "--help", "--version" })
            Assert.Contains(flag, CommandLine.HelpText);
    }
}
