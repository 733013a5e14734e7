namespace TwentyFour.Engine.Desktop.Hosting;

/// <summary>
/// Where the window goes when it leaves fullscreen: the place and size it had before going
/// fullscreen, or, for a window that started fullscreen, its first size in the middle of the
/// display. Either is kept on the display, so no edge is left out of reach.
/// </summary>
public sealed class WindowedBounds(int firstWidth, int firstHeight)
{
    private (int X, int Y, int Width, int Height)? _before;

    /// <summary>The window's client area just before it goes fullscreen.</summary>
    public void Remember(int x, int y, int width, int height)
    {
        if (width > 0 && height > 0) _before = (x, y, width, height);
    }

    public (int X, int Y, int Width, int Height) Restore(int displayWidth, int displayHeight)
    {
        var (x, y, width, height) = _before
            ?? ((displayWidth - firstWidth) / 2, (displayHeight - firstHeight) / 2, firstWidth, firstHeight);
        width = Math.Clamp(width, 1, Math.Max(displayWidth, 1));
        height = Math.Clamp(height, 1, Math.Max(displayHeight, 1));
        return (Math.Clamp(x, 0, Math.Max(displayWidth - width, 0)), Math.Clamp(y, 0, Math.Max(displayHeight - height, 0)), width, height);
    }
}
