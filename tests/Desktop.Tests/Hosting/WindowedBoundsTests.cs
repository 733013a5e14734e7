using TwentyFour.Engine.Desktop.Hosting;

namespace TwentyFour.Desktop.Tests.Hosting;

/// <summary>Where F11 puts the window back when it leaves fullscreen.</summary>
public sealed class WindowedBoundsTests
{
    [Theory]
    // The place and size from before fullscreen.
    [InlineData(true, 120, 80, 540, 960, 1920, 1080, 120, 80, 540, 960)]
    // Started fullscreen: the first size in the middle of the display.
    [InlineData(false, 0, 0, 0, 0, 1920, 1080, 690, 60, 540, 960)]
    // A window that hung over the bottom edge comes back whole on the display.
    [InlineData(true, 1500, 700, 540, 960, 1920, 1080, 1380, 120, 540, 960)]
    // A display smaller than the window: the window fits it, top-left in place.
    [InlineData(true, 50, 50, 540, 960, 800, 600, 50, 0, 540, 600)]
    public void Leaving_fullscreen_restores_the_window_within_the_display(
        bool remembered, int x, int y, int w, int h, int displayW, int displayH, int ex, int ey, int ew, int eh)
    {
        var bounds = new WindowedBounds(540, 960);
        if (remembered) bounds.Remember(x, y, w, h);

        Assert.Equal((ex, ey, ew, eh), bounds.Restore(displayW, displayH));
    }

    [Fact]
    public void An_empty_client_area_is_not_remembered()
    {
        var bounds = new WindowedBounds(540, 960);
        bounds.Remember(10, 10, 300, 500);
        bounds.Remember(0, 0, 0, 0);

        Assert.Equal((10, 10, 300, 500), bounds.Restore(1920, 1080));
    }
}
