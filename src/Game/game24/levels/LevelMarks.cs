using TwentyFour.Game.App;

namespace TwentyFour.Game.Game24;

/// <summary>The difficulty marks of each level's hand, worked out once per level when first asked.</summary>
public sealed class LevelMarks : SingerObject<LevelMarks>
{
    private readonly Dictionary<int, int> _marks = new();

    /// <summary>Marks 1 to 3 of level <paramref name="lvl"/>; 0 when not known or no such level.</summary>
    public int Of(int lvl)
    {
        if (_marks.TryGetValue(lvl, out var marks)) return marks;
        var hand = lvl >= 1 && lvl <= TwentyFourLvlMgr.inst.lvls.Count ? TwentyFourLvlMgr.inst.lvls[lvl - 1] : null;
        marks = hand == null ? 0 : HandDifficulty.Marks(hand.nums);
        _marks[lvl] = marks;
        return marks;
    }
}
