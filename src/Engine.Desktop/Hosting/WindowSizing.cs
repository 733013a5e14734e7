namespace TwentyFour.Engine.Desktop.Hosting;

/// <summary>The first window size: the game is laid out for a 9:16 portrait screen.</summary>
public static class WindowSizing
{
    public const int SmallWidth = 540;
    public const int SmallHeight = 960;

    /// <summary>540 × 960 when the display is not much taller than that; otherwise 88 % of the
    /// display height (leaving room for panels and the title bar) at 9:16.</summary>
    public static (int Width, int Height) Initial(int displayWidth, int displayHeight)
    {
        var height = (int)(displayHeight * 0.88);
        if (height <= SmallHeight) return (SmallWidth, SmallHeight);
        var width = height * 9 / 16;
        if (width > displayWidth)
        {
            width = displayWidth;
            height = width * 16 / 9;
        }
        return (width, height);
    }
}
