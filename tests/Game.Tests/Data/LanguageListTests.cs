/*
 * Tests how LanguageList.inst fills its rows from the table/Language resource. The files must be
 * in place before Read is called, since Read starts a HeadlessHost and then takes the list that is
 * loaded under it.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Data;
using TwentyFour.Game.Tests.App;

namespace TwentyFour.Game.Tests.Data;

public sealed class LanguageListTests : IDisposable
{
    private readonly AssetFolders _assets = new();
    private HeadlessHost? _host;

    public void Dispose()
    {
        _host?.Dispose();
        _assets.Dispose();
    }

    private LanguageList Read()
    {
        _host = new HeadlessHost();
        return LanguageList.inst;
    }

    [Fact]
    public void The_shipped_table_is_read_once()
    {
        _assets.AddPacked("table/Language.json", """{"list":[{"key":"开始","en":"Start"}]}""");
        var table = Read();
        Assert.Equal(["Start"], table.list.Select(l => l.en));
        Assert.Same(table, LanguageList.inst);
    }

    [Fact]
    public void An_empty_table_resource_reads_as_an_empty_table_as_a_missing_one_does()
    {
        _assets.AddPacked("table/Language.txt", "");
        Assert.Empty(Read().list);
        // Reading again takes three steps: end the host so that the next one gets a new list,
        // delete the file, and reset Resources so that the text already loaded is not served
        // again.
        _host!.Dispose();
        File.Delete(Path.Combine(_assets.Packed, "table/Language.txt"));
        TwentyFour.Engine.Resources.Resources.Reset();
        using var log = new LogRecorder();
        Assert.Empty(Read().list);
        Assert.Contains(log.Errors, e => e.Contains("table/Language"));
    }

    [Fact]
    public void The_bundle_is_not_tried_for_the_language_table()
    {
        // The bundle holds a usable row, so an empty list shows that it was not consulted.
        _assets.AddBundle("table/Language", ("Language.json", """{"list":[{"key":"k"}]}"""));
        Assert.Empty(Read().list);
    }
}
