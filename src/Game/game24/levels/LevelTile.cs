using System.Numerics;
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

    private const float PopSeconds = 0.35f;

    // What this tile showed last, so a level passed since (the list coming back from the game)
    // pops its tick and stars in instead of just appearing.
    private int _shownLevel;
    private int _shownStars;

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
        var stars = passed ? record.Stars : 0;
        if (_data.lvl == _shownLevel && stars > _shownStars)
        {
            Pop(done);
            Pop(starRow?.Node);
        }
        _shownLevel = _data.lvl;
        _shownStars = stars;
    }

    private static void Pop(Node? node)
    {
        if (node == null) return;
        QelTweenScale.Scale(node, new Vector3(0.2f, 0.2f, 1f), Vector3.One, PopSeconds, null, 0.25f, EaseType.BackOut);
    }

    /// <summary>The answer to a tap on a locked tile: a short shake.</summary>
    public void Shake() => shake?.Play();

    private static void Show(Node? node, bool shown)
    {
        if (node != null && node.ActiveSelf != shown) node.SetActive(shown);
    }
}
