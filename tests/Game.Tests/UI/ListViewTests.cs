/*
 * Tests ListView and QelListView, which both fill rows copied from a template row in their
 * content. Each Make method builds the small node tree that its list needs and adds the list
 * component last; the tests then call SetData with longer and shorter data. They compare the row
 * objects themselves, not just their number, to see which are reused, and they check callbacks,
 * selection and lookups.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI.Layout;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>The two data-driven lists: row recycling, selection by click, pool keys.</summary>
public sealed class ListViewTests : IDisposable
{
    private readonly PointerStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private ListView MakeListView()
    {
        var list = _stage.Box("list", 540, 960, 600, 1200);
        // The list and content backgrounds are taken out of pointer hits, so they cannot receive
        // the click meant for a row.
        list.GetComponent<Engine.UI.RawImage>()!.RaycastTarget = false;
        var content = _stage.Box("content", 540, 960, 600, 1200, list);
        content.GetComponent<Engine.UI.RawImage>()!.RaycastTarget = false;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        // With both controls off the layout group places the rows but leaves them at their own 600
        // by 100.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        var row = _stage.Box("row", 0, 0, 600, 100, content);
        var mark = _stage.Box("selected", 0, 0, 20, 20, row);
        var item = row.AddComponent<ListItem>();
        item.beSelected = mark;
        return list.AddComponent<ListView>();
    }

    [Fact]
    public void Fewer_data_leave_rows_idle_and_the_one_idle_longest_comes_back_first()
    {
        var view = MakeListView();
        var made = 0;
        view.OnInitItemEvent = _ => made++;
        var shown = new List<string>();
        view.OnDisplayItemEvent = (item, datum) => shown.Add((string)datum!);

        view.SetData(new[] { "a", "b", "c", "d", "e" });
        // Copied because the next SetData changes which rows are in use.
        var firstRows = view.items.ToList();
        view.SetData(new[] { "x", "y", "z" });
        var idle = view.pools.ToList();
        view.SetData(new[] { "p", "q", "r", "s" });

        // The init callback runs once for each row built. Twelve data in three calls need only
        // five rows.
        Assert.Equal(5, made);
        Assert.Equal(firstRows.Skip(3), idle);
        // After three data, rows 3 and 4 are idle. The next call puts rows 0, 1 and 2 behind them
        // and takes four from the front: 3, 4, 0, 1. Row 2 is left over.
        Assert.Equal(new[] { firstRows[3], firstRows[4], firstRows[0], firstRows[1] }, view.items);
        Assert.Equal("s", view.GetItem<ListItem>(3)!.GetData<string>());
        Assert.All(view.pools, r => Assert.False(r.Node.ActiveSelf));
        Assert.Null(view.GetListItem(4));
        Assert.Null(view.GetListItem(-1));
        Assert.False(view.itemSources!.Node.ActiveSelf);
    }

    [Fact]
    public void Clicking_the_second_row_selects_it_alone()
    {
        var view = MakeListView();
        var clicked = new List<int>();
        view.OnClickEvent = clicked.Add;
        view.SetData(new[] { 1, 2, 3 });
        // Lets the layout place the rows before the centre of the second one is read.
        _stage.Host.Frame();

        _stage.Host.Click(Engine.Hosting.HeadlessHost.CenterOf(view.items[1].Node));

        // The callback gets the zero-based index, not the datum, which is 2 for this row.
        Assert.Equal(new[] { 1 }, clicked);
        Assert.Equal(new[] { false, true, false }, view.items.Select(r => r.beSelected!.ActiveSelf));
    }

    [Fact]
    public void A_rows_custom_objects_and_datum_are_typed_lookups()
    {
        var view = MakeListView();
        view.SetData(new[] { 7 });
        var row = view.items[0];
        row.AddCustomObj("label", "seven");
        row.AddCustomObj("", "ignored");

        Assert.Equal("seven", row.GetCustomObj<string>("label"));
        // A lookup with the wrong type gives null instead of throwing, just like a missing key.
        Assert.Null(row.GetCustomObj<List<int>>("label"));
        Assert.Equal(7, row.GetData<int>());
        Assert.Null(row.GetData<string>());
        row.RemoveCustomObj("label");
        Assert.Null(row.GetCustomObj<string>("label"));
        Assert.DoesNotContain("", row.customObjs.Keys);
    }

    /// <summary>
    /// No reference is handed to the list, so it has to find its content and row template in this
    /// tree by itself. Keep the node names and nesting as they are.
    /// </summary>
    private KeyedList MakeQelListView(string name)
    {
        var list = _stage.Box(name, 540, 960, 600, 1200);
        var viewport = new Node("ViewPort", list);
        var content = new Node("Content", viewport);
        var row = _stage.Box("row", 0, 0, 600, 100, content);
        row.AddComponent<QelListItem>();
        return list.AddComponent<KeyedList>();
    }

    [Fact]
    public void Each_pooled_list_has_its_own_key_and_rows_set_up_once()
    {
        var a = MakeQelListView("a");
        var b = MakeQelListView("b");
        var inits = 0;
        var data = new List<string>();
        a.OnItemInit = _ => inits++;
        a.OnItemSetData = (row, d) => data.Add($"{row.index}:{d}");
        // Both lists use a template called "row". Filling b first shows that a neither takes over
        // its key nor disturbs its rows.
        b.SetData(new List<int> { 1, 2 }, true);

        a.SetData(new List<string> { "x", "y", "z" }, true);
        var rows = a.items.ToList();
        a.SetData(new List<string> { "p", "q" }, true);

        Assert.NotEqual(KeyOf(a), KeyOf(b));
        Assert.StartsWith("defaultList", KeyOf(a));
        // Three rows are set up for the first data and reused for the second, so two more data add
        // no init call.
        Assert.Equal(3, inits);
        Assert.Equal(new[] { "0:x", "1:y", "2:z", "0:p", "1:q" }, data);
        Assert.Equal(rows.Take(2), a.items);
        Assert.Equal(2, b.items.Count);
        Assert.All(a.items, r => Assert.Same(a.content, r.Node.Parent));
    }

    [Fact]
    public void An_absent_list_counts_as_empty()
    {
        var a = MakeQelListView("a");
        a.SetData(new List<int> { 1, 2 }, true);

        // The type argument is written out because it cannot be inferred from null.
        a.SetData<int>(null, true);

        Assert.Equal(0, a.count);
        Assert.Empty(a.items);
        Assert.Null(a.GetItem(0));
    }

    private static string KeyOf(KeyedList view) => view.Key;
}

/// <summary>
/// A subclass that hands out listName, so that the tests can compare the pool keys of two lists.
/// </summary>
public sealed class KeyedList : QelListView
{
    public string Key => listName;
}
