using TwentyFour.Engine.Logging;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The fixed list of puzzles of the level mode, loaded once at start-up, with one lock record
/// per level for the level-select screen.
/// </summary>
public sealed class TwentyFourLvlMgr : SingerObject<TwentyFourLvlMgr>
{
    public const string gameKey = "twentyFour";
    public const string LvlDataPath = "TwentyFourLvl";

    public List<TwentyFourData> lvls = new();
    public List<LvlData> lvlBaseDatas = new();

    /// <summary>Loads the level list and the progress and builds the lock records.</summary>
    public void Init()
    {
        StartLog.Record(nameof(TwentyFourLvlMgr));
        lvls = ReadLevels(AssetsManager.inst.LoadText(LvlDataPath, ""));
        BaseLvlMgr.inst.Init(gameKey);
        lvlBaseDatas = new List<LvlData>(lvls.Count);
        for (var n = 1; n <= lvls.Count; n++)
            lvlBaseDatas.Add(new LvlData { lvl = n, IsUnLock = BaseLvlMgr.inst.IsUnlock(n, gameKey) });
    }

    /// <summary>The puzzle at zero-based <paramref name="ind"/>, clamped to the last one; none for
    /// an empty list or a negative index.</summary>
    public TwentyFourData? GetLvl(int ind) => ind < 0 || lvls.Count == 0 ? null : lvls[Math.Min(lvls.Count - 1, ind)];

    /// <summary>True when level <paramref name="lvl"/> is the last level or beyond.</summary>
    public bool IsMaxLvl(int lvl) => lvl >= lvls.Count;

    /// <summary>Reads every record's lock state from the progress again.</summary>
    public void FreshLvlData()
    {
        foreach (var data in lvlBaseDatas) data.IsUnLock = BaseLvlMgr.inst.IsUnlock(data.lvl, gameKey);
    }

    // The board deals exactly four numbers, so a record with another count is left out.
    private static List<TwentyFourData> ReadLevels(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error($"The level list '{LvlDataPath}' is missing or empty; there are no levels.");
            return new List<TwentyFourData>();
        }
        var levels = TableText.ReadRecords<TwentyFourData>(text, "lvls", LvlDataPath);
        for (var i = levels.Count - 1; i >= 0; i--)
        {
            if (levels[i].nums.Count == 4) continue;
            Log.Error($"Level list '{LvlDataPath}': a puzzle has {levels[i].nums.Count} numbers instead of 4; left out.");
            levels.RemoveAt(i);
        }
        return levels;
    }
}
