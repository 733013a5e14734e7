using TwentyFour.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>Two copies of the real executable on one data folder.</summary>
public sealed class SecondCopyTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-copies-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void A_second_copy_on_a_folder_in_use_says_so_on_screen_and_in_the_log_writes_nothing_and_exits_with_3()
    {
        var data = Path.Combine(_dir, "data");
        var shot = Path.Combine(_dir, "second.png");
        // The first copy shows only the splash, which never opens the store.
        using (var first = GameProcess.Start(data, "--scene", "splash"))
        {
            var lockFile = Path.Combine(data, "twentyfour.lock");
            for (var i = 0; i < 600 && !File.Exists(lockFile); i++) Thread.Sleep(50);
            Thread.Sleep(500);

            var second = GameProcess.Run(data, "--screenshot", shot, "--after-frames", "20");

            output.WriteLine(second.Output);
            Assert.Equal(3, second.ExitCode);
            Assert.Contains("is already running with the data folder", second.Output);
            Assert.False(File.Exists(Path.Combine(data, "store.db")), "the second copy made a store");
            Assert.Contains("is already running", File.ReadAllText(Path.Combine(data, "logs", "twentyfour.log")));
            Assert.True(Pictures.Load(shot).Width > 0);
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }

        // Once the first copy is gone, however it went, the folder is free again.
        var third = GameProcess.Run(data, "--scene", "splash", "--screenshot", shot, "--after-frames", "5");
        output.WriteLine(third.Output);
        Assert.Equal(0, third.ExitCode);
    }
}
