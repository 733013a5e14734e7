/*
 * Tests how table JSON becomes lists of records, through TableText.ReadRecords and the Parse
 * methods of NetParamsList and InterpolateNewList. Reading is lenient: a record that does not fit
 * is logged and left out while its neighbours stay, and an unusable text gives an empty table. A
 * LogRecorder catches the errors, so it has to exist before the parse starts.
 */
using TwentyFour.Game.Data;
using TwentyFour.Game.Tests.App;

namespace TwentyFour.Game.Tests.Data;

public sealed class TableTextTests
{
    [Fact]
    public void Records_fill_by_exact_member_name_ignore_unknown_members_and_keep_defaults_for_missing_ones()
    {
        const string text = """
            {"list":[
              {"key":"开始","en":"Start","JPN":"スタート","extra":[1,2],"Cn":"wrong case"},
              {"key":"k2","en":null}
            ],"other":5}
            """;
        var rows = TableText.ReadRecords<Language>(text, "list", "table/Language");

        Assert.Equal(2, rows.Count);
        // The first row's cn stays "" because "Cn" differs in case. In the second row a null en
        // also ends as "".
        Assert.Equal(("开始", "Start", "スタート", ""), (rows[0].key, rows[0].en, rows[0].JPN, rows[0].cn));
        Assert.Equal(("k2", ""), (rows[1].key, rows[1].en));
    }

    [Fact]
    public void A_record_with_a_member_of_the_wrong_type_is_logged_with_table_and_member_and_skipped()
    {
        using var log = new LogRecorder();
        const string text = """
            {"list":[
              {"id":1,"name":"a"},
              {"id":"2","name":"b"},
              {"id":3.5,"name":"c"},
              7,
              {"id":4,"ver":12}
            ]}
            """;
        var rows = NetParamsList.Parse(text, "netParams.txt").list;

        // Only the first record survives: then come an id given as text, an id that is not whole,
        // an element that is no object and a ver given as a number. Each logs one error, in table
        // order. Positions count from 0, so "record 1" is the second element.
        Assert.Equal([1], rows.Select(r => r.id));
        var errors = log.Errors.ToList();
        Assert.Equal(4, errors.Count);
        Assert.All(errors, e => Assert.Contains("netParams.txt", e));
        Assert.Contains("'id'", errors[0]);
        Assert.Contains("record 1", errors[0]);
        Assert.Contains("'ver'", errors[3]);
    }

    /// <summary>
    /// Blank or null text, an absent list and a null list count as empty and stay silent. Broken
    /// JSON, an array at the root and a list that is an object are logged.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData(null, false)]
    [InlineData("{\"list\":[{\"id\":1}", true)]
    [InlineData("not json", true)]
    [InlineData("[{\"id\":1}]", true)]
    [InlineData("{\"list\":{\"id\":1}}", true)]
    [InlineData("{\"lvls\":[{\"id\":1}]}", false)]
    [InlineData("{\"list\":null}", false)]
    public void Bad_or_empty_texts_give_an_empty_table(string? text, bool logsError)
    {
        using var log = new LogRecorder();
        Assert.Empty(NetParamsList.Parse(text, "t").list);
        Assert.Equal(logsError, log.Errors.Any());
    }

    [Fact]
    public void House_ad_rows_keep_their_nested_list_texts_and_parse_them()
    {
        // filterApp and pos are JSON held inside a JSON string, so each row keeps the raw text in
        // a _str member beside the parsed object.
        const string text = """
            {"list":[
              {"id":1,"filterApp":"{\"listInt\":[3,7]}","pos":"{\"listInt\":[]}","weight":5},
              {"id":2,"filterApp":"","web":"w"},
              {"id":3,"pos":"{\"listInt\":[1,"}
            ]}
            """;
        using var log = new LogRecorder();
        var rows = InterpolateNewList.Parse(text, "ads.txt").list;

        Assert.Equal([1, 2, 3], rows.Select(r => r.id));
        Assert.Equal("{\"listInt\":[3,7]}", rows[0].filterApp_str);
        Assert.Equal([3, 7], rows[0].filterApp!.listInt);
        Assert.Empty(rows[0].pos!.listInt);
        Assert.Equal(5, rows[0].weight);

        // An empty or absent nested text gives null, while a nested list with no elements, as in
        // the first row's pos, gives an object with an empty list.
        Assert.Null(rows[1].filterApp);
        Assert.Null(rows[1].pos);
        Assert.Equal("", rows[1].pos_str);

        // This nested text breaks off after "1,", which costs the row its pos but not its place in
        // the table.
        Assert.Null(rows[2].pos);
        Assert.Contains(log.Errors, e => e.Contains("ads.txt") && e.Contains("pos"));
    }

    [Fact]
    public void Other_tables_read_their_records_from_the_member_they_name()
    {
        var rows = TableText.ReadRecords<InterpolateNewTemp>("""{"lvls":[{"listInt":[1,2,3,4]},{"listInt":null}]}""", "lvls", "lvls");
        Assert.Equal([1, 2, 3, 4], rows[0].listInt);
        Assert.Empty(rows[1].listInt);
    }
}
