/*
 * Tests the UtilsCollections helpers that walk, look up, cut and shuffle. Null collections and
 * out-of-range numbers are answered with an empty or default value, or with nothing done. The
 * shuffle tests run under a HeadlessHost made with a seed, which fixes the random draws, so their
 * results repeat from run to run.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Tests.Data;

public sealed class UtilsCollectionsTests
{
    [Fact]
    public void List_walk_takes_the_count_once()
    {
        var list = new List<int> { 10, 20 };
        var seen = new List<string>();
        UtilsCollections.ListDoSomething(list, (v, i) =>
        {
            seen.Add($"{i}:{v}");
            // Each step appends an element, so a walk that read the count afresh would not end;
            // the count of 2 taken at the start stops it.
            list.Add(v + 1);
        });
        Assert.Equal(["0:10", "1:20"], seen);

        var shrinking = new List<int> { 1, 2, 3 };
        // The count is 3, but the steps at index 0 and 1 each remove the last element. Index 2 is
        // then past the end, so the walk has to stop there, leaving one element.
        UtilsCollections.ListDoSomething(shrinking, (_, _) => shrinking.RemoveAt(shrinking.Count - 1));
        Assert.Single(shrinking);
        // The action throws if it is called, so passing shows that a null list is not walked. A
        // null action is accepted as well.
        UtilsCollections.ListDoSomething<int>(null, (_, _) => throw new InvalidOperationException());
        UtilsCollections.ListDoSomething(list, null);
    }

    [Fact]
    public void Lookups_answer_the_empty_value_when_absent_or_out_of_range()
    {
        int[] array = [4, 5];
        var dic = new Dictionary<string, string> { ["a"] = "x" };
        Assert.Equal((5, 0, 0, 0), (UtilsCollections.GetByIndex(array, 1), UtilsCollections.GetByIndex(array, 2),
            UtilsCollections.GetByIndex(array, -1), UtilsCollections.GetByIndex<int>(null, 0)));
        Assert.Equal("x", UtilsCollections.GetByKey(dic, "a"));
        Assert.Null(UtilsCollections.GetByKey(dic, "b"));
        Assert.Null(UtilsCollections.GetByKey(dic, null));
        Assert.Null(UtilsCollections.GetByKey<string, string>(null, "a"));
        Assert.Equal(["x"], UtilsCollections.DicToList(dic));
        Assert.Empty(UtilsCollections.DicToList<int, int>(null));
    }

    [Theory]
    [InlineData(3, new[] { 0, 1, 2 })]
    [InlineData(0, new int[0])]
    [InlineData(-2, new int[0])]
    public void Sorted_int_arrays(int len, int[] expected) => Assert.Equal(expected, UtilsCollections.GetSortIntArray(len));

    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 5)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void Incise_keeps_the_first_elements(int len, int count)
    {
        // The length is held between 0 and the size of the collection: 9 gives all five elements
        // and -1 gives none.
        int[] five = [1, 2, 3, 4, 5];
        Assert.Equal(five[..count], UtilsCollections.InciseArray(five, len));
        Assert.Equal(five[..count], UtilsCollections.InciseArray(five.ToList(), len));
        Assert.Empty(UtilsCollections.InciseArray((int[]?)null, len));
    }

    [Fact]
    public void Shuffle_is_in_place_keeps_the_elements_and_repeats_under_the_same_seed()
    {
        List<int> Deal(int seed)
        {
            // A new host for each deal restarts the random sequence, which is what lets the same
            // seed repeat the same order.
            using var host = new HeadlessHost(seed);
            var list = Enumerable.Range(0, 20).ToList();
            Assert.Same(list, UtilsCollections.getRandomFromArray(list));
            return list;
        }
        var first = Deal(7);
        Assert.Equal(Enumerable.Range(0, 20), first.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), first);
        Assert.Equal(first, Deal(7));
        Assert.Empty(UtilsCollections.getRandomFromArray((List<int>?)null));
    }

    [Fact]
    public void Shuffle_draws_every_partner_from_the_whole_range()
    {
        // With n = 3 the whole-range swap gives 27 equally likely paths onto 6 orders, so the
        // orders cannot be equally frequent; the identity comes up 4/27 of the time.
        using var host = new HeadlessHost(3);
        var counts = new Dictionary<string, int>();
        // With 27000 trials each path is expected 1000 times, so "012" should come near 4000 and
        // "021", with five paths, near 5000. A uniform shuffle would give 4500 for each, which
        // lies outside both ranges below.
        const int trials = 27000;
        for (var t = 0; t < trials; t++)
        {
            var key = string.Join("", UtilsCollections.getRandomFromArray(new[] { 0, 1, 2 }));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.InRange(counts["012"], 3600, 4400);
        Assert.InRange(counts["021"], 4600, 5400);
    }
}
