using TwentyFour.Engine.Timing;
using TwentyFour.Game.Anim;
using TwentyFour.Game.App;
using TwentyFour.Game.Game24;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// Deals the sets of the sorting game: three to five different numbers, sorted from smallest to
/// largest. Whole numbers at the low grades, negatives from the middle grade, proper fractions at
/// the top. Each set is the head of a partly shuffled list that is kept from set to set.
/// </summary>
public class SortQuesionMgr : CalGameQustionBaseMgr
{
    private const int ShuffledHead = 6;

    public (int x, int y) veZone = (0, 10);
    public List<int> veList = [];
    public static readonly (int x, int y) veCountZone = (3, 4);

    public static readonly (int x, int y) ezhengShuZone = (0, 40);
    public static List<int> eListZ => Pools.EListZ;
    public static readonly (int x, int y) eCountZone = (4, 5);

    /// <summary>Cumulative weights of <see cref="NormalSortType"/>.</summary>
    public static readonly IReadOnlyList<float> nTypeRate = [0.5f, 1f, 1f];
    public static readonly (int x, int y) nzhengShuZone = (0, 80);
    public static List<int> nListZ => Pools.NListZ;
    public static readonly (int x, int y) nfuShuZone = (-40, 50);
    public static List<int> nListF => Pools.NListF;
    public static readonly (int x, int y) nCountZone = (5, 5);

    /// <summary>Cumulative weights of <see cref="HardSortType"/>.</summary>
    public static readonly IReadOnlyList<float> hTypeRate = [0.4f, 1f, 1.6f, 2f];
    public static readonly (int x, int y) hzhengShuZone = (20, 100);
    public static List<int> hListZ => Pools.HListZ;
    public static readonly (int x, int y) hfuShuZone = (-60, 70);
    public static List<int> hListF => Pools.HListF;
    public static readonly (int x, int y) hCountZone = (5, 5);
    public static List<FenShu> hlistFenShu => Pools.HlistFenShu;

    /// <summary>The lists kept from set to set, per host.</summary>
    private static KeptLists Pools => HostLocal<KeptLists>.Get(static () => new());

    private static readonly (int fenzi, int fenmu)[] Fractions =
    [
        (1, 16), (1, 8), (1, 7), (1, 6), (3, 16), (1, 5), (1, 4), (5, 16), (1, 3), (3, 8), (2, 5), (7, 16), (1, 2), (5, 9),
        (9, 16), (3, 5), (5, 8), (2, 3), (11, 16), (3, 4), (7, 9), (4, 5), (13, 16), (5, 6), (6, 7), (7, 8), (8, 9), (15, 16),
    ];

    private static readonly Comparison<FenShu> ByValue = (a, b) => Value(a).CompareTo(Value(b));

    protected override void DoReset()
    {
        ObjectPoolManager.inst.ReturnAllObjes<CalGameData>();
        ObjectPoolManager.inst.ReturnAllObjes<FenShu>();
    }

    public override void ReturnDatasToPool()
    {
        base.ReturnDatasToPool();
        ObjectPoolManager.inst.ReturnAllObjes<FenShu>();
    }

    protected override void addNewQuesion()
    {
        var data = NewData();
        var set = new List<FenShu>();
        data.ext = set;
        data.answers.Clear();
        switch ((CalGameHardType)hardType)
        {
            case CalGameHardType.VeryEasy: setVeryEasy(set); break;
            case CalGameHardType.Easy: setEasy(set); break;
            case CalGameHardType.Normal: setNormal(set); break;
            default: setHard(set); break;
        }
        set.Sort(ByValue);
        data.hard = hardType;
        ans.Add(data);
    }

    public void setVeryEasy(List<FenShu> set) => TakeWhole(set, veZone, veList, veCountZone);

    public void setEasy(List<FenShu> set) => TakeWhole(set, ezhengShuZone, eListZ, eCountZone);

    public void setNormal(List<FenShu> set)
    {
        if (getType(nTypeRate, (int)NormalSortType.Max, 0) == (int)NormalSortType.ZhengShu) TakeWhole(set, nzhengShuZone, nListZ, nCountZone);
        else TakeWhole(set, nfuShuZone, nListF, nCountZone);
    }

    public void setHard(List<FenShu> set)
    {
        switch ((HardSortType)getType(hTypeRate, (int)HardSortType.Max, 0))
        {
            case HardSortType.ZhengShu:
                TakeWhole(set, hzhengShuZone, hListZ, hCountZone);
                break;
            case HardSortType.FuShu:
                TakeWhole(set, hfuShuZone, hListF, hCountZone);
                break;
            default:
                initFenShu();
                getRandomFromArray(hlistFenShu);
                var count = Count(hCountZone);
                for (var i = 0; i < count; i++) set.Add(hlistFenShu[i]);
                break;
        }
    }

    /// <summary>A kind from cumulative weights: start plus the first index whose weight is above a
    /// real drawn up to the weight of the last kind.</summary>
    public static int getType(IReadOnlyList<float> typeRates, int max, int start)
    {
        var x = Rng.Range(0f, typeRates[max - start - 1]);
        for (var i = 0; i < max; i++)
            if (x < typeRates[i]) return start + i;
        return start + max - 1;
    }

    /// <summary>Fills an empty list with the whole numbers from the zone's lowest up to below its highest.</summary>
    public static void setList((int x, int y) zone, List<int> l)
    {
        if (l.Count > 0) return;
        for (var n = zone.x; n < zone.y; n++) l.Add(n);
    }

    /// <summary>The 28 fractions, made once and kept.</summary>
    public static void initFenShu()
    {
        if (hlistFenShu.Count > 0) return;
        foreach (var (fenzi, fenmu) in Fractions) hlistFenShu.Add(newFenShu(0, fenzi, fenmu, false));
    }

    public static FenShu newFenShu(int num, int fenzi, int fenmu, bool isPool)
    {
        var fs = isPool ? ObjectPoolManager.inst.GetFromPool<FenShu>() : new FenShu();
        fs.num = num;
        fs.fenzi = fenzi;
        fs.fenmu = fenmu;
        return fs;
    }

    /// <summary>Shuffles only the head of the list in place: each of the first six places swaps
    /// with one drawn from the whole list, so the head is a random pick without repeats.</summary>
    public static new List<T> getRandomFromArray<T>(List<T> arr)
    {
        var n = arr.Count;
        for (var i = 0; i < n && i < ShuffledHead; i++)
        {
            var j = Rng.Range(0, n);
            (arr[i], arr[j]) = (arr[j], arr[i]);
        }
        return arr;
    }

    /// <summary>The number's value: whole part plus the fraction when it has one.</summary>
    public static float Value(FenShu fs) => fs.fenzi != 0 && fs.fenmu != 0 ? fs.num + fs.fenzi / (float)fs.fenmu : fs.num;

    private static void TakeWhole(List<FenShu> set, (int x, int y) zone, List<int> list, (int x, int y) countZone)
    {
        setList(zone, list);
        getRandomFromArray(list);
        var count = Count(countZone);
        for (var i = 0; i < count; i++) set.Add(newFenShu(list[i], 0, 0, true));
    }

    private static int Count((int x, int y) zone) => Rng.Range(zone.x, zone.y + 1);

    private sealed class KeptLists
    {
        public List<int> EListZ { get; } = [];
        public List<int> NListZ { get; } = [];
        public List<int> NListF { get; } = [];
        public List<int> HListZ { get; } = [];
        public List<int> HListF { get; } = [];
        public List<FenShu> HlistFenShu { get; } = [];
    }
}
