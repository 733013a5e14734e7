using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// Questions of the weight game: an authored puzzle from a big level drawn by the grade's
/// weights, each balance mirrored at random, and one picture button per item.
/// </summary>
public class WeightQuesionMgr : CalGameQustionBaseMgr
{
    // Weights of the grade's big levels, in the order of its level type.
    public static readonly IReadOnlyList<float> veTypeRate = [0.8f, 0.2f];
    public static readonly IReadOnlyList<float> eTypeRate = [0.1f, 0.7f, 0.2f];
    public static readonly IReadOnlyList<float> nTypeRate = [0.2f, 0.7f, 0.1f];
    public static readonly IReadOnlyList<float> hTypeRate = [0.3f, 0.7f];

    public static void Init() => WeightLvlMgr.inst.Init();

    protected override void DoReset()
    {
        base.DoReset();
        ObjectPoolManager.inst.ReturnAllObjes<CalGameData>();
    }

    protected override void addNewQuesion()
    {
        var balances = new List<BalanceData>();
        var puzzle = (CalGameHardType)hardType switch
        {
            CalGameHardType.VeryEasy => setVeryEasy(balances),
            CalGameHardType.Easy => setEasy(balances),
            CalGameHardType.Normal => setNormal(balances),
            _ => setHard(balances),
        };
        if (puzzle is null)
        {
            Log.Error($"Weight game: no puzzle for grade {hardType}; '{WeightLvlMgr.BaseDataPath}' has none there.");
            return;
        }
        var data = NewData();
        data.ext = balances;
        // From the generator and the question's place, not from the random source: the puzzle's own
        // draws stay as they were, and a generator shared by two players gives both one seed.
        data.pictureSeed = HashCode.Combine(this, ans.Count);
        data.answers.Clear();
        foreach (var balance in balances)
        {
            AddNew(balance.left, data.answers);
            AddNew(balance.right, data.answers);
            if (Rng.Value > 0.5f) ChangeBalance(balance);
        }
        data.rightIndex = data.answers.IndexOf(Text(puzzle.weight));
        data.hard = hardType;
        ans.Add(data);
    }

    public WeightLvlUnitData? setVeryEasy(List<BalanceData> list) =>
        Take(list, getType(veTypeRate, (int)VeryEasyWeightType.Max, (int)VeryEasyWeightType.One));

    public WeightLvlUnitData? setEasy(List<BalanceData> list) =>
        Take(list, getType(eTypeRate, (int)EasyWeightType.Max, (int)EasyWeightType.One));

    public WeightLvlUnitData? setNormal(List<BalanceData> list) =>
        Take(list, getType(nTypeRate, (int)NormalWeightType.Max, (int)NormalWeightType.One));

    public WeightLvlUnitData? setHard(List<BalanceData> list) =>
        Take(list, getType(hTypeRate, (int)HardWeightType.Max, (int)HardWeightType.One));

    /// <summary>A level type from start to below max, each with its weight's share of the total.</summary>
    public static int getType(IReadOnlyList<float> typeRates, int max, int start)
    {
        var count = max - start;
        var sum = 0f;
        for (var i = 0; i < count; i++) sum += typeRates[i];
        var x = Rng.Range(0f, sum);
        var reach = 0f;
        for (var i = 0; i < count; i++)
        {
            reach += typeRates[i];
            if (x < reach) return start + i;
        }
        return max - 1;
    }

    /// <summary>Swaps the pans; the heavier side swaps with them, a level balance stays level.</summary>
    public static void ChangeBalance(BalanceData bd)
    {
        (bd.left, bd.right) = (bd.right, bd.left);
        bd.weight = bd.weight switch
        {
            WeightType.Left => WeightType.Right,
            WeightType.Right => WeightType.Left,
            _ => bd.weight,
        };
    }

    private static WeightLvlUnitData? Take(List<BalanceData> list, int lvl)
    {
        var puzzle = WeightLvlMgr.inst.GetLvlDataRandom(lvl);
        if (puzzle is not null) list.AddRange(puzzle.list);
        return puzzle;
    }

    private static void AddNew(List<int> pan, List<string> ids)
    {
        foreach (var id in pan)
        {
            var text = Text(id);
            if (!ids.Contains(text)) ids.Add(text);
        }
    }
}
