namespace TwentyFour.Engine.Core;

/// <summary>
/// Base of everything that lives in the scene. A destroyed object compares equal to null, so code
/// holding a stale reference (a singleton, a cached widget) sees it as gone. Use <c>== null</c> or
/// <see cref="IsAlive"/>; <c>is null</c> checks only the reference and misses destruction.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been torn down at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from a <see cref="Destroy"/> request until the frame ends.</summary>
    public bool IsDestroyPending { get; internal set; }

    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aliveA = IsAlive(a);
        var aliveB = IsAlive(b);
        if (!aliveA || !aliveB) return aliveA == aliveB;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => IsAlive(o);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && !IsAlive(this);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Destroys a node (with its subtree) or a component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? o)
    {
        if (o is null) return;
        if (o.IsDestroyed || o.IsDestroyPending)
        {
            Logging.Log.Warning($"Destroy called twice on {o.Describe()}; ignored.");
            return;
        }
        o.RequestDestroy();
    }

    internal abstract void RequestDestroy();

    internal abstract string Describe();
}
