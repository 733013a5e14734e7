namespace TwentyFour.Game.Core;

/// <summary>
/// The lazily created single instance of a plain manager, reached through <see cref="inst"/>.
/// The instance belongs to the host it was created under (see <see cref="HostLocal{T}"/>).
/// </summary>
public abstract class SingerObject<T> where T : class, new()
{
    public static T inst => HostLocal<T>.Get(static () => new T());
}
