using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Platform;

/// <summary>Whether the screen may dim and sleep while the game runs. The window backend applies
/// <see cref="Timeout"/> to the screensaver switch when it changes.</summary>
public static class ScreenSleep
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    private static State S => FlowServices.Get<State>();

    public static event Action<int>? Changed
    {
        add => S.Changed += value;
        remove => S.Changed -= value;
    }

    /// <summary><see cref="NeverSleep"/>, <see cref="SystemSetting"/> or seconds of idleness.</summary>
    public static int Timeout
    {
        get => S.Timeout;
        set
        {
            var s = S;
            if (s.Timeout == value) return;
            s.Timeout = value;
            s.Changed?.Invoke(value);
        }
    }

    private sealed class State
    {
        public int Timeout = SystemSetting;
        public Action<int>? Changed;
    }
}
