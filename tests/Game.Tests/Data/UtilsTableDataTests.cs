/*
 * Fixes the text encoding UtilsTableData uses for int lists and int-to-int maps, and its helpers
 * over the key-value store. A bar ends an item rather than separating two, so text after the last
 * bar is dropped. The store tests write on one side, helper or _services.Store, and mostly check
 * on the other, so they pin the stored form as well as the round trip. Each test case gets its own
 * ServicesScope, disposed at its end.
 */
using TwentyFour.Game.Data;
using TwentyFour.Game.Tests.App;

namespace TwentyFour.Game.Tests.Data;

public sealed class UtilsTableDataTests : IDisposable
{
    private readonly ServicesScope _services = new();

    public void Dispose() => _services.Dispose();

    /// <summary>
    /// A piece that is no plain int reads as 0 and keeps its place, so later items do not shift:
    /// 2147483648 is one past int.MaxValue and gives 0. Spaces and a leading plus are accepted.
    /// </summary>
    [Theory]
    [InlineData("1|2|3", new[] { 1, 2 })]
    [InlineData("1|2|3|", new[] { 1, 2, 3 })]
    [InlineData("", new int[0])]
    [InlineData(null, new int[0])]
    [InlineData("17", new int[0])]
    [InlineData("|", new[] { 0 })]
    [InlineData("a|5|", new[] { 0, 5 })]
    [InlineData(" -4 |+6|", new[] { -4, 6 })]
    [InlineData("2147483647|2147483648|-2147483649|1.5|0x10|", new[] { int.MaxValue, 0, 0, 0, 0 })]
    [InlineData("||7|", new[] { 0, 0, 7 })]
    public void List_text_reads_every_piece_before_the_last_bar(string? text, int[] expected) =>
        Assert.Equal(expected, UtilsTableData.GetIntListFromString(text));

    /// <summary>
    /// A repeated key keeps its last value, an item without a comma is skipped and a third field is
    /// ignored. An unreadable key becomes 0, so "x,5|" is filed under key 0.
    /// </summary>
    public static TheoryData<string?, Dictionary<int, int>> MapTexts => new()
    {
        { "1,5|2,7|", new() { [1] = 5, [2] = 7 } },
        { "1,5|1,6|", new() { [1] = 6 } },
        { "1|", new() },
        { "1,5,9|", new() { [1] = 5 } },
        { "1,5|2,7", new() { [1] = 5 } },
        { "x,5|3,y|", new() { [0] = 5, [3] = 0 } },
        { "", new() },
        { null, new() },
    };

    [Theory]
    [MemberData(nameof(MapTexts))]
    public void Map_text_reads_key_comma_value_items_before_the_last_bar(string? text, Dictionary<int, int> expected) =>
        Assert.Equal(expected, UtilsTableData.GetIntIntDatasFromString(text));

    [Fact]
    public void Writers_use_the_bar_and_comma_encoding_and_read_back_the_same()
    {
        Assert.Equal("3|0|12|", UtilsTableData.ListToString(new List<int> { 3, 0, 12 }));
        Assert.Equal("", UtilsTableData.ListToString(new List<int>()));
        Assert.Equal("-5|", UtilsTableData.ListToString(new[] { -5 }));

        // The exact text checked below relies on the dictionary listing its entries in the order
        // they were added, which .NET does not promise.
        var map = new Dictionary<int, int> { [1] = 5, [2] = 7, [-3] = int.MinValue };
        UtilsTableData.SaveDatas("map", map);
        Assert.Equal("1,5|2,7|-3,-2147483648|", _services.Store.GetString("map", ""));
        Assert.Equal(map, UtilsTableData.GetIntIntDatasFromCache("map"));

        UtilsTableData.SaveDatas("list", new List<int> { 4, 0, 9 });
        Assert.Equal([4, 0, 9], UtilsTableData.GetIntListFromCache("list", false));
    }

    [Fact]
    public void A_stored_list_is_none_only_when_asked_for_and_the_key_holds_no_text()
    {
        // The second argument chooses what a key without text gives: null for true, an empty list
        // for false. A null key is treated like a missing one.
        Assert.Null(UtilsTableData.GetIntListFromCache("missing", true));
        Assert.Equal([], UtilsTableData.GetIntListFromCache("missing", false));
        Assert.Null(UtilsTableData.GetIntListFromCache(null, true));
        Assert.Equal([], UtilsTableData.GetIntListFromCache(null, false));

        _services.Store.SetString("empty", "");
        Assert.Null(UtilsTableData.GetIntListFromCache("empty", true));

        _services.Store.SetString("one", "8|");
        Assert.Equal([8], UtilsTableData.GetIntListFromCache("one", true));
        Assert.Equal(new Dictionary<int, int>(), UtilsTableData.GetIntIntDatasFromCache(""));
    }

    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, false, false)]
    public void Yes_no_is_the_default_for_a_missing_key_and_yes_only_for_a_stored_1(int? stored, bool defaultret, bool expected)
    {
        // A null case leaves the key unset, the one situation in which the default counts; a
        // stored 2 gives false even with a default of true.
        if (stored is { } v) _services.Store.SetInt("flag", v);
        Assert.Equal(expected, UtilsTableData.GetBool("flag", defaultret));
    }

    [Fact]
    public void Saving_yes_no_stores_1_or_0()
    {
        UtilsTableData.SaveBool("on", true);
        UtilsTableData.SaveBool("off", false);
        // The fallback of -1 would reveal a key that was not written, so the 0 proves that false
        // is stored too.
        Assert.Equal((1, 0), (_services.Store.GetInt("on", -1), _services.Store.GetInt("off", -1)));
    }
}
