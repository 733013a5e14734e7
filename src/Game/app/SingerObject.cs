using TwentyFour.Engine.Hosting;

namespace TwentyFour.Game.App;

/// <summary>
/// The lazily created single instance of a plain manager, reached through <see cref="inst"/>.
/// The instance belongs to the host it was created under: when another host becomes current (each
/// test starts its own) the next read makes a fresh one, so no state leaks from one run to the next.
/// In the game there is one host for the whole run, so the instance lives until the process ends.
/// </summary>
public abstract class SingerObject<T> where T : class, new()
{
    private static T? _inst;
    private static GameHost? _owner;

    public static T inst
    {
        get
        {
            var host = GameHost.Current;
            if (_inst is null || !ReferenceEquals(_owner, host))
            {
                _owner = host;
                _inst = new T();
            }
            return _inst;
        }
    }
}
