/*
 * Starts the game as a separate process with arguments or surroundings it cannot work with, then
 * judges the run by its exit code and printed text. Runs normally go through GameProcess with a
 * data folder under the test's temporary folder, while the version test assembles its own process
 * to control the environment. A refusal must end with code 2, a readable message and, for bad
 * flags, no stack trace; help and version must end with 0. The closing test opens a real window to
 * see oversized requests clamped instead of refused.
 */
using System.Diagnostics;
using TwentyFour.Desktop.Tests.Support;
using TwentyFour.Engine.Platform;
using Xunit.Abstractions;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>The real executable given what it cannot run with: a clear message and exit code 2,
/// decided before any window opens.</summary>
public sealed class StartUpErrorTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so theory rows don't share this folder. The
    /// "data" path below it is handed to the game without being created here, which lets a test
    /// check what the run itself left behind.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-startup-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// A row holds the command line, the message that names the flag, and a second fragment showing
    /// the accepted values or where to look. A flag at the end of the line, or one followed by
    /// another flag as in "--script --fullscreen", counts as having no value.
    /// </summary>
    [Theory]
    [InlineData("--size 0x0", "Flag '--size' needs a client size WIDTHxHEIGHT such as 540x960", "got '0x0'")]
    [InlineData("--size abc", "Flag '--size' needs", "got 'abc'")]
    [InlineData("--size -5x10", "Flag '--size' needs", "got '-5x10'")]
    [InlineData("--after-frames 0", "Flag '--after-frames' needs a whole number of frames, 1 or more", "got '0'")]
    [InlineData("--bench-frames -1", "Flag '--bench-frames' needs a whole number of frames, 1 or more", "got '-1'")]
    [InlineData("--screenshot", "Flag '--screenshot' needs a file name", "See --help")]
    [InlineData("--script --fullscreen", "Flag '--script' needs the script file", "See --help")]
    [InlineData("--scene board --puzzle", "Flag '--puzzle' needs a value (four whole numbers such as 3,3,8,8)", "See --help")]
    [InlineData("--scene", "Flag '--scene' needs a value (one of game, splash", "board")]
    [InlineData("--lang XX", "Flag '--lang': 'XX' is not one of CN, EN, JPN, KOR, HL, HANT, RUS, ALB, FLB, YN, PTY, YD", ".")]
    [InlineData("--colour blue", "Unknown flag '--colour'", "See --help")]
    [InlineData("--server file:/", "Flag '--server': 'file:/' names the root of the file system", "file:studio/")]
    [InlineData("--server ftp://example.com/", "Flag '--server': 'ftp://example.com/' is not an http, https or file: address", "'/'")]
    [InlineData("--scene nosuch", "Flag '--scene': 'nosuch' is not one of game, splash", "game24")]
    [InlineData("--scene minigame --game Nope", "Flag '--game': 'Nope' is not one of CalCube, MulCal", "(or 0 to 4)")]
    [InlineData("--scene minigame --mode 7", "Flag '--mode': '7' is not one of Timer, Endless, Extrain, Double", "(or 0 to 3)")]
    [InlineData("--scene minigame --grade 9", "Flag '--grade': '9' is not one of VeryEasy, Easy, Normal, Hard", "(or 0 to 3)")]
    [InlineData("--level 0", "Flag '--level': '0' is not a level number from 1", ".")]
    [InlineData("--level 2x", "Flag '--level': '2x' is not a level number from 1", ".")]
    [InlineData("--level 99999", "Flag '--level': '99999' is past the last level; there are", "levels (1 to")]
    [InlineData("--scene board --puzzle 1,2", "Flag '--puzzle': '1,2' is not four whole numbers", "3,3,8,8")]
    public void A_bad_flag_stops_with_code_2_and_a_message_naming_it_and_what_it_takes(string args, string message, string detail)
    {
        // Splitting on single spaces means a row can't carry an argument that is empty or contains
        // a space. Such values go through UnusableFiles, where flag and value stay separate.
        var result = GameProcess.RunWithoutDisplay(Path.Combine(_dir, "data"), args.Split(' '));

        output.WriteLine(result.Output);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, result.Output);
        Assert.Contains(detail, result.Output);
        // .NET starts the lines of a stack trace with "   at ", so finding none shows that the
        // user got a message and not an exception dump.
        Assert.DoesNotContain("   at ", result.Output);
    }

    /// <summary>Names that take files, each refused before the run rather than ignored by it.</summary>
    public static TheoryData<string, string, string> UnusableFiles => new()
    {
        { "--screenshot", "", "Flag '--screenshot' needs a file name for the PNG picture, in a folder that can be written; '': that is not a file name" },
        { "--screenshot", "/proc/shot.png", "'/proc/shot.png': it cannot be written" },
        { "--screenshot", "{dir}/no/such/shot.png", "/no/such/shot.png': its folder does not exist" },
        { "--screenshot", "{dir}", "': it is a folder" },
        { "--script", "", "Flag '--script' needs the script file to replay, a readable file of at most 1 MB; '': no file is named" },
        { "--script", "{dir}/missing.txt", "missing.txt': there is no such file" },
        { "--script", "{dir}", "': it is a folder" },
        { "--script", "/dev/zero", "'/dev/zero': it cannot be read (it is larger than 1 MB)" },
        { "--script", "{dir}/big.txt", "big.txt': it cannot be read (it is larger than 1 MB)" },
        { "--script", "{dir}/blank.txt", "blank.txt': it holds no step" },
        { "--settings", "{dir}/root-server.json", "key 'serverUrl': 'file:/' names the root of the file system" },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void A_file_flag_that_cannot_be_used_stops_with_code_2_naming_it(string flag, string value, string message)
    {
        // A comment and a blank line make the file readable but without a step, which must be
        // refused differently from a missing file. The three files are made for all rows,
        // whichever one the row names.
        File.WriteAllText(Path.Combine(_dir, "blank.txt"), "# nothing but a comment\n\n");
        // SetLength gives the file its 100 MB length without writing that much content, well over
        // the 1 MB limit. The using statement closes it before the game starts and tries to read
        // it.
        using (var big = File.Create(Path.Combine(_dir, "big.txt"))) big.SetLength(100L * 1024 * 1024);
        File.WriteAllText(Path.Combine(_dir, "root-server.json"), """{ "serverUrl": "file:/" }""");
        // The rows are static data and can't know this instance's folder, so {dir} is filled in
        // here. An empty value stays a real, empty argument.
        var result = GameProcess.RunWithoutDisplay(Path.Combine(_dir, "data"), flag, value.Replace("{dir}", _dir));

        output.WriteLine(result.Output);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, result.Output);
        Assert.DoesNotContain("   at ", result.Output);
        // The refusal has to come before the game creates its store, so a bad file flag leaves no
        // store.db behind.
        Assert.False(File.Exists(Path.Combine(_dir, "data", "store.db")));
    }

    [Fact]
    public void Help_prints_each_section_and_flag_on_lines_of_their_own()
    {
        var result = GameProcess.RunWithoutDisplay(Path.Combine(_dir, "data"), "--help");

        Assert.Equal(0, result.ExitCode);
        // Dropping a trailing '\r' lets the whole-line comparisons below hold for Windows line
        // ends too. Searching the list for a heading needs an equal line, so a heading run
        // together with other text fails.
        var lines = result.Output.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        foreach (var heading in new[] { "Usage: TwentyFour [options]", "Window, tests and measurements:", "Development scenes:" })
            Assert.Contains(heading, lines);
        // The two leading spaces and the one after the name require the flag to start an entry and
        // to be matched whole, not as the beginning of a longer name.
        foreach (var flag in new[] { "--help", "--size", "--bench-frames", "--scene", "--lang" })
            Assert.Contains(lines, l => l.StartsWith("  " + flag + " ", StringComparison.Ordinal));
        // A line with one indented flag splits into two parts, the empty text before it and the
        // rest. A second flag after two spaces would make three parts, and a line without flags
        // gives one.
        Assert.All(lines, l => Assert.True(l.Split("  --").Length <= 2, $"two flags on one line: '{l}'"));
    }

    [Fact]
    public void Version_prints_the_builds_version_and_exits_without_a_window_or_a_data_folder()
    {
        // With HOME pointing at this empty folder and XDG_DATA_HOME removed, a data folder created
        // at the usual Linux places would show up here. Removing both display variables also
        // leaves the run no display to open a window on.
        var home = Directory.CreateDirectory(Path.Combine(_dir, "home")).FullName;
        var start = new ProcessStartInfo(GameProcess.Launch[0]) { WorkingDirectory = AppContext.BaseDirectory };
        // Launch holds the program first and then any arguments it needs to start, so those must
        // precede --version.
        foreach (var a in GameProcess.Launch[1..]) start.ArgumentList.Add(a);
        start.ArgumentList.Add("--version");
        start.Environment["HOME"] = home;
        foreach (var name in new[] { "XDG_DATA_HOME", "DISPLAY", "WAYLAND_DISPLAY" }) start.Environment.Remove(name);

        var result = GameProcess.RunToEnd(start, TimeSpan.FromMinutes(1));

        output.WriteLine(result.Output);
        Assert.Equal(0, result.ExitCode);
        // The pattern is anchored at the start alone, so a suffix after the three numbers is
        // allowed. The next check compares this process's value with what the started game
        // printed.
        Assert.Matches(@"^\d+\.\d+\.\d+", Application.BuildVersion);
        Assert.Equal($"TwentyFour {Application.BuildVersion}", result.Output.Trim());
        Assert.Empty(Directory.EnumerateFileSystemEntries(home));
    }

    [Fact]
    public void Without_a_display_it_says_one_is_needed_and_writes_no_picture()
    {
        // The folder exists and the flags are well formed, so the missing display is what stops
        // this run, not the screenshot path.
        var picture = Path.Combine(_dir, "shot.png");
        var result = GameProcess.RunWithoutDisplay(Path.Combine(_dir, "data"), "--scene", "splash", "--screenshot", picture, "--after-frames", "2");

        output.WriteLine(result.Output);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("TwentyFour needs a display", result.Output);
        Assert.Contains("xvfb-run", result.Output);
        Assert.False(File.Exists(picture));
    }

    [WindowFact]
    public void Sizes_past_what_the_display_allows_are_clamped_with_a_warning_and_the_sound_noise_is_one_line()
    {
        // Each request is too large in one direction: the width at start-up, then the height at
        // frame 3. The patterns below expect the other side to stay at 300, so clamping must not
        // rescale both. Frame 8 ends the run with code 0.
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllText(script, "3 resize 300 60000\n8 quit\n");
        var result = GameProcess.Run(Path.Combine(_dir, "data"), "--scene", "splash", "--size", "99999x300", "--script", script);

        output.WriteLine(result.Output);
        Assert.Equal(0, result.ExitCode);
        Assert.Matches(@"Window size 99999x300 is larger than this display allows \(\d+x\d+\); using \d+x300\.", result.Output);
        Assert.Matches(@"Window size 300x60000 is larger than this display allows \(\d+x\d+\); using 300x\d+\.", result.Output);
        Assert.DoesNotContain("ALSA lib", result.Output);
        // One line mentioning audio is tolerated for a machine without sound; none is fine as
        // well.
        Assert.True(result.Output.Split('\n').Count(l => l.Contains("audio", StringComparison.OrdinalIgnoreCase)) <= 1, result.Output);
    }
}
