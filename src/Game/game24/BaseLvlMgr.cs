using TwentyFour.Engine.Storage;
using TwentyFour.Game.App;

namespace TwentyFour.Game.Game24;

/// <summary>
/// Level progress per game: the highest unlocked level, saved under the game key followed by
/// "_Lvls" the moment it grows. Levels unlock strictly in order.
/// </summary>
public sealed class BaseLvlMgr : SingerObject<BaseLvlMgr>
{
    public const string ExtendFileName = "_Lvls";

    public Dictionary<string, int> unlockMaxLvls = new();

    /// <summary>Reads the saved progress of <paramref name="gameKey"/>; level 1 is always open.</summary>
    public void Init(string gameKey) => unlockMaxLvls[gameKey] = Store.Current.GetInt(gameKey + ExtendFileName, 1);

    /// <summary>True when <paramref name="lvl"/> is open; nothing of an uninitialised game is.</summary>
    public bool IsUnlock(int lvl, string gameKey) => unlockMaxLvls.GetValueOrDefault(gameKey) >= lvl;

    /// <summary>Records a pass of <paramref name="lvl"/>: opens the next level and saves it, unless
    /// that level was open already (false).</summary>
    public bool PassLvl(int lvl, string gameKey)
    {
        if (lvl < unlockMaxLvls.GetValueOrDefault(gameKey)) return false;
        unlockMaxLvls[gameKey] = lvl + 1;
        Store.Current.SetInt(gameKey + ExtendFileName, lvl + 1);
        return true;
    }
}
