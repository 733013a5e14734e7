using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.UI;

/// <summary>The device screen in pixels: the window's drawable size (the reference resolution
/// when no host runs).</summary>
internal static class ScreenPixels
{
    public static int Width => GameHost.Current?.UI.WindowWidth ?? (int)CanvasScaler.DefaultReferenceResolution.X;

    public static int Height => GameHost.Current?.UI.WindowHeight ?? (int)CanvasScaler.DefaultReferenceResolution.Y;
}
