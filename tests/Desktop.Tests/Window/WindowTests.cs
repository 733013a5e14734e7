/*
 * Runs the real executable in a window and judges it by the pictures it saves and by its exit
 * code. Pictures are requested either through the screenshot flags or through a script that
 * resizes the window between shots. Both ways write into the test's temporary folder, and Keep
 * then loads the file for pixel checks. One test compares such a picture with the software
 * renderer's, and the last makes video start-up fail.
 */
using TwentyFour.Desktop.Tests.Support;
using TwentyFour.Engine.Hosting;
using TwentyFour.Samples;
using Xunit.Abstractions;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>The real executable in a window (under Xvfb where there is no display).</summary>
public sealed class WindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The run stops by itself after its picture at frame 5. Its output becomes the failure
    /// message, so a crash shows the game's own log.
    /// </summary>
    private Engine.Graphics.Texture Shot(string name, params string[] args)
    {
        var path = Path.Combine(_dir, name + ".png");
        var result = GameProcess.Run(Path.Combine(_dir, "data"), [.. args, "--screenshot", path, "--after-frames", "5"]);
        output.WriteLine($"{name}: exit {result.ExitCode} after {result.Elapsed.TotalSeconds:0.00} s");
        Assert.True(result.ExitCode == 0, result.Output);
        return Keep(name);
    }

    /// <summary>
    /// Checking for the file first turns a run that exited normally without writing its picture
    /// into a clear failure.
    /// </summary>
    private Engine.Graphics.Texture Keep(string name)
    {
        var path = Path.Combine(_dir, name + ".png");
        Assert.True(File.Exists(path), $"no screenshot {name}");
        return Pictures.Keep(path, name);
    }

    [WindowFact]
    public void The_window_draws_what_the_software_renderer_draws()
    {
        var gpu = Shot("gallery-window", "--scene", "gallery", "--size", "540x960");

        // The same gallery is built in this process at the window's size, so both pictures match
        // pixel for pixel in layout.
        using var host = new HeadlessHost();
        host.UI.SetWindowSize(540, 960);
        GraphicsGallery.Build();
        host.Frames(2);
        var software = host.Screenshot();

        var difference = Pictures.MeanDifference(gpu, software);
        output.WriteLine($"mean difference per channel: {difference:0.000} of 255");
        // The colour count guards against a nearly blank window picture. The limit of 3 levels out
        // of 255 leaves room for small differences between the two rasterisers.
        Assert.True(Pictures.ColourCount(gpu) > 50, "the window picture is nearly blank");
        Assert.True(difference < 3.0, $"window and software pictures differ by {difference:0.00} levels on average");
    }

    [WindowFact]
    public void The_layout_follows_the_window_as_it_is_resized()
    {
        // One window resized from portrait to a large portrait and to landscape: the sky at the
        // top, the hills at the bottom and the orange title in the middle, whatever the size.
        var sizes = new[] { ("splash-540", 540, 960), ("splash-1080", 1080, 1920), ("splash-landscape", 1200, 675) };
        var script = new System.Text.StringBuilder();
        // The steps are 20 frames apart: screenshot at 10, resize at 20, screenshot at 30, resize
        // at 40, screenshot at 50, quit at 60. Ten frames thus pass between a resize and its
        // picture. The first size has no resize step because --size sets it.
        for (var i = 0; i < sizes.Length; i++)
        {
            var (name, width, height) = sizes[i];
            if (i > 0) script.Append($"{20 * i} resize {width} {height}\n");
            script.Append($"{20 * i + 10} screenshot {Path.Combine(_dir, name + ".png")}\n");
        }
        script.Append($"{20 * sizes.Length} quit\n");
        var scriptPath = Path.Combine(_dir, "resize.txt");
        File.WriteAllText(scriptPath, script.ToString());
        var result = GameProcess.Run(Path.Combine(_dir, "data"), "--scene", "splash", "--size", "540x960", "--script", scriptPath);
        Assert.True(result.ExitCode == 0, result.Output);

        foreach (var (name, width, height) in sizes)
        {
            var shot = Keep(name);
            Assert.Equal((width, height), (shot.Width, shot.Height));
            // Rows count downwards from the top, so at a height of 960 the sky is sampled at row
            // 19 and the hills at row 941.
            var sky = Pictures.At(shot, width / 2, height / 50);
            var hills = Pictures.At(shot, width / 2, height - height / 50);
            Assert.True(sky.B > 200 && sky.R < 150, $"{name}: sky is {sky}");
            Assert.True(hills.G > 150 && hills.R < 120, $"{name}: hills are {hills}");
            var orange = 0;
            // Samples every second pixel of the middle fifth of the width, from a quarter to half
            // of the height. At 540 × 960 that is 54 × 120 = 6480 samples, of which more than 20
            // must be orange.
            for (var y = height / 4; y < height / 2; y += 2)
                for (var x = width * 2 / 5; x < width * 3 / 5; x += 2)
                    if (Pictures.At(shot, x, y) is { R: > 200, G: > 100 and < 200, B: < 100 }) orange++;
            Assert.True(orange > 20, $"{name}: no orange title in the middle ({orange} samples)");
        }
    }

    [WindowFact]
    public void Without_a_usable_graphics_device_it_exits_with_a_message_naming_the_packages()
    {
        // SDL reads its video driver from this variable, so a name it doesn't know makes video
        // start-up fail even on a machine with a working display.
        var result = GameProcess.Run(Path.Combine(_dir, "data"),
            new Dictionary<string, string> { ["SDL_VIDEODRIVER"] = "no-such-driver" }, "--size", "540x960");
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("libgl1-mesa-dri", result.Output);
        Assert.DoesNotContain("   at ", result.Output);
    }
}
