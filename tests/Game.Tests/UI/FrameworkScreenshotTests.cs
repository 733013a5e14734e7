/*
 * Draws the framework scene at two window sizes and saves pictures of the home window, the page in
 * mid-slide, and the message box with a tip. Beyond saving them it checks that no problem was
 * logged and that one pixel near the top has the bar colour only on the tall window.
 */
using TwentyFour.Engine.Graphics;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>The UI framework scene photographed on a normal and a tall window.</summary>
public sealed class FrameworkScreenshotTests
{
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(540, 1170, true)]
    public void The_scene_draws_at_two_window_sizes(int width, int height, bool tall)
    {
        using var ui = new UIFixture(width, height, init: false);
        UIFrameworkScene.Open();
        ui.Host.Frames(2);
        ui.Host.Screenshot(FrameworkSceneTests.ShotPath($"uiframework-home-{width}x{height}"));
        // Kept in memory before the page opens, because the pixel check at the end is about the
        // home window.
        var home = ui.Host.Screenshot();

        FrameworkHomeWindow.inst.OpenPage();
        ui.Host.Advance(0.15);
        ui.Host.Screenshot(FrameworkSceneTests.ShotPath($"uiframework-slide-{width}x{height}"));

        ui.Host.Advance(0.3);
        FrameworkHomeWindow.inst.Ask();
        FrameworkHomeWindow.inst.Tip();
        ui.Host.Advance(0.4);
        ui.Host.Screenshot(FrameworkSceneTests.ShotPath($"uiframework-box-{width}x{height}"));

        Assert.Empty(ui.Log.Problems);
        // The top strip is the tall-screen bar only on the tall window.
        var ink = Color.FromBytes(0x2B, 0x2D, 0x42);
        Assert.Equal(tall, Near(Pixel(home, width / 2, 5), ink));
    }

    private static Color Pixel(Texture shot, int x, int yFromTop)
    {
        // Four bytes per pixel, rows counted from the top. At width 540 the point (270, 5) gives
        // (5 * 540 + 270) * 4 = 11880.
        var i = (yFromTop * shot.Width + x) * 4;
        return Color.FromBytes(shot.Pixels[i], shot.Pixels[i + 1], shot.Pixels[i + 2], shot.Pixels[i + 3]);
    }

    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.03f && MathF.Abs(a.G - b.G) < 0.03f && MathF.Abs(a.B - b.B) < 0.03f;
}
