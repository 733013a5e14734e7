using TwentyFour.Engine.Core;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Storage;
using TwentyFour.Engine.Threading;
using TwentyFour.Engine.Timing;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Engine.UI.Layout;

namespace TwentyFour.Engine.Hosting;

/// <summary>
/// Runs frames over one scene. Frame order: input, starts, fixed steps, event dispatch, starts of
/// what dispatch enabled, updates, routines, late updates and layout, end-of-frame routines,
/// deferred destruction, draw, then the main-thread queue (and destruction it asked for), then a
/// retry of store changes that could not be saved yet.
/// The most recently created host of a flow (see <see cref="FlowServices"/>) is its current
/// host: new nodes, <see cref="Time"/>, <see cref="Rng"/>, <see cref="WallClock"/> and the
/// game's single instances (<see cref="Services"/>) refer to it.
/// </summary>
public abstract class GameHost : IDisposable
{
    private readonly List<IHostSystem> _systems = new();
    private bool _disposed;

    protected GameHost(IRandomSource random, IWallClock wallClock)
    {
        Random = random;
        WallClock = wallClock;
        FlowServices.Current.Host = this;
        UI = new UISystem(Scene);
        AddSystem(UI);
        Layout = new LayoutSystem(Scene);
        AddSystem(Layout);
        Events = new EventSystem(this);
        AddSystem(Events);
    }

    /// <summary>The host of the running flow, if one was made and not disposed.</summary>
    public static GameHost? Current => FlowServices.Current.Host;

    /// <summary>This host's single instances: made on first use, gone with the host.</summary>
    public ServiceTable Services { get; } = new();

    /// <summary>The current host's instance of T; with no host, the flow's.</summary>
    public static T Local<T>(Func<T> create) where T : class =>
        (Current?.Services ?? FlowServices.Table).Get(create);

    /// <summary>The current host's instance of T, made by its parameterless constructor.</summary>
    public static T Local<T>() where T : class, new() => Local(static () => new T());

    public Scene Scene { get; } = new();

    public GameClock Clock { get; } = new();

    public IRandomSource Random { get; set; }

    public IWallClock WallClock { get; set; }

    public MainThreadQueue MainThread { get; } = new();

    public InputQueue Input { get; } = new();

    /// <summary>Canvas layout and the frame's draw list.</summary>
    public UISystem UI { get; }

    /// <summary>Layout groups and content size fitters, applied after the canvases are laid out.</summary>
    public LayoutSystem Layout { get; }

    /// <summary>Pointer events for the canvases.</summary>
    public EventSystem Events { get; }

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public event Action<bool>? FocusChanged;

    public event Action<bool>? PauseChanged;

    public event Action? QuitRequested;

    public void AddSystem(IHostSystem system) => _systems.Add(system);

    public T? GetSystem<T>() where T : class, IHostSystem
    {
        for (var i = 0; i < _systems.Count; i++)
            if (_systems[i] is T t) return t;
        return null;
    }

    /// <summary>Runs one frame that lasted <paramref name="unscaledSeconds"/> of real time.</summary>
    protected void RunFrame(double unscaledSeconds)
    {
        var steps = Clock.BeginFrame(unscaledSeconds);
        Input.BeginFrame();
        Scene.RunStarts();
        Clock.InFixedStep = true;
        try
        {
            for (var i = 0; i < steps; i++) Scene.RunFixedUpdates();
        }
        finally
        {
            Clock.InFixedStep = false;
        }
        for (var i = 0; i < _systems.Count; i++) Guard(_systems[i], 0);
        Scene.RunStarts();
        Scene.RunUpdates();
        Scene.Routines.RunFrame(Clock);
        Scene.RunLateUpdates();
        for (var i = 0; i < _systems.Count; i++) Guard(_systems[i], 1);
        Scene.Routines.RunEndOfFrame(Clock);
        Scene.FlushDestroys();
        for (var i = 0; i < _systems.Count; i++) Guard(_systems[i], 2);
        MainThread.RunPending();
        Scene.FlushDestroys();
        Store.Retry();
    }

    private static void Guard(IHostSystem system, int phase)
    {
        try
        {
            switch (phase)
            {
                case 0: system.Dispatch(); break;
                case 1: system.Late(); break;
                default: system.Draw(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, system.GetType().Name);
        }
    }

    public void RaiseFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        HoldPlayWhileAway();
        Scene.Broadcast(Scene.Step.Focus, focused);
        FocusChanged?.Invoke(focused);
    }

    public void RaisePause(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        HoldPlayWhileAway();
        Scene.Broadcast(Scene.Step.Pause, paused);
        PauseChanged?.Invoke(paused);
        if (paused) Store.Flush();
    }

    /// <summary>A minimised or unfocused window is a player away from the game: play time holds still.</summary>
    private void HoldPlayWhileAway()
    {
        if (IsPaused || !HasFocus) Clock.HoldPlay(this);
        else Clock.ReleasePlay(this);
    }

    /// <summary>The application is closing: everything saved at pause is saved first.</summary>
    public void RaiseQuit()
    {
        RaisePause(true);
        Scene.Broadcast(Scene.Step.Quit);
        QuitRequested?.Invoke();
    }

    public virtual void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Scene.DestroyAll();
        var flow = FlowServices.Current;
        if (ReferenceEquals(flow.Host, this)) flow.Host = null;
        GC.SuppressFinalize(this);
    }
}
