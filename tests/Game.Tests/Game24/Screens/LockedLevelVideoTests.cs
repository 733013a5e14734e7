/*
 * Asks the list to answer for a locked level and checks whether a video is offered or only a tip
 * shown. Ads are started in the constructor before the list opens, so a video is ready when the
 * answer is given. The stored level is compared afterwards to see whether anything was opened.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Game24;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.Game24.Screens;

/// <summary>The locked tile right after the open ones offers the video that opens it, as the game
/// window's next button does; tiles further on only say which level opens them.</summary>
public sealed class LockedLevelVideoTests : IDisposable
{
    private readonly Game24Stage _stage = new(unlocked: 7);

    public LockedLevelVideoTests()
    {
        _stage.StartAds();
        LvlWindow.inst.SetDataAndShow(TwentyFourLvlMgr.inst.lvlBaseDatas, 0);
        _stage.Host.Advance(Game24Stage.Settle);
    }

    public void Dispose() => _stage.Dispose();

    private static LevelListExtras Extras => (LevelListExtras)LvlWindow.inst.custom!;

    /// <summary>
    /// Null while no box is shown; more than one box at a time throws.
    /// </summary>
    private MessageBox? Box => _stage.Host.FindAll<MessageBox>(includeInactive: false).SingleOrDefault();

    [Fact]
    public void Yes_and_a_watched_video_open_the_next_level_and_the_list_shows_it_open()
    {
        // The data counts from 0, so entry 7 is level 8, the first locked one after the seven
        // open.
        Extras.AnswerLocked(TwentyFourLvlMgr.inst.lvlBaseDatas[7]);
        _stage.Host.Advance(Game24Stage.Settle);
        Assert.Equal("Level 8 opens when you pass level 7. Watch a video to open it now?", Box?.contentTxt!.Text);

        _stage.Tap(Box!.btn1);
        _stage.WatchVideo();

        Assert.Equal(8, _stage.StoredLevel);
        var tile = ((QelRecycleGridView)LvlWindow.inst.smallList!).items.Cast<SmallCpListItem>().Single(t => t.sd!.lvl == 8);
        Assert.False(tile.lockSp!.Node.ActiveSelf);
        // The slider's upper end must move from 7 to 8 without the list being opened again.
        Assert.Equal(8f, Extras.jump!.MaxValue);
    }

    [Fact]
    public void A_level_further_on_gets_the_tip_and_no_offer()
    {
        // Entry 9 is level 10, and level 9 before it is locked too, so this is not the next level
        // to open.
        Extras.AnswerLocked(TwentyFourLvlMgr.inst.lvlBaseDatas[9]);
        _stage.Host.Advance(0.2);

        Assert.Null(Box);
        Assert.Contains("Level 10 opens when you pass level 9.",
            _stage.Host.FindAll<MessageTip>(includeInactive: false).Select(t => t.txt!.Text));
        Assert.Equal(7, _stage.StoredLevel);
    }
}
