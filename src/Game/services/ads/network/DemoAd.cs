namespace TwentyFour.Game.Services;

/// <summary>One ad object of the demo network: loads once per <see cref="Load"/>, reports the
/// outcome on another thread, and after <see cref="Destroy"/> reports nothing more.</summary>
public abstract class DemoAd
{
    private const int Idle = 0, Loading = 1, Loaded = 2, Failed = 3, Showing = 4, Done = 5, Destroyed = 6;

    private volatile int _state;
    private int _generation;

    protected DemoAd(DemoAdFormat format, string unitId)
    {
        Format = format;
        UnitId = unitId;
    }

    public DemoAdFormat Format { get; }

    public string UnitId { get; }

    public bool IsLoaded => _state == Loaded;

    public bool IsDestroyed => _state == Destroyed;

    protected bool IsShowing => _state == Showing;

    public event Action? LoadSucceeded;

    public event Action<AdError>? LoadFailed;

    public void Load()
    {
        if (IsDestroyed) return;
        _state = Loading;
        var generation = Interlocked.Increment(ref _generation);
        DemoAdNetwork.Request(Format, UnitId,
            () =>
            {
                if (!Settle(generation, Loaded)) return;
                LoadSucceeded?.Invoke();
            },
            error =>
            {
                if (!Settle(generation, Failed)) return;
                LoadFailed?.Invoke(error);
            });
    }

    public virtual void Destroy() => _state = Destroyed;

    /// <summary>Moves from loaded to showing; false when there was nothing loaded.</summary>
    protected bool BeginShow() => Interlocked.CompareExchange(ref _state, Showing, Loaded) == Loaded;

    /// <summary>Moves from showing to done; false when it was not showing.</summary>
    protected bool EndShow() => Interlocked.CompareExchange(ref _state, Done, Showing) == Showing;

    /// <summary>A stale answer (a newer load was asked for, or the ad was destroyed) is dropped.</summary>
    private bool Settle(int generation, int state)
    {
        if (Volatile.Read(ref _generation) != generation) return false;
        return Interlocked.CompareExchange(ref _state, state, Loading) == Loading;
    }
}
