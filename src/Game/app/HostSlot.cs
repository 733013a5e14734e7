namespace TwentyFour.Game.App;

/// <summary>A per-host place for one reference (see <see cref="HostLocal{T}"/>): the single
/// component of a kind, the window made from a template, a hook set by the screen that shows it.</summary>
internal sealed class HostSlot<T> where T : class
{
    public T? Value;

    public static HostSlot<T> Current => HostLocal<HostSlot<T>>.Get(static () => new HostSlot<T>());
}
