/*
 * Shows the level list straight from the level manager, with seven levels open, and drives it by
 * scroll position, swipes, taps and the back key. The constructor replaces the list's enter hook
 * with one that only collects the level, so a tap leaves the list on screen and the next tap can
 * follow. Shown gives the tiles active right now, and since tiles are reused it has to be asked
 * again after each scroll.
 */
using System.Numerics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Tests.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.Game24.Screens;

/// <summary>The level list: a recycled grid of every level, its taps, its refresh and its back key.</summary>
public sealed class LevelListTests : IDisposable
{
    private readonly Game24Stage _stage = new(unlocked: 7);
    private readonly List<LvlData> _entered = new();

    public LevelListTests()
    {
        LvlWindow.inst.OnEnterLvl = _entered.Add;
        LvlWindow.inst.SetDataAndShow(TwentyFourLvlMgr.inst.lvlBaseDatas, 0);
        _stage.Host.Advance(Game24Stage.Settle);
    }

    public void Dispose() => _stage.Dispose();

    private static QelRecycleGridView Grid => (QelRecycleGridView)LvlWindow.inst.smallList!;

    private static List<SmallCpListItem> Shown() =>
        Grid.items.Cast<SmallCpListItem>().Where(t => t.Node.ActiveInHierarchy).ToList();

    private static void AssertTileShows(SmallCpListItem tile)
    {
        var level = tile.sd!.lvl;
        // A tile's index counts from 0 and levels from 1, so index 6 is level 7, the last one
        // open.
        Assert.Equal(tile.index + 1, level);
        Assert.Equal("Level-" + level, tile.txtName!.Text);
        Assert.Equal(level > 7, tile.lockSp!.Node.ActiveSelf);
        Assert.False(tile.stars!.Node.ActiveSelf);
        // No level is passed yet: no time to show.
        Assert.Equal("", tile.time!.Text);
    }

    [Fact]
    public void Scrolling_from_top_to_bottom_and_back_shows_every_level_on_the_few_tiles_in_view()
    {
        var count = TwentyFourLvlMgr.inst.lvlBaseDatas.Count;
        var view = Grid.sr!;
        // The tile objects that exist before scrolling; a later tile outside this set would mean
        // the grid made a new one instead of reusing these.
        var tiles = Grid.items.ToHashSet();
        var seen = new HashSet<int>();
        for (var step = 0; step <= 80; step++)
        {
            // Steps 0 to 40 go down and 41 to 80 come back up: step 60 gives 20, which is a scroll
            // position of 0.5, where 1 is the top and 0 the bottom.
            var down = step <= 40 ? step : 80 - step;
            view.VerticalNormalizedPosition = 1f - down / 40f;
            _stage.Host.Frame();
            foreach (var tile in Shown())
            {
                AssertTileShows(tile);
                seen.Add(tile.sd!.lvl);
            }
            Assert.True(Grid.items.All(tiles.Contains), "scrolling made new tiles");
        }

        Assert.Equal(556, count);
        // The set drops repeats, so equality with 1 to 556 means no level was skipped on the way.
        Assert.Equal(Enumerable.Range(1, count), seen.Order());
        // Eight lines of four fill the 1920-unit screen; nowhere near one per level.
        Assert.InRange(tiles.Count, 16, 40);
        Assert.Empty(_stage.UI.Log.Problems);
    }

    [Fact]
    public void A_tap_after_scrolling_enters_the_tapped_level_locked_or_not()
    {
        _stage.Swipe(Grid.Node, new Vector2(0, 1200));
        // Keeps to tiles whose centre is well inside the 1920-unit screen, so the tap does not
        // land near an edge; the lowest index makes the choice definite.
        var tile = Shown().Where(t => HeadlessHost.CenterOf(t.Node).Y is > 500 and < 1400).OrderBy(t => t.index).First();

        // Read before the tap, because scrolling back may give this same tile another level.
        var tapped = tile.sd!.lvl;
        _stage.Tap(tile);
        // The first swipe coasts on; swipe back until the top is in view.
        for (var i = 0; i < 6 && Grid.content!.AnchoredPosition.Y > 1; i++) _stage.Swipe(Grid.Node, new Vector2(0, -1500));
        _stage.Tap(Shown().Single(t => t.sd!.lvl == 2));

        Assert.Equal([tapped, 2], _entered.Select(l => l.lvl));
        Assert.True(tapped > 7);
        Assert.False(_entered[0].IsUnLock);
        Assert.True(_entered[1].IsUnLock);
        Assert.Same(_entered[1], LvlWindow.inst.cp);
    }

    [Fact]
    public void Back_slides_the_list_away_to_the_window_below()
    {
        var below = _stage.UI.Window<ProbeWindow>("menu", new EventLog());
        below.Show();
        // Shown again after the menu window, so that the list lies above it and receives the back
        // key.
        LvlWindow.inst.Show();
        _stage.Host.Frame();

        _stage.PressBack();

        Assert.False(LvlWindow.inst.isShowing);
        Assert.Same(below, _stage.Top);
    }
}
