using TwentyFour.Engine.Hosting;

namespace TwentyFour.Game.App;

/// <summary>
/// One lazily made value of T per host. When another host becomes current (each test starts its
/// own) the next read makes a fresh one, so no state leaks from one run to the next; the game has
/// one host for the whole run, so there the value lives until the process ends.
/// </summary>
internal static class HostLocal<T> where T : class
{
    private static T? _value;
    private static GameHost? _owner;

    public static T Get(Func<T> create)
    {
        var host = GameHost.Current;
        if (_value is null || !ReferenceEquals(_owner, host))
        {
            _owner = host;
            _value = create();
        }
        return _value;
    }
}
