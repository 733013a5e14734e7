using TwentyFour.Engine.Hosting;

namespace TwentyFour.Game.App;

/// <summary>
/// One lazily made value of T per host, kept in the running host's service table (with no host,
/// the flow's). Each test starts its own host, so no state leaks from one run to the next; the
/// game has one host for the whole run, so there the value lives until the process ends.
/// </summary>
internal static class HostLocal<T> where T : class
{
    public static T Get(Func<T> create) => GameHost.Local(create);
}
