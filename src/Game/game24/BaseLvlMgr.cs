using TwentyFour.Engine.Storage;
using TwentyFour.Game.App;

namespace TwentyFour.Game.Game24;

/// <summary>
/// Level progress per game: the highest unlocked level, saved under the game key followed by
/// "_Lvls" the moment it grows, as the higher of what the store holds and the new level (progress
/// never goes back, whatever another copy or a late-opened store wrote). Levels unlock strictly in order.
/// </summary>
public sealed class BaseLvlMgr : SingerObject<BaseLvlMgr>
{
    public const string ExtendFileName = "_Lvls";

    public Dictionary<string, int> unlockMaxLvls = new();

    /// <summary>Reads the saved progress of <paramref name="gameKey"/>; level 1 is always open.</summary>
    public void Init(string gameKey) => unlockMaxLvls[gameKey] = Store.Current.GetInt(gameKey + ExtendFileName, 1);

    /// <summary>True when <paramref name="lvl"/> is open; nothing of an uninitialised game is.</summary>
    public bool IsUnlock(int lvl, string gameKey) => Highest(gameKey) >= lvl;

    /// <summary>Records a pass of <paramref name="lvl"/>: opens the next level and saves it, unless
    /// that level was open already (false).</summary>
    public bool PassLvl(int lvl, string gameKey)
    {
        if (lvl < Highest(gameKey)) return false;
        Store.Current.SetIntMax(gameKey + ExtendFileName, lvl + 1);
        unlockMaxLvls[gameKey] = Math.Max(lvl + 1, Store.Current.GetInt(gameKey + ExtendFileName, 1));
        return true;
    }

    /// <summary>The highest open level: what this run opened, or more when the store learned of
    /// more since (a store that could only be read later, a higher level kept by the file).</summary>
    private int Highest(string gameKey) =>
        unlockMaxLvls.TryGetValue(gameKey, out var known) ? Math.Max(known, Store.Current.GetInt(gameKey + ExtendFileName, 1)) : 0;
}
