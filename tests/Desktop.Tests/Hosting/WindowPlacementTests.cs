/*
 * Checks that a window's place, size and mode survive being written as one line of text, that
 * unreadable text gives null, and that a remembered place is fitted to the display present.
 */
using TwentyFour.Engine.Desktop.Hosting;

namespace TwentyFour.Desktop.Tests.Hosting;

public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData("100 50 540 960 windowed", 100, 50, 540, 960, false)]
    [InlineData("-20 0 1200 675 fullscreen\n", -20, 0, 1200, 675, true)]
    public void A_kept_place_reads_back(string text, int x, int y, int width, int height, bool fullscreen)
    {
        var placement = WindowPlacement.Parse(text);
        Assert.Equal(new WindowPlacement(x, y, width, height, fullscreen), placement);
        Assert.Equal(placement, WindowPlacement.Parse(placement!.Value.ToString()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("100 50 540 960")]
    [InlineData("100 50 0 960 windowed")]
    [InlineData("100 50 540 99999 windowed")]
    [InlineData("a b c d windowed")]
    [InlineData("100 50 540 960 maximised")]
    public void A_place_that_cannot_be_read_is_none(string text) => Assert.Null(WindowPlacement.Parse(text));

    [Fact]
    public void A_place_kept_on_a_display_that_is_gone_comes_back_on_the_one_present()
    {
        var bounds = new WindowedBounds(540, 960);
        // The place lies wholly off a 1280x1024 display, so it is pulled back until the far edges
        // fit: 1280 - 1200 = 80 and 1024 - 900 = 124, with the size kept.
        bounds.Remember(2500, 1400, 1200, 900);
        Assert.Equal((80, 124, 1200, 900), bounds.Restore(1280, 1024));
    }
}
