using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// The authored weight puzzles, grouped in big levels by difficulty. Loaded afresh for every weight
/// board, because showing a puzzle mirrors its balances in place.
/// </summary>
public sealed class WeightLvlMgr : SingerObject<WeightLvlMgr>
{
    public const string BaseDataPath = "lvls_Weight";

    public List<WeightLvlData> lvls = [new WeightLvlData()];

    /// <summary>Reads the level file; a missing, empty or unreadable file leaves one empty big
    /// level, and a puzzle the board cannot show is left out.</summary>
    public void Init()
    {
        lvls = [new WeightLvlData()];
        var text = AssetsManager.inst.LoadText(BaseDataPath, "");
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error($"The weight puzzles '{BaseDataPath}' are missing or empty; there are no puzzles.");
            return;
        }
        var read = TableText.ReadObject<WeightGameLvls>(text, BaseDataPath)?.lvls;
        if (read is not { Count: > 0 })
        {
            Log.Error($"The weight puzzles '{BaseDataPath}' hold no big levels; there are no puzzles.");
            return;
        }
        for (var lvl = 0; lvl < read.Count; lvl++)
        {
            read[lvl] ??= new WeightLvlData();
            DropUnshowable(read[lvl], lvl);
        }
        lvls = read;
    }

    /// <summary>The big level <paramref name="lvl"/>, clamped into the levels there are.</summary>
    public WeightLvlData GetBigLvlDat(int lvl) => lvls[Math.Clamp(lvl, 0, lvls.Count - 1)];

    /// <summary>A puzzle of big level <paramref name="lvl"/> chosen uniformly, or none when it has none.</summary>
    public WeightLvlUnitData? GetLvlDataRandom(int lvl)
    {
        var puzzles = GetBigLvlDat(lvl).balances;
        return puzzles is { Count: > 0 } ? puzzles[Rng.Range(0, puzzles.Count)] : null;
    }

    public WeightLvlUnitData? GetLvlData(int lvl, int index)
    {
        var puzzles = GetBigLvlDat(lvl).balances;
        return puzzles is not null && index >= 0 && index < puzzles.Count ? puzzles[index] : null;
    }

    private static void DropUnshowable(WeightLvlData level, int lvl)
    {
        level.balances ??= [];
        for (var i = level.balances.Count - 1; i >= 0; i--)
        {
            var fault = WeightPuzzleShape.Fault(level.balances[i]);
            if (fault is null) continue;
            Log.Error($"Weight puzzles '{BaseDataPath}', big level {lvl}, puzzle {i}: {fault}; left out.");
            level.balances.RemoveAt(i);
        }
    }
}
