using System.Numerics;

namespace TwentyFour.Engine.UI;

/// <summary>
/// How canvas units lie on the window: the one place where window pixels (origin top-left, y down)
/// and canvas units (origin bottom-left, y up) are converted.
/// </summary>
public readonly record struct CanvasMapping(int WindowWidth, int WindowHeight, float Scale, Vector2 CanvasSize)
{
    /// <summary>The mapping of a window with the given scaler (none: one canvas unit per pixel).
    /// A window without area (minimised) keeps the reference size, so layout does not collapse.</summary>
    public static CanvasMapping For(CanvasScaler? scaler, int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            var size = scaler is null ? Vector2.One : scaler.UsableReference;
            return new CanvasMapping(Math.Max(windowWidth, 0), Math.Max(windowHeight, 0), 1f, size);
        }
        if (scaler is null) return new CanvasMapping(windowWidth, windowHeight, 1f, new Vector2(windowWidth, windowHeight));
        var reference = scaler.UsableReference;
        return new CanvasMapping(windowWidth, windowHeight,
            CanvasScaler.ScaleFor(reference, windowWidth, windowHeight),
            CanvasScaler.CanvasSizeFor(reference, windowWidth, windowHeight));
    }

    public Vector2 WindowToCanvas(Vector2 pixel) => new(pixel.X / Scale, (WindowHeight - pixel.Y) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) => new(canvas.X * Scale, WindowHeight - canvas.Y * Scale);
}
