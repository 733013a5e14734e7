using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.StudioGen;

using TwentyFour.Game.Core;

namespace TwentyFour.Tools.Tests;

public class StudioGenTests
{
    private static readonly List<(string Path, string Text)> Rendered = StudioTables.Render().ToList();

    [Fact]
    public void Regenerating_reproduces_the_committed_tables_and_nothing_else_is_in_the_table_folder()
    {
        var differing = Rendered.Where(f => !File.Exists(RepositoryFiles.PathOf(f.Path)) || File.ReadAllText(RepositoryFiles.PathOf(f.Path)) != f.Text)
            .Select(f => f.Path).ToList();
        // The opposite direction of the check above: files in the table folder that the generator
        // did not produce.
        var stale = RepositoryFiles.Under("studio/table", "*").Except(Rendered.Select(f => f.Path)).ToList();

        Assert.True(differing.Count == 0, "run tools/StudioGen and commit; out of date: " + string.Join(", ", differing));
        Assert.True(stale.Count == 0, "not made by tools/StudioGen: " + string.Join(", ", stale));
        // Two tables per store: NetParams and InterpolateNew.
        Assert.Equal(BuildSettings.Stores.Length * 2, Rendered.Count);
    }

    [Fact]
    public void Every_store_gives_this_app_every_switch_and_a_catalogue_with_its_pictures()
    {
        foreach (var store in BuildSettings.Stores)
        {
            var text = Rendered.Single(f => f.Path == $"studio/table/Android/{store}/NetParams.txt").Text;
            // The "or" belongs to the version pattern alone, so the id must match in either case;
            // the first matching record is taken.
            var own = NetParamsList.Parse(text, store).list.First(p => p.id == StudioTables.ThisApp && p.ver is "0" or "1.0.0");
            Assert.Equal((1, 1, 1, 1, """{"more":1}"""), (own.isShowInter, own.isShowBanner, own.isShowVideo, own.isShowSelfAd, own.ext));

            var catalogue = InterpolateNewList.Parse(Rendered.Single(f => f.Path == $"studio/table/Android/{store}/InterpolateNew.txt").Text, store).list;
            Assert.InRange(catalogue.Count, 6, 10);
            // The catalogue as a whole must cover positions 0, 1, 2 and 9; a single app need not,
            // and further positions are allowed.
            Assert.Superset(new HashSet<int> { 0, 1, 2, 9 }, catalogue.SelectMany(a => a.pos!.listInt).ToHashSet());
            // At least one other app must be hidden from this one, so that the filter has
            // something to act on.
            Assert.Contains(catalogue, a => a.id != StudioTables.ThisApp && a.filterApp!.listInt.Contains(StudioTables.ThisApp));
            // The app's own record is there for the studio's other apps, and hidden from itself.
            Assert.Contains(StudioTables.ThisApp, catalogue.Single(a => a.id == StudioTables.ThisApp).filterApp!.listInt);
            Assert.Contains(catalogue, a => a.state == 1);
            Assert.Contains(catalogue, a => a.state == 2);
            Assert.Contains(catalogue, a => a.adIcon == 1);
            Assert.All(catalogue, a => Assert.True(a.cn.Length > 0 && a.en.Length > 0 && a.web_and.Length > 0, $"app {a.id} lacks a title or link"));
            Assert.All(catalogue, a => Assert.True(File.Exists(RepositoryFiles.PathOf($"studio/InterpolateIcon/{a.id}.jpg"))
                && File.Exists(RepositoryFiles.PathOf($"studio/InterpolateAdBigPic/b{a.id}.jpg")), $"app {a.id} has no pictures"));
        }
    }
}
