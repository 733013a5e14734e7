using TwentyFour.Engine.Timing;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Services;

/// <summary>How the house-ad views choose the app to show from the records of their place.</summary>
public static class InterpolateNewPick
{
    /// <summary>The next record, or none when the place has none. <paramref name="ads"/> is fetched
    /// while it is empty, so a view that asked before the catalogue arrived asks again. In turn mode
    /// the first pick follows a random one, then the list cycles.</summary>
    public static InterpolateNew? Next(ref List<InterpolateNew>? ads, int pos, bool random, ref int prevInd)
    {
        if (ads is null || ads.Count == 0) ads = InterpolateNewMgr.inst.GetAppList(pos);
        var n = ads.Count;
        if (n == 0) return null;
        if (random) return ads[Rng.Range(0, n)];
        if (prevInd == -1) prevInd = Rng.Range(0, n);
        prevInd = (prevInd + 1) % n;
        return ads[prevInd];
    }
}
