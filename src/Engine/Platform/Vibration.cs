using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Platform;

/// <summary>Device vibration. A desktop has no motor: the renderer listens to
/// <see cref="Vibrated"/> and shakes the canvas for <see cref="DurationSeconds"/>.</summary>
public static class Vibration
{
    public const float DurationSeconds = 0.3f;

    public static event Action? Vibrated
    {
        add => FlowServices.Get<State>().Vibrated += value;
        remove => FlowServices.Get<State>().Vibrated -= value;
    }

    public static void Vibrate() => FlowServices.Get<State>().Vibrated?.Invoke();

    private sealed class State
    {
        public Action? Vibrated;
    }
}
