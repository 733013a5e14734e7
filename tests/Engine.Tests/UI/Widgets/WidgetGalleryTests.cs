using System.Numerics;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI;
using TwentyFour.Samples;

namespace TwentyFour.Engine.Tests.UI.Widgets;

public sealed class WidgetGalleryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public WidgetGalleryTests()
    {
        WidgetGallery.BuildOnNewCanvas();
        _host.Frames(2);
    }

    public void Dispose() => _host.Dispose();

    public static string ScreenshotPath(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    [Fact]
    public void Clicking_the_big_button_recolours_the_swatch_in_the_screenshot()
    {
        using var log = new LogCapture();
        _host.Screenshot(ScreenshotPath("widgets.png"));
        AssertColor(WidgetGallery.SwatchColors[0], Pixel(_host.Screenshot(), WidgetGallery.SwatchCenter));

        _host.Click(WidgetGallery.ClickButtonCenter);
        // Takes the pointer off the button, so the saved picture does not show it hovered.
        _host.PointerMove(new Vector2(1070, 1900));
        _host.Frame();
        _host.Screenshot(ScreenshotPath("widgets-clicked.png"));

        AssertColor(WidgetGallery.SwatchColors[1], Pixel(_host.Screenshot(), WidgetGallery.SwatchCenter));
        Assert.Equal("Clicks: 1", _host.Find("widget gallery/widgets/clicks")!.GetComponent<Label>()!.Text);
        Assert.Equal([], log.Problems);
    }

    /// <summary>
    /// Colours read back come from bytes, in steps of 1/255 or about 0.004, so exact equality would
    /// be too strict.
    /// </summary>
    private static void AssertColor(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) < 0.01f && MathF.Abs(expected.G - actual.G) < 0.01f && MathF.Abs(expected.B - actual.B) < 0.01f,
            $"expected {expected}, got {actual}");

    private static Color Pixel(Texture shot, Vector2 canvas)
    {
        // Canvas Y counts up from the bottom while pixel rows count down from the top, with four
        // bytes a pixel. Canvas Y 0 is therefore row Height - 1. One canvas unit is taken as one
        // pixel.
        var i = ((shot.Height - 1 - (int)canvas.Y) * shot.Width + (int)canvas.X) * 4;
        return Color.FromBytes(shot.Pixels[i], shot.Pixels[i + 1], shot.Pixels[i + 2]);
    }
}
