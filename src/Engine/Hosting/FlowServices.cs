namespace TwentyFour.Engine.Hosting;

/// <summary>
/// The services of the flow of control that runs: the platform's stand-ins (store, data folder,
/// clipboard, build values…) that every host of the flow shares, and the current host. A flow is
/// an async flow: awaits, tasks and timers started in it see the same services, so the
/// main-thread queue, routines and web completions reach the host that started them, while
/// tests running side by side each have their own. The executable's entry begins one flow for
/// the whole run; a test gets one on first use (or by <see cref="Begin"/> in its set-up).
/// </summary>
public static class FlowServices
{
    private static readonly AsyncLocal<FlowState?> State = new();

    /// <summary>The flow's table of platform services.</summary>
    public static ServiceTable Table => Current.Services;

    internal static FlowState Current => State.Value ??= new FlowState();

    /// <summary>Starts a fresh flow here: nothing from an enclosing flow is seen any more.</summary>
    public static void Begin() => State.Value = new FlowState();

    /// <summary>The flow's instance of T: a platform service's state.</summary>
    public static T Get<T>() where T : class, new() => Current.Services.Get<T>();

    internal sealed class FlowState
    {
        public ServiceTable Services { get; } = new();

        public GameHost? Host { get; set; }
    }
}
