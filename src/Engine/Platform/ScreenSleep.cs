namespace TwentyFour.Engine.Platform;

/// <summary>Whether the screen may dim and sleep while the game runs. The window backend applies
/// <see cref="Timeout"/> to the screensaver switch when it changes.</summary>
public static class ScreenSleep
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    private static int _timeout = SystemSetting;

    public static event Action<int>? Changed;

    /// <summary><see cref="NeverSleep"/>, <see cref="SystemSetting"/> or seconds of idleness.</summary>
    public static int Timeout
    {
        get => _timeout;
        set
        {
            if (_timeout == value) return;
            _timeout = value;
            Changed?.Invoke(value);
        }
    }
}
