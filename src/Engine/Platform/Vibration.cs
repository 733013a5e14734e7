namespace TwentyFour.Engine.Platform;

/// <summary>Device vibration. A desktop has no motor: the renderer listens to
/// <see cref="Vibrated"/> and shakes the canvas for <see cref="DurationSeconds"/>.</summary>
public static class Vibration
{
    public const float DurationSeconds = 0.3f;

    public static event Action? Vibrated;

    /// <summary>How many vibrations were asked for in this run.</summary>
    public static int Count { get; private set; }

    public static void Vibrate()
    {
        Count++;
        Vibrated?.Invoke();
    }
}
