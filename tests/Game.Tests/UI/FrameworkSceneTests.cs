using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Input;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

public sealed class FrameworkSceneTests
{
    private static string ShotPath(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name + ".png");

    [Fact]
    public void Keys_slide_the_page_in_and_out_and_the_back_key_waits_for_the_message_box()
    {
        using var ui = new UIFixture(init: false);
        var scene = UIFrameworkScene.Open()!;
        ui.Host.Frame();
        Assert.True(WindowManager.inst.IsWindowTop<FrameworkHomeWindow>());

        ui.PressKey(Key.D1);
        ui.Host.Advance(0.4);
        Assert.True(WindowManager.inst.IsWindowTop<FrameworkPageWindow>());
        Assert.Equal("Page 1", FrameworkPageWindow.inst.title!.Text);

        ui.PressKey(Key.D2);
        ui.PressKey(Key.Back);
        ui.Host.Advance(0.4);
        Assert.True(WindowManager.inst.IsWindowTop<FrameworkPageWindow>());

        ui.Host.FindAll<MessageBox>(includeInactive: false).Single().OnLeftClick();
        ui.Host.Advance(0.3);
        ui.PressKey(Key.Back);
        ui.Host.Advance(0.4);

        Assert.Equal(1, scene.answers);
        Assert.True(WindowManager.inst.IsWindowTop<FrameworkHomeWindow>());
        Assert.False(FrameworkPageWindow.inst.isShowing);
        Assert.Equal("windows open: 1", FrameworkHomeWindow.inst.status!.Text);

        ui.PressKey(Key.Back);
        Assert.True(FrameworkHomeWindow.inst.isShowing);
        Assert.Empty(ui.Log.Problems);
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(540, 1170, true)]
    public void The_scene_draws_at_two_window_sizes(int width, int height, bool tall)
    {
        using var ui = new UIFixture(width, height, init: false);
        var scene = UIFrameworkScene.Open()!;
        ui.Host.Frames(2);
        ui.Host.Screenshot(ShotPath($"uiframework-home-{width}x{height}"));
        var home = ui.Host.Screenshot();

        scene.OpenPage();
        ui.Host.Advance(0.15);
        ui.Host.Screenshot(ShotPath($"uiframework-slide-{width}x{height}"));

        ui.Host.Advance(0.3);
        scene.Ask();
        scene.Tip();
        ui.Host.Advance(0.4);
        ui.Host.Screenshot(ShotPath($"uiframework-box-{width}x{height}"));

        Assert.Empty(ui.Log.Problems);
        // The top strip is the tall-screen bar only on the tall window.
        var ink = Color.FromBytes(0x2B, 0x2D, 0x42);
        Assert.Equal(tall, Near(Pixel(home, width / 2, 5), ink));
    }

    private static Color Pixel(Texture shot, int x, int yFromTop)
    {
        var i = (yFromTop * shot.Width + x) * 4;
        return Color.FromBytes(shot.Pixels[i], shot.Pixels[i + 1], shot.Pixels[i + 2], shot.Pixels[i + 3]);
    }

    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.03f && MathF.Abs(a.G - b.G) < 0.03f && MathF.Abs(a.B - b.B) < 0.03f;
}
