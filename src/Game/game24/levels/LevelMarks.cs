using TwentyFour.Game.App;

namespace TwentyFour.Game.Game24;

/// <summary>The difficulty marks of every level's hand, worked out on a worker thread once the level
/// list is loaded, so the level list's tiles only look them up while it scrolls.</summary>
public sealed class LevelMarks : SingerObject<LevelMarks>
{
    private Task<int[]>? _marks;

    /// <summary>Starts working out the marks of <paramref name="levels"/> (level n at index n − 1).</summary>
    public void Prepare(IReadOnlyList<TwentyFourData> levels)
    {
        var hands = levels.Select(l => l.nums.ToArray()).ToArray();
        _marks = Task.Run(() => Array.ConvertAll(hands, HandDifficulty.Marks));
    }

    /// <summary>Marks 1 to 3 of level <paramref name="lvl"/>; 0 for no such level. The first look-up
    /// waits for the worker if it has not finished.</summary>
    public int Of(int lvl)
    {
        if (_marks == null) Prepare(TwentyFourLvlMgr.inst.lvls);
        var marks = _marks!.Result;
        return lvl >= 1 && lvl <= marks.Length ? marks[lvl - 1] : 0;
    }
}
