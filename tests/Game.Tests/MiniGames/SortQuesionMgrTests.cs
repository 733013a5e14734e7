/*
 * Checks the number sets that SortQuesionMgr deals: their size, range, kind and order. Sets come
 * out of GetAns through Mgr and Set, and are compared as exact fractions so that rounding cannot
 * hide a wrong order. Draws come from the host's Random, which a test replaces before it makes the
 * manager: a seeded source for many sets, a DrawScript for one known set.
 */
using System.Numerics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Game24;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Game.Tests.MiniGames;

public sealed class SortQuesionMgrTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test has its own host and a Random
    /// replaced in one does not reach another.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static SortQuesionMgr Mgr(CalGameHardType grade)
    {
        var mgr = new SortQuesionMgr();
        mgr.Reset((int)CalGameModeType.Timer, (int)grade);
        return mgr;
    }

    private static List<FenShu> Set(CalGameData data) => Assert.IsType<List<FenShu>>(data.ext);

    /// <summary>
    /// Numerator and denominator of a mixed number: 2 with 1/3 gives 7 and 3. With a zero fenzi or
    /// fenmu the number counts as whole, over 1.
    /// </summary>
    private static BigInteger[] Exact(FenShu fs) => fs.fenzi != 0 && fs.fenmu != 0
        ? [fs.num * (BigInteger)fs.fenmu + fs.fenzi, fs.fenmu]
        : [fs.num, 1];

    /// <summary>
    /// Cross-multiplies in whole numbers: for 2/5 and 5/9 it compares 2*9 = 18 with 5*5 = 25, so
    /// the first is smaller. This holds for positive denominators.
    /// </summary>
    private static int CompareExact(FenShu a, FenShu b)
    {
        var (x, y) = (Exact(a), Exact(b));
        return (x[0] * y[1]).CompareTo(y[0] * x[1]);
    }

    /// <summary>
    /// Each row is the grade, the fewest and most numbers in a set, then the lowest and highest
    /// whole number; fraction sets are not held to that range.
    /// </summary>
    public static TheoryData<CalGameHardType, int, int, int, int> Grades => new()
    {
        { CalGameHardType.VeryEasy, 3, 4, 0, 9 },
        { CalGameHardType.Easy, 4, 5, 0, 39 },
        { CalGameHardType.Normal, 5, 5, -40, 79 },
        { CalGameHardType.Hard, 5, 5, -60, 99 },
    };

    [Theory]
    [MemberData(nameof(Grades))]
    public void Sets_are_different_numbers_sorted_by_exact_value(CalGameHardType grade, int fewest, int most, int lowest, int highest)
    {
        _host.Random = new SeededRandom((int)grade);
        var mgr = Mgr(grade);
        var kinds = new HashSet<string>();
        for (var q = 0; q < 3000; q++)
        {
            var set = Set(mgr.GetAns(q)!);
            Assert.InRange(set.Count, fewest, most);
            // Strictly less, so two equal values in a set fail too.
            for (var i = 1; i < set.Count; i++) Assert.True(CompareExact(set[i - 1], set[i]) < 0, $"set {q} is not strictly increasing");
            var fractions = set.Count(f => f.fenmu != 0);
            Assert.True(fractions == 0 || fractions == set.Count, "a set is of one kind");
            if (fractions > 0) Assert.All(set, f => Assert.Contains(f, SortQuesionMgr.hlistFenShu));
            else Assert.All(set, f => Assert.InRange(f.num, lowest, highest));
            // The set is sorted, so its first number is the smallest and alone tells whether there
            // are negatives.
            kinds.Add(fractions > 0 ? "fractions" : set[0].num < 0 ? "negatives" : "whole");
        }
        var expected = grade switch
        {
            CalGameHardType.Hard => 3,
            CalGameHardType.Normal => 2,
            _ => 1,
        };
        Assert.Equal(expected, kinds.Count);
    }

    [Fact]
    public void Normal_negatives_order_minus_40_before_minus_3_before_0()
    {
        // The negatives kind; the head of -40..49 swapped to 0, -3, -40, -37, -36; five numbers.
        _host.Random = new DrawScript(0.7f, 40, 37, 40, 3, 4, 5, 5);

        // Place 40 first holds 0 and place 37 holds -3. Swapping 0 to the head moves -40 to place
        // 40, so the second 40 draws -40; places 3 and 4 still hold -37 and -36.
        var set = Set(Mgr(CalGameHardType.Normal).GetAns(0)!);

        Assert.Equal([-40, -37, -36, -3, 0], set.Select(f => f.num));
    }

    [Fact]
    public void Hard_fractions_are_the_kept_fraction_objects_in_increasing_order()
    {
        // 1/7, 2/5, 5/9, 3/4 and 13/16 sit at 2, 10, 13, 19 and 22 of the fraction list.
        _host.Random = new DrawScript(1.3f, 22, 2, 19, 10, 13, 5, 5);

        var set = Set(Mgr(CalGameHardType.Hard).GetAns(0)!);

        Assert.Equal(["1/7", "2/5", "5/9", "3/4", "13/16"], set.Select(f => $"{f.fenzi}/{f.fenmu}"));
        Assert.All(set, f => Assert.Contains(f, SortQuesionMgr.hlistFenShu));
        // Dealing a set must not take fractions out of the shared list.
        Assert.Equal(28, SortQuesionMgr.hlistFenShu.Count);
    }

    [Fact]
    public void Only_the_head_of_a_list_is_shuffled()
    {
        _host.Random = new SeededRandom(3);
        var list = Enumerable.Range(0, 40).ToList();

        SortQuesionMgr.getRandomFromArray(list);

        // Sorted again the list is 0 to 39, so the shuffle neither loses nor doubles a number.
        Assert.Equal(Enumerable.Range(0, 40), list.Order());
        // Each of the six head places is swapped once, and a swap can displace at most one number
        // past the head, hence 6 at most.
        Assert.True(list.Skip(6).Where((n, i) => n != i + 6).Count() <= 6, "past the head only swapped places change");
    }

    [Fact]
    public void Whole_numbers_of_a_set_go_back_to_the_pool()
    {
        var mgr = Mgr(CalGameHardType.VeryEasy);
        var set = Set(mgr.GetAns(0)!);

        mgr.ReturnDatasToPool();

        // Takes as many objects as the set held; each object of the set must be among them, in
        // whatever order the pool hands them out.
        var again = set.Select(_ => ObjectPoolManager.inst.GetFromPool<FenShu>()).ToList();
        Assert.All(set, f => Assert.Contains(f, again));
    }
}
