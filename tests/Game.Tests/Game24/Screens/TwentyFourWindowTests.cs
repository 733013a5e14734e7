/*
 * Plays the game window by pointer through level and endless mode and checks the stored level, the
 * dialog on top, the title and the ad requests. A test may first call Restage to choose the open
 * level or the language, then StartAds if ads matter, and then Open to deal. Board plays that deal
 * to a win or a loss, and the stage taps what follows. The window, its dialogs, the level manager
 * and AdsWrap are static, so the stage in use decides the state that they show.
 */
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.Game24.Screens;

/// <summary>The game window in level and endless mode, played by the pointer: progress, the
/// result dialogs, skipping by video, the next button and the ad moments.</summary>
public sealed class TwentyFourWindowTests : IDisposable
{
    private Game24Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The old stage is disposed before the new one is made, because both work through the same
    /// static windows and managers. Anything opened or started earlier in the test has to be done
    /// again.
    /// </summary>
    private void Restage(int unlocked, string culture = "en-US")
    {
        _stage.Dispose();
        _stage = new Game24Stage(unlocked, culture: culture);
    }

    private static TwentyFourWindow Game => TwentyFourWindow.inst;

    private BoardPlayer Board => new(_stage.Host, Game.gameComponents!);

    private void Open(TFGameType type, int level)
    {
        Game.SetDataAndShow(type, level);
        _stage.Host.Advance(Game24Stage.Settle);
    }

    /// <summary>
    /// Levels count from 1 and the manager's list from 0, so level 6 is read at index 5.
    /// </summary>
    private static List<int> Numbers(int level) => TwentyFourLvlMgr.inst.GetLvl(level - 1)!.nums;

    [Fact]
    public void A_window_made_before_the_first_frame_still_puts_the_operator_tiles_under_the_tray()
    {
        _stage.Dispose();
        // No frame has run when the window is made, so its layout can't lean on sizes that a first
        // frame would have set. The tiles must still end up between 100 and 150 below the tray.
        _stage = new Game24Stage(width: 540, height: 960, firstFrame: false);

        Open(TFGameType.Level, 1);

        var tray = Game.gameComponents!.poses[0].Y;
        Assert.All(Game.gameComponents.opDrags, op => Assert.InRange(op.Node.Position.Y, 100, tray - 150));
    }

    [Fact]
    public void Winning_level_3_the_first_time_stores_4_and_winning_it_again_stores_nothing()
    {
        Restage(unlocked: 3);
        _stage.StartAds();
        Open(TFGameType.Level, 3);

        Board.Win();
        // Kept before the replay, so the test can tell that the first win stored 4 and the second
        // left it there.
        var first = _stage.StoredLevel;
        Assert.Same(WinNoRewardWindow.inst, _stage.Top);
        Assert.Contains("win", _stage.Played);
        _stage.Tap(WinNoRewardWindow.inst.btn_restart);
        Assert.Equal("Level-3", Game.score!.Text);
        Board.Win();

        Assert.Equal(4, first);
        Assert.Equal(4, _stage.StoredLevel);
        // Index 3 is level 4, the one that the win opened.
        Assert.True(TwentyFourLvlMgr.inst.lvlBaseDatas[3].IsUnLock);
    }

    [Fact]
    public void The_lose_dialogs_video_on_level_5_passes_5_and_deals_6()
    {
        Restage(unlocked: 5);
        _stage.StartAds();
        Open(TFGameType.Level, 5);

        Board.Lose();
        // With ads running, a lost level brings the dialog that offers a video; the endless test
        // without ads gets the plain LoseWindow.
        Assert.Same(LoseVideoWindow.inst, _stage.Top);
        _stage.Tap(LoseVideoWindow.inst.btn_video);
        // The level passes only after the video, which then closes the dialog and deals level 6
        // without another tap.
        _stage.WatchVideo();

        Assert.Equal(6, _stage.StoredLevel);
        Assert.False(LoseVideoWindow.inst.isShowing);
        Assert.Same(Game, _stage.Top);
        Assert.Equal("Level-6", Game.score!.Text);
        Assert.Equal(Numbers(6), Board.Dealt);
    }

    [Fact]
    public void On_the_last_level_next_is_hidden_and_a_wins_next_deals_the_last_puzzle_again_under_the_next_number()
    {
        var last = TwentyFourLvlMgr.inst.lvls.Count;
        Restage(unlocked: last);
        _stage.StartAds();
        Open(TFGameType.Level, last);
        Assert.False(Game.btnNext!.Node.ActiveSelf);

        Board.Win();
        _stage.Tap(WinNoRewardWindow.inst.btn_next);

        // The title counts on past the end while the cards stay those of the last puzzle, so a
        // title number can be higher than the number of levels.
        Assert.Equal("Level-" + (last + 1), Game.score!.Text);
        Assert.Equal(Numbers(last), Board.Dealt);
        Assert.False(Game.btnNext.Node.ActiveSelf);
    }

    /// <summary>
    /// Level 3 is open in these cases. Next leads to level 4, so with the switch at 0 it needs 4
    /// unlocked; with the switch at 1 a video could open it, and 3 is enough.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(0, 4, true)]
    [InlineData(1, 3, true)]
    public void The_next_button_shows_when_the_next_level_is_open_or_a_video_could_skip_to_it(int videoSwitch, int unlocked, bool shown)
    {
        Restage(unlocked);
        _stage.StartAds();
        _stage.Remote.isShowVideo = videoSwitch;

        Open(TFGameType.Level, 3);

        Assert.Equal(shown, Game.btnNext!.Node.ActiveSelf);
        Assert.False(Game.btnChange!.Node.ActiveSelf);
    }

    [Fact]
    public void The_next_button_on_a_locked_level_skips_only_once_its_video_is_watched()
    {
        Restage(unlocked: 2);
        _stage.StartAds();
        Open(TFGameType.Level, 2);

        _stage.Tap(Game.btnNext);
        // The tap alone must change nothing: the stored level is still 2 until the video has been
        // watched.
        Assert.Equal(2, _stage.StoredLevel);
        _stage.WatchVideo();

        Assert.Equal(3, _stage.StoredLevel);
        Assert.Equal("Level-3", Game.score!.Text);
    }

    [Fact]
    public void A_type_1_video_watched_while_the_window_is_closed_passes_nothing()
    {
        Restage(unlocked: 2);
        _stage.StartAds();
        Open(TFGameType.Level, 2);
        _stage.Tap(Game.btnClose);
        _stage.Tap(StopPanel.inst.btneBack);
        Assert.False(Game.isShowing);

        // Asks for the video directly, since the button that would do it is on the closed window.
        // Its reward must find the window closed and leave both the level and the title alone.
        AdsWrap.ShowVideo(1);
        _stage.WatchVideo();

        Assert.Equal(2, _stage.StoredLevel);
        Assert.Equal("Level-2", Game.score!.Text);
    }

    [Fact]
    public void In_endless_mode_replay_after_a_loss_deals_a_new_puzzle_and_change_deals_the_same_one_again()
    {
        Open(TFGameType.Endless, 0);
        Assert.Equal("Endless", Game.score!.Text);
        Assert.False(Game.btnNext!.Node.ActiveSelf);
        var first = Board.Dealt;

        Board.Lose();
        Assert.Same(LoseWindow.inst, _stage.Top);
        _stage.Tap(LoseWindow.inst.btn_restart);
        // Taken after the replay, to show further down that opening endless mode again draws
        // another puzzle instead of going on with this one.
        var second = Game.curEndlessData;
        var afterReplay = Board.Dealt;
        Board.Lose();
        _stage.Tap(LoseWindow.inst.btn_close);
        Open(TFGameType.Endless, 0);
        var third = Game.curEndlessData!;
        // Change keeps the puzzle object and lays its numbers out again, while replay after the
        // loss moved on to a new one.
        _stage.Tap(Game.btnChange);

        Assert.NotEqual(first, afterReplay);
        Assert.Same(third, Game.curEndlessData);
        Assert.Equal(third.nums, Board.Dealt);
        Assert.NotSame(second, third);
    }

    [Fact]
    public void An_endless_win_deals_the_next_puzzle_at_once_without_a_dialog()
    {
        Open(TFGameType.Endless, 0);
        var first = Game.curEndlessData;

        Board.Win();

        Assert.Same(Game, _stage.Top);
        Assert.NotSame(first, Game.curEndlessData);
        // The window's own lvl goes from 0 to 1 with the win, but the stored level stays at 1:
        // endless wins open no levels.
        Assert.Equal(1, Game.lvl);
        Assert.Equal(1, _stage.StoredLevel);
    }

    [Theory]
    [InlineData("en-US", "Level-12")]
    [InlineData("ja-JP", "ステージ-12")]
    [InlineData("ar", "المرحلة-12")]
    public void The_title_is_the_translated_word_for_level_a_hyphen_and_the_number(string culture, string title)
    {
        Restage(unlocked: 1, culture);

        // Level 12 is dealt although only level 1 is unlocked, so the window itself doesn't refuse
        // a locked level.
        Open(TFGameType.Level, 12);
        var level = Game.score!.Text;
        Open(TFGameType.Endless, 0);

        Assert.Equal(title, level);
        Assert.Equal(LanguageManager.GetTxt("Endless"), Game.score.Text);
    }

    [Fact]
    public void The_pause_menus_replay_and_home_each_make_one_interstitial_request()
    {
        _stage.StartAds();
        Open(TFGameType.Level, 1);
        // The counter is static and may have moved already, so the test compares differences from
        // here.
        var before = AdsWrap.curInterTimes;

        _stage.Tap(Game.btnClose);
        _stage.Tap(StopPanel.inst.btneReplay);
        var afterReplay = AdsWrap.curInterTimes;
        _stage.Tap(Game.btnClose);
        _stage.Tap(StopPanel.inst.btneContinue);
        var afterContinue = AdsWrap.curInterTimes;
        _stage.Tap(Game.btnClose);
        _stage.Tap(StopPanel.inst.btneBack);

        // Running totals: replay adds one, continue adds none and home adds one, which gives 1, 1,
        // 2.
        Assert.Equal([1, 1, 2], new[] { afterReplay, afterContinue, AdsWrap.curInterTimes }.Select(n => n - before));
        Assert.False(Game.isShowing);
    }

    [Fact]
    public void Back_on_the_game_opens_the_pause_menu_and_back_again_continues_the_same_deal()
    {
        Open(TFGameType.Level, 1);
        var dealt = Board.Dealt;

        _stage.PressBack();
        Assert.Same(StopPanel.inst, _stage.Top);
        _stage.PressBack();

        Assert.Same(Game, _stage.Top);
        Assert.Equal(dealt, Board.Dealt);
    }

    [Fact]
    public void Closing_the_guide_returns_to_the_board_as_it_was()
    {
        Open(TFGameType.Level, 1);
        var board = Game.gameComponents!;
        // One player is kept for the whole test, so the cards before and after the guide are read
        // through the same board. The win and restart come first so that the board has been used
        // and dealt again.
        var player = Board;
        player.Win();
        _stage.Tap(WinNoRewardWindow.inst.btn_restart);
        var tray = player.Dealt;

        _stage.Tap(Game.btnHelp);
        Assert.Same(GuidePanel.inst, _stage.Top);
        _stage.Tap(GuidePanel.inst.btnClose2);

        Assert.Same(Game, _stage.Top);
        Assert.Equal(tray, player.Dealt);
        Assert.False(board.q1.isComplected);
    }

    [Fact]
    public void Passing_level_4_and_closing_the_game_shows_tile_5_unlocked_in_the_level_list()
    {
        Restage(unlocked: 4);
        _stage.StartAds();
        var list = LvlWindow.inst;
        list.OnEnterLvl = level => Game.SetDataAndShow(TFGameType.Level, level.lvl);
        list.SetDataAndShow(TwentyFourLvlMgr.inst.lvlBaseDatas, 0);
        _stage.Host.Advance(Game24Stage.Settle);
        // Finds a tile by its level number rather than its place in the list, and throws if there
        // isn't exactly one.
        SmallCpListItem Tile(int level) => list.smallList!.items.Cast<SmallCpListItem>().Single(t => t.sd!.lvl == level);
        Assert.True(Tile(5).lockSp!.Node.ActiveSelf);

        _stage.Tap(Tile(4));
        Assert.Equal("Level-4", Game.score!.Text);
        // The network answers the banner's load on its own thread, so it shows some frames later.
        _stage.Until(() => DemoAdNetwork.VisibleBanner != null, "the game window's banner");
        Board.Win();
        _stage.Tap(WinNoRewardWindow.inst.btn_close);

        Assert.Same(list, _stage.Top);
        Assert.False(Game.isShowing);
        Assert.Null(DemoAdNetwork.VisibleBanner);
        // Passing level 4 opens just the next tile: 5 loses its lock and 6 keeps it. The list was
        // open underneath all along, so it must refresh when the game closes.
        Assert.False(Tile(5).lockSp!.Node.ActiveSelf);
        Assert.True(Tile(6).lockSp!.Node.ActiveSelf);
    }
    [Fact]
    public void The_game_window_comes_back_from_a_minimised_window_on_its_pause_menu_and_an_open_menu_stays_one()
    {
        Open(TFGameType.Level, 1);
        _stage.Host.RaisePause(true);
        _stage.Host.RaisePause(false);
        _stage.Host.Advance(Game24Stage.Settle);
        Assert.Same(StopPanel.inst, _stage.Top);

        // Counted with the menu already open: losing and regaining focus must not stack a second
        // menu on it. The tap on continue then leads straight back to the game.
        var windows = WindowManager.inst.WindowCount;
        _stage.Host.RaiseFocus(false);
        _stage.Host.RaiseFocus(true);
        _stage.Host.Advance(Game24Stage.Settle);
        Assert.Equal(windows, WindowManager.inst.WindowCount);

        _stage.Tap(StopPanel.inst.btneContinue);
        Assert.Same(Game, _stage.Top);
    }
}
