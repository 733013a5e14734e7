using TwentyFour.Game.Anim;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// Questions of the cube-counting game: a block of stacked cubes (see <see cref="CubeBlock"/>) and
/// a run of consecutive counts to choose from. Bigger blocks and more options by grade.
/// </summary>
public class CalCubeMgr : CalGameQustionBaseMgr
{
    /// <summary>Per grade: the lowest and highest target count.</summary>
    public List<(int x, int y)> countZones = [(2, 6), (6, 15), (12, 25), (20, 36)];

    /// <summary>Per grade: first stack's lowest (x) and highest (y) height, y also the columns; w the most rows.</summary>
    public List<V4Int> lrs = [new(1, 3, 1, 3), new(2, 4, 1, 4), new(3, 5, 2, 4), new(4, 6, 2, 5)];

    public List<int> anwserCounts = [4, 4, 6, 8];

    /// <summary>Options per grade for two players, who share the screen.</summary>
    public List<int> anwserCounts2 = [4, 4, 4, 4];

    public (int x, int y) cZone;
    public V4Int lr;

    protected override void DoReset()
    {
        ObjectPoolManager.inst.ReturnAllObjes<CalGameData>();
        // Only the four offered grades have tables.
        var grade = Math.Clamp(hardType, 0, lrs.Count - 1);
        cZone = countZones[grade];
        lr = lrs[grade];
        answerCount = mode == (int)CalGameModeType.Double ? anwserCounts2[grade] : anwserCounts[grade];
    }

    protected override void addNewQuesion()
    {
        var data = NewData();
        var block = CubeBlock.Build(lr, cZone, out var total);
        data.answers = getAnswerNear(total, answerCount, false, false);
        data.rightIndex = IndexOf(data.answers, total);
        data.ext = block;
        ans.Add(data);
    }
}
