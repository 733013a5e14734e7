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
        LevelMarks.inst.Prepare(lvls);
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

    /// <summary>How many levels the shipped list holds, read as <see cref="Init"/> reads it.</summary>
    public static int CountLevels() => ReadLevels(Engine.Resources.Resources.LoadText(LvlDataPath) ?? "").Count;

    /// <summary>Largest number a puzzle card shows.</summary>
    public const int MaxCardNumber = 13;

    // A record that cannot be dealt (unreadable, not four numbers from 1 to 13) is
    // replaced in its place, so every later level keeps its number and its saved progress.
    private static List<TwentyFourData> ReadLevels(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error($"The level list '{LvlDataPath}' is missing or empty; there are no levels.");
            return new List<TwentyFourData>();
        }
        var records = TableText.ReadRecordsInPlace<TwentyFourData>(text, "lvls", LvlDataPath);
        var levels = new List<TwentyFourData>(records.Count);
        for (var i = 0; i < records.Count; i++)
        {
            if (Unplayable(records[i]) is not { } problem)
            {
                levels.Add(records[i]!);
                continue;
            }
            var stand = StandIn(records, i);
            Log.Error($"Level list '{LvlDataPath}': level {i + 1} {problem}; replaced by {string.Join(",", stand.nums)}, a neighbour's numbers in another order (as hard, since the list runs from easy to hard).");
            levels.Add(stand);
        }
        return levels;
    }

    private static string? Unplayable(TwentyFourData? record)
    {
        if (record is null) return "cannot be read";
        if (record.nums.Count != 4) return $"has {record.nums.Count} numbers instead of 4";
        return record.nums.Any(n => n is < 1 or > MaxCardNumber) ? $"holds a number outside 1 to {MaxCardNumber}" : null;
    }

    /// <summary>The nearest playable neighbour's numbers turned by one place (the same set is as
    /// hard as its neighbour, the turn makes it another deal); a known easy deal when none is.</summary>
    private static TwentyFourData StandIn(List<TwentyFourData?> records, int at)
    {
        for (var d = 1; d < records.Count; d++)
        foreach (var j in new[] { at - d, at + d })
        {
            if (j < 0 || j >= records.Count || records[j] is not { } near || Unplayable(near) is not null) continue;
            return new TwentyFourData { nums = [near.nums[1], near.nums[2], near.nums[3], near.nums[0]] };
        }
        return new TwentyFourData { nums = [1, 2, 3, 4] };
    }
}
