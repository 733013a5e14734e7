using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Progress;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The 24 game's look of a level tile: a passed level turns teal with a tick, its stars and its
/// best time; the next level to play wears a gold ring; an open level shows its difficulty marks.
/// Everything shown is read from records made once per change, so binding a tile while the list
/// scrolls makes nothing new.
/// </summary>
public sealed class LevelTile : SmallCpListItemCusCom
{
    public Image? face;
    public Sprite? openFace;
    public Sprite? doneFace;
    public Node? done;
    public GameStarList? starRow;
    public Label? bestTime;
    public Node? next;
    public List<Node> marks = new();
    public YaoDongAni? shake;

    public override void SetData(LvlData _data)
    {
        var record = ProgressRecords.inst.Level(_data.lvl);
        var passed = _data.IsUnLock && record.Passed;
        if (face != null) face.Sprite = passed ? doneFace : openFace;
        Show(done, passed);
        Show(starRow?.Node, passed);
        if (passed && starRow != null)
        {
            starRow.SetTimes(1);
            starRow.Fresh(record.Stars / (float)StarRule.MaxStars);
        }
        UtilsUI.SetText(bestTime, passed ? ProgressRecords.inst.LevelTimeText(_data.lvl) : "");
        Show(next, _data.IsUnLock && !passed && _data.lvl == LevelListExtras.CurrentLevel);
        var count = _data.IsUnLock ? LevelMarks.inst.Of(_data.lvl) : 0;
        for (var i = 0; i < marks.Count; i++) Show(marks[i], i < count);
        // A recycled tile may have been let go mid-shake.
        shake?.Stop();
    }

    /// <summary>The answer to a tap on a locked tile: a short shake.</summary>
    public void Shake() => shake?.Play();

    private static void Show(Node? node, bool shown)
    {
        if (node != null && node.ActiveSelf != shown) node.SetActive(shown);
    }
}
