using System.Runtime.CompilerServices;

namespace TwentyFour.Game.Anim;

/// <summary>Timer keys: two callbacks are the same key when they call the same method on the
/// same target, however separately they were made.</summary>
internal sealed class CallbackKey : IEqualityComparer<Delegate>
{
    public static readonly CallbackKey Instance = new();

    public bool Equals(Delegate? x, Delegate? y)
    {
        if (ReferenceEquals(x, y)) return true;
        if (x is null || y is null) return false;
        return ReferenceEquals(x.Target, y.Target) && x.Method.Equals(y.Method);
    }

    public int GetHashCode(Delegate d) =>
        HashCode.Combine(d.Method, d.Target is null ? 0 : RuntimeHelpers.GetHashCode(d.Target));
}
