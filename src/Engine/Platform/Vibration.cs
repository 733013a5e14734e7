namespace TwentyFour.Engine.Platform;

/// <summary>Device vibration. A desktop has no motor: the renderer listens to
/// <see cref="Vibrated"/> and shakes the canvas for <see cref="DurationSeconds"/>.</summary>
public static class Vibration
{
    public const float DurationSeconds = 0.3f;

    public static event Action? Vibrated;

    public static void Vibrate() => Vibrated?.Invoke();
}
