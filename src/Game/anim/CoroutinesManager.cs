using System.Collections;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Routines;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Anim;

/// <summary>
/// Runs a call after a delay of game time. The unnamed host is the singleton; named hosts are made
/// once per token. A pending call belongs to its host and is dropped when the host goes away.
/// </summary>
public sealed class CoroutinesManager : SingerMonoObject<CoroutinesManager>
{
    /// <summary>The named hosts of the running game host.</summary>
    public static Dictionary<string, CoroutinesManager> mgrs => HostLocal<Dictionary<string, CoroutinesManager>>.Get(static () => new());

    /// <summary>The host for <paramref name="token"/>; an empty token gives the singleton.</summary>
    public static CoroutinesManager GetMgr(string? token)
    {
        if (string.IsNullOrEmpty(token)) return inst;
        if (mgrs.TryGetValue(token, out var mgr) && mgr != null && ReferenceEquals(mgr.Node.Scene, Scene.Current)) return mgr;
        mgr = new Node("corutinesMgr_" + token).AddComponent<CoroutinesManager>();
        mgrs[token] = mgr;
        return mgr;
    }

    /// <summary>Calls <paramref name="excute"/> after <paramref name="sec"/> seconds of scaled time,
    /// or at once when <paramref name="sec"/> is not positive.</summary>
    public void WaitToDo(Action? excute, float sec)
    {
        if (sec > 0) StartRoutine(Wait(excute, sec));
        else UtilsEvent.Excute(excute);
    }

    private static IEnumerator Wait(Action? excute, float sec)
    {
        yield return new WaitSeconds(sec);
        UtilsEvent.Excute(excute);
    }
}
