/*
 * Checks, inside the test process, the steps that turn a display size, command-line flags, script
 * text and clip rectangles into window settings, script steps and scissor pixels. No game process
 * is started: inputs go straight to the engine's functions and the returned values are compared.
 * Flags are strict, so a bad value throws, while script parsing is lenient and drops lines it
 * can't use.
 */
using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using TwentyFour.Desktop.Tests.Support;
using TwentyFour.Engine.Desktop.Hosting;
using TwentyFour.Engine.Desktop.Input;
using TwentyFour.Engine.Desktop.Rendering;
using TwentyFour.Engine.Input;
using EngineRect = TwentyFour.Engine.Core.Rect;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>
/// Classes in one xUnit collection don't run in parallel with each other.
/// </summary>
[Collection(InProcessTests.Name)]
public class WindowSetupTests
{
    /// <summary>
    /// In most rows the height is nine tenths of the display's, rounded down, and the width 9/16 of
    /// that: 1024 gives 921, then 518. A height of 1080 gives 540 × 960, not the 972 that rule
    /// would yield. On the narrow 600 × 2400 display the width is the limit, and 600 × 16 / 9 gives
    /// 1066.
    /// </summary>
    [Theory]
    [InlineData(1280, 1024, 518, 921)]
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(1366, 768, 388, 691)]
    [InlineData(2560, 1440, 729, 1296)]
    [InlineData(3840, 2160, 1093, 1944)]
    [InlineData(600, 2400, 600, 1066)]
    public void First_window_is_portrait_and_fits_the_display(int displayW, int displayH, int w, int h)
    {
        Assert.Equal((w, h), WindowSizing.Initial(displayW, displayH));
    }

    [Fact]
    public void Window_flags_are_read_and_others_are_left_in_order()
    {
        // The --script value has to name a readable file with a step in it, so a real one is
        // written and then deleted once the flags are read.
        var script = Path.GetTempFileName();
        File.WriteAllText(script, "10 quit\n");
        var options = WindowArguments.Apply(new WindowOptions(),
            ["--size", "1080x1920", "--screenshot", "a.png", "--after-frames", "5", "--store", "TapTap",
             "--script", script, "--bench-frames", "3", "--fullscreen", "--no-ads"], out var rest);
        File.Delete(script);
        Assert.Equal((1080, 1920), options.Size);
        Assert.Equal(Path.GetFullPath("a.png"), options.ScreenshotPath);
        Assert.Equal(5, options.AfterFrames);
        Assert.Equal(script, options.ScriptPath);
        Assert.Equal(3, options.BenchFrames);
        Assert.True(options.Fullscreen);
        // Unknown flags aren't errors at this stage: they come back with their values, in the
        // order given, for a later reader.
        Assert.Equal(["--store", "TapTap", "--no-ads"], rest);
    }

    /// <summary>
    /// The rows cover a missing height, a third number, a number too large for an int, an explicit
    /// sign and a fraction. In the last one the following flag must not be swallowed as the file
    /// name.
    /// </summary>
    [Theory]
    [InlineData("--size", "9x")]
    [InlineData("--size", "1x2x3")]
    [InlineData("--size", "99999999999x10")]
    [InlineData("--after-frames", "+5")]
    [InlineData("--bench-frames", "1.5")]
    [InlineData("--screenshot", "--fullscreen")]
    public void A_window_flag_without_a_usable_value_is_an_error_naming_it(string flag, string value)
    {
        var error = Assert.Throws<WindowArgumentError>(() => WindowArguments.Apply(new WindowOptions(), [flag, value], out _));
        Assert.StartsWith($"Flag '{flag}' needs ", error.Message);
    }

    [Fact]
    public void Script_steps_are_parsed_sorted_and_bad_lines_skipped()
    {
        // Ten steps survive, ordered by frame, so the keys at 10 and 11 move ahead of the touch at
        // 30; "back" and "Escape" both become Key.Back. Dropped are the comment, the unknown key
        // name, a key or pad button given as a number, the zero width, the frame "x" and the pad
        // line "connection".
        var steps = InputScript.Parse("""
            # open the menu
            30 down 540 960.5
            31 up 540 960.5
            10 key back
            11 key Escape
            12 key nosuchkey
            13 key 5
            40 screenshot out/a.png
            45 resize 1200 675
            46 resize 0 675
            x down 1 2
            50 quit
            60 pad attach
            61 pad 1 dpadleft
            62 pad detach 0
            63 pad 0 connection
            64 pad 0 3
            """, "test");
        Assert.Equal(
            [
                new ScriptStep(10, ScriptAction.Key, default, Key.Back, null),
                new ScriptStep(11, ScriptAction.Key, default, Key.Back, null),
                new ScriptStep(30, ScriptAction.Down, new Vector2(540, 960.5f), Key.None, null),
                new ScriptStep(31, ScriptAction.Up, new Vector2(540, 960.5f), Key.None, null),
                new ScriptStep(40, ScriptAction.Screenshot, default, Key.None, "out/a.png"),
                new ScriptStep(45, ScriptAction.Resize, new Vector2(1200, 675), Key.None, null),
                new ScriptStep(50, ScriptAction.Quit, default, Key.None, null),
                new ScriptStep(60, ScriptAction.PadAttach, default, Key.None, null),
                new ScriptStep(61, ScriptAction.PadPress, default, Key.None, null, 1, PadButton.DPadLeft),
                new ScriptStep(62, ScriptAction.PadDetach, default, Key.None, null, 0),
            ],
            steps);
    }

    [Fact]
    public void Script_steps_of_one_frame_keep_their_file_order()
    {
        // Long enough that an unstable sort would shuffle equal frames.
        var lines = Enumerable.Range(0, 40).Select(i => $"{(i % 2 == 0 ? 7 : 3)} {(i % 4 < 2 ? "down" : "up")} {i} 0");
        var steps = InputScript.Parse(string.Join('\n', lines), "test");
        // X carries the line's index. Odd lines are at frame 3 and even ones at frame 7, so the
        // expected order is 1, 3, 5 … 39, then 0, 2, 4 … 38.
        var expected = Enumerable.Range(0, 40).Where(i => i % 2 == 1).Concat(Enumerable.Range(0, 40).Where(i => i % 2 == 0));
        Assert.Equal(expected, steps.Select(s => (int)s.Position.X));
    }

    [Fact]
    public void Script_path_that_cannot_be_read_runs_no_steps()
    {
        // The path is a folder, so reading it as a file fails and the player is left without
        // steps. Run must then touch neither null argument nor call back.
        var player = new ScriptPlayer(Path.GetTempPath());
        player.Run(0, null!, null!, _ => Assert.Fail("no step"), (_, _) => Assert.Fail("no step"), () => Assert.Fail("no step"));
    }

    /// <summary>
    /// Engine rectangles count y upwards, scissors downwards from the top. In the second row the
    /// top edge is (200 + 400) × 0.5 = 300 from the bottom, so 960 - 300 = 660. The last two rows
    /// are cut to the viewport: x from -25 to 75 becomes 0 to 75, and 100 pixels starting at 500
    /// become 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1080, 1920, 0.5f, 0, 0, 540, 960)]
    [InlineData(100, 200, 300, 400, 0.5f, 50, 660, 150, 200)]
    [InlineData(-50, 1800, 200, 400, 0.5f, 0, 0, 75, 60)]
    [InlineData(1000, 0, 200, 10, 0.5f, 500, 955, 40, 5)]
    public void Clip_rectangles_become_scissor_pixels_with_y_down(
        float x, float y, float w, float h, float scale, int left, int top, int width, int height)
    {
        var scissor = GpuRenderer.ToScissor(new EngineRect(x, y, w, h), scale, new Viewport(0, 0, 540, 960));
        Assert.Equal(new Rectangle(left, top, width, height), scissor);
    }
}
