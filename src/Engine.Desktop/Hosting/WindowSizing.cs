namespace TwentyFour.Engine.Desktop.Hosting;

/// <summary>The first window size: the game is laid out for a 9:16 portrait screen.</summary>
public static class WindowSizing
{
    public const int SmallHeight = 960;

    /// <summary>540 × 960 on displays up to 1200 pixels high; on taller ones 90 % of the display
    /// height (leaving room for panels and the title bar) at 9:16; on displays too short for
    /// 540 × 960, shrunk to that 90 %.</summary>
    public static (int Width, int Height) Initial(int displayWidth, int displayHeight)
    {
        var available = (int)(displayHeight * 0.9);
        var height = available < SmallHeight || displayHeight > 1200 ? available : SmallHeight;
        var width = height * 9 / 16;
        if (width > displayWidth)
        {
            width = displayWidth;
            height = width * 16 / 9;
        }
        return (Math.Max(width, 1), Math.Max(height, 1));
    }
}
