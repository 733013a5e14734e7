/*
 * Starts the game as a separate process with a broken data folder or script, then judges it by
 * exit code, console text and, for the read-only case, the log file. Two cases expect a refusal
 * with code 2, the other two a normal run with code 0 plus a message. Each test builds its own
 * fault first and removes it at the end, through a finally block or a using declaration.
 */
using TwentyFour.Desktop.Tests.Support;
using TwentyFour.Engine.Tests.Storage;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>The real executable on a machine in a bad state: it says what is wrong in a line and
/// never ends on a stack trace.</summary>
public sealed class MachineStateTests
{
    private static readonly string[] Quick = ["--scene", "framework", "--screenshot", "shot.png", "--after-frames", "5"];

    /// <summary>
    /// Looks for the runtime's crash banner and for the three-space "at" prefix that .NET puts
    /// before each stack frame, so a trace the game caught and printed fails too.
    /// </summary>
    private static void NoStackTrace(GameProcess.Result run)
    {
        Assert.DoesNotContain("Unhandled exception", run.Output);
        Assert.DoesNotContain("   at ", run.Output);
    }

    [WindowFact]
    public void A_data_folder_that_is_a_file_stops_with_one_line_and_code_2()
    {
        var file = Path.GetTempFileName();
        try
        {
            var run = GameProcess.Run(file, Quick);

            Assert.Equal(2, run.ExitCode);
            // Equality on the whole trimmed output also rules out a second line or a stack trace.
            Assert.Equal($"The data folder '{file}' (key 'dataDir' or --data-dir) cannot be used: The file '{file}' already exists.", run.Output.Trim());
        }
        finally
        {
            File.Delete(file);
        }
    }

    [WindowMountFact]
    public void A_read_only_data_folder_with_a_writable_log_folder_runs_and_says_progress_is_not_saved()
    {
        using var data = new TinyFileSystem(kilobytes: 256);
        Directory.CreateDirectory(Path.Combine(data.Root, "logs"));
        using var logs = new TinyFileSystem(kilobytes: 256);
        Directory.Delete(Path.Combine(data.Root, "logs"));
        // The link must exist before the folder turns read-only; writes under logs then land on
        // the second, still writable file system.
        Directory.CreateSymbolicLink(Path.Combine(data.Root, "logs"), logs.Root);
        data.SetReadOnly(true);

        var run = GameProcess.Run(data.Root, ["--scene", "framework", "--screenshot", Path.Combine(logs.Root, "shot.png"), "--after-frames", "5"]);

        Assert.Equal(0, run.ExitCode);
        NoStackTrace(run);
        Assert.Contains("progress cannot be saved right now", File.ReadAllText(Path.Combine(logs.Root, "twentyfour.log")));
    }

    [WindowMountFact]
    public void A_full_disk_at_quit_is_said_on_the_console_and_the_game_still_exits_cleanly()
    {
        using var data = new TinyFileSystem(kilobytes: 256);
        data.Fill();

        // The screenshot goes to /dev/null because the full disk has no room for it.
        var run = GameProcess.Run(data.Root, ["--scene", "framework", "--screenshot", "/dev/null", "--after-frames", "5"]);

        Assert.Equal(0, run.ExitCode);
        NoStackTrace(run);
        Assert.Contains("The log file could not be completed: No space left on device", run.Output);
    }

    [WindowFact]
    public void A_script_that_never_ends_stops_start_up_with_code_2_naming_the_flag()
    {
        var dir = Directory.CreateTempSubdirectory("tf-script-").FullName;
        try
        {
            // /dev/zero yields bytes without end, so reading the script whole would never finish.
            var run = GameProcess.Run(dir, ["--script", "/dev/zero", .. Quick]);

            Assert.Equal(2, run.ExitCode);
            Assert.Contains("--script", run.Output);
            NoStackTrace(run);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
