/*
 * Drives the main menu through a headless game and checks which page shows and which window is on
 * top. The pages form a path from the 24 page to the games, the modes and the grades; picks are
 * made on the way down, and the back key or return button climbs up again. AssertOnPage is the
 * shared check that the menu's state and what is drawn agree once a swap has ended. The menu is
 * looked up afresh through GameFixture.Menu, so it stays right when a test replaces the fixture.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.Tests.UI;
using TwentyFour.Game.UI;
using static TwentyFour.Game.Game24.MainPanel;

namespace TwentyFour.Game.Tests.Game24.Menu;

public sealed class MainPanelTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test swaps in a game with the mini-game menu off; Dispose then
    /// frees the replacement.
    /// </summary>
    private GameFixture _game = new();

    public void Dispose() => _game?.Dispose();

    private static MainPanel Menu => GameFixture.Menu;

    /// <summary>
    /// The last arm serves the grades page, MoreHard; a new MenuShow value would land there too
    /// until it gets an arm of its own.
    /// </summary>
    private static TweenGroupCtrl Group(MenuShow page) => page switch
    {
        MenuShow.Main => Menu.mainTwCtrl!,
        MenuShow.More => Menu.moreGameTwCtrl!,
        MenuShow.MoreMode => Menu.modeTwCtrl!,
        _ => Menu.hardTwCtrl!,
    };

    /// <summary>A page shows when any of its tweened parts is drawn larger than nothing.</summary>
    private static bool Shows(MenuShow page) => Group(page).tws!.Any(tw => tw!.Node.LocalScale.X > 0.001f);

    /// <summary>
    /// Judged by what is drawn and not by menuShow, so two pages overlapping come out as two
    /// entries.
    /// </summary>
    private static MenuShow[] ShownPages() => Enum.GetValues<MenuShow>().Where(Shows).ToArray();

    /// <summary>
    /// Holds only after a swap has finished: topMask, which blocks taps during the swap, must be
    /// off again. The return button is hidden on the 24 page and shown on the other three.
    /// </summary>
    private void AssertOnPage(MenuShow page)
    {
        Assert.Equal(page, Menu.menuShow);
        Assert.Equal([page], ShownPages());
        Assert.Equal(page != MenuShow.Main, Menu.btnReturn!.Node.ActiveSelf);
        Assert.False(Menu.topMask!.ActiveSelf);
    }

    /// <summary>
    /// Leaves Weigth and Extrain picked, which callers check later. The order matters, as each
    /// button belongs to the page opened by the click before it.
    /// </summary>
    private void GoToGrades()
    {
        _game.Click(Menu.btnOther);
        _game.Click(Menu.btnMore3);
        _game.Click(Menu.btnTrain);
    }

    [Fact]
    public void The_menu_opens_on_the_24_page_with_the_return_button_hidden()
    {
        Assert.True(WindowManager.inst.IsWindowTop<MainPanel>());
        AssertOnPage(MenuShow.Main);
        Assert.Empty(_game.Problems);
    }

    [Fact]
    public void Back_steps_from_the_grades_to_the_modes_the_games_and_the_24_page_and_then_asks_to_quit()
    {
        GoToGrades();
        AssertOnPage(MenuShow.MoreHard);
        Assert.Equal((OperationGameType.Weigth, CalGameModeType.Extrain), (Menu.moreGameType, Menu.moreModeType));

        _game.Back();
        AssertOnPage(MenuShow.MoreMode);
        _game.Back();
        AssertOnPage(MenuShow.More);
        _game.Back();
        AssertOnPage(MenuShow.Main);
        Assert.Null(_game.Box);

        _game.Back();
        Assert.Equal("Do you want to quit the game?", _game.Box?.contentTxt!.Text);
        AssertOnPage(MenuShow.Main);
        // Stepping back, even as far as the quit question, does not clear the picked game and
        // mode.
        Assert.Equal((OperationGameType.Weigth, CalGameModeType.Extrain), (Menu.moreGameType, Menu.moreModeType));
    }

    [Fact]
    public void The_return_button_steps_back_like_the_back_key_but_never_asks_to_quit()
    {
        GoToGrades();
        _game.Click(Menu.btnReturn);
        AssertOnPage(MenuShow.MoreMode);
        _game.Click(Menu.btnReturn);
        _game.Click(Menu.btnReturn);
        AssertOnPage(MenuShow.Main);

        // Called directly because the return button is hidden on this page. With false the menu
        // stays put, where the back key would open the quit box; the wait gives a late box time to
        // appear.
        Menu.doExit(false);
        _game.Host.Advance(1.5);
        Assert.Null(_game.Box);
        AssertOnPage(MenuShow.Main);
    }

    [Fact]
    public void A_mode_button_off_the_mode_page_does_nothing()
    {
        foreach (var button in new[] { Menu.btnCalTime!, Menu.btnEndless!, Menu.btnTrain! })
        {
            // The handler is run directly, since the button cannot be tapped while its page is
            // hidden. It has to check the current page itself.
            button.OnClick!(button.Node);
            _game.Host.Advance(1.5);
            AssertOnPage(MenuShow.Main);
        }
    }

    [Fact]
    public void While_pages_swap_one_page_shows_at_most_and_taps_and_the_back_key_wait_until_the_new_page_has_played_in()
    {
        // Uses the host's bare click, because _game.Click returns with the page already settled
        // and the loop below must watch the swap happen.
        _game.Host.Click(HeadlessHost.CenterOf(Menu.btnOther!.Node));
        // Notes a page only when it differs from the last one noted, so many frames of one page
        // give one entry and frames with no page give none.
        var seen = new List<MenuShow>();
        while (Menu.topMask!.ActiveSelf)
        {
            var shown = ShownPages();
            Assert.True(shown.Length <= 1, $"pages {string.Join(", ", shown)} show together");
            if (shown.Length == 1 && (seen.Count == 0 || seen[^1] != shown[0])) seen.Add(shown[0]);
            // A click mid-swap lands on the blocker, not on the page underneath; the back key
            // does not start a second swap either.
            if (seen.Count == 2) _game.Host.Click(HeadlessHost.CenterOf(Menu.btnMore1!.Node));
            else _game.Host.PressKey(Key.Back);
            // The clicks and key presses above also move the clock on, so a swap that hangs fails
            // here instead of looping for ever.
            Assert.True(_game.Host.Clock.Time < 10, "the swap never ended");
        }
        Assert.Equal([MenuShow.Main, MenuShow.More], seen);
        // Stricter than Shows, which accepts a part that is still growing: the parts must be at
        // full size with their tweens stopped.
        Assert.True(Group(MenuShow.More).tws!.All(tw => tw!.Node.LocalScale.X == 1f && !tw.isPlaying));
        AssertOnPage(MenuShow.More);
    }

    [Fact]
    public void A_message_box_swallows_the_back_key_and_answering_no_leaves_the_menu_as_it_was()
    {
        LanguageManager.languageType = LanguageType.JPN;
        _game.Back();
        Assert.Equal("ゲームを終了しますか？", _game.Box!.contentTxt!.Text);

        // With the box open, two more presses neither close it nor reach the menu beneath.
        _game.Back();
        _game.Back();
        Assert.NotNull(_game.Box);
        Assert.Equal(MenuShow.Main, Menu.menuShow);

        _game.Click(_game.Box.btn2);
        Assert.Null(_game.Box);
        AssertOnPage(MenuShow.Main);
        Assert.True(WindowManager.inst.IsWindowTop<MainPanel>());
        // Just the menu is left, so the closed box has not stayed behind in the window stack.
        Assert.Equal(1, WindowManager.inst.WindowCount);

        _game.Click(Menu.btnOther);
        AssertOnPage(MenuShow.More);
    }

    [Fact]
    public void A_grade_opens_the_picked_game_there_and_the_menu_waits_on_the_grades_beneath()
    {
        GoToGrades();
        _game.Click(Menu.btnHard3);

        var host = OtherGamePanel.inst;
        Assert.True(WindowManager.inst.IsWindowTop<OtherGamePanel>());
        Assert.Equal(((int)OperationGameType.Weigth, (int)CalGameModeType.Extrain, (int)CalGameHardType.Normal), (host.gameType, host.modeType, host.hardType));

        // The menu kept its page and picks under the game, so another grade can be chosen at once:
        // btnHard3 gave Normal, and btnHard1 now gives VeryEasy for the same game and mode.
        host.Hide();
        Assert.True(WindowManager.inst.IsWindowTop<MainPanel>());
        AssertOnPage(MenuShow.MoreHard);
        _game.Click(Menu.btnHard1);
        Assert.Equal(((int)OperationGameType.Weigth, (int)CalGameModeType.Extrain, (int)CalGameHardType.VeryEasy), (host.gameType, host.modeType, host.hardType));
    }

    [Fact]
    public void Two_players_open_their_own_panel_from_the_modes_and_the_menu_stays_on_the_modes()
    {
        _game.Click(Menu.btnOther);
        _game.Click(Menu.btnMore5);
        // The two-player mode skips the grades page, so the menu is still on the modes when the
        // panel closes.
        _game.Click(Menu.btnDouble);

        Assert.True(WindowManager.inst.IsWindowTop<OtherGame2Panel>());
        Assert.Equal((int)OperationGameType.Find, OtherGame2Panel.inst.gameType);
        Assert.Equal(CalGameModeType.Double, Menu.moreModeType);
        OtherGame2Panel.inst.Hide();
        AssertOnPage(MenuShow.MoreMode);
    }

    [Fact]
    public void With_the_mini_game_menu_off_the_mini_games_button_opens_the_more_games_window_and_the_menu_stays()
    {
        // The old game goes first, because the windows and the menu are reached through statics
        // that both games would share.
        _game.Dispose();
        _game = new GameFixture(miniGames: false);

        _game.Click(Menu.btnOther);

        Assert.True(WindowManager.inst.IsWindowTop<MoreGameWindow>());
        MoreGameWindow.inst.Hide();
        AssertOnPage(MenuShow.Main);
    }

    [Fact]
    public void The_top_bar_opens_the_settings_rates_the_app_and_switches_the_sound()
    {
        _game.Click(Menu.btnSet);
        Assert.True(WindowManager.inst.IsWindowTop<SettingPanel>());
        _game.Back();
        Assert.True(WindowManager.inst.IsWindowTop<MainPanel>());

        _game.Entry.google_appLink = "https://play.example/twentyfour";
        _game.Click(Menu.btnStar);
        // The tap alone opens no address; the link follows once the gate has been answered.
        Assert.Empty(_game.UI.Services.Urls.Opened);
        GateKeys.Answer(_game.Host);
        Assert.Equal(["https://play.example/twentyfour"], _game.UI.Services.Urls.Opened);

        Assert.True(SoundManager.inst.IsOpenSe);
        _game.Click(Menu.btn_se);
        Assert.False(SoundManager.inst.IsOpenSe);
        Assert.True(Menu.btn_se!.noSe!.ActiveSelf);
        AssertOnPage(MenuShow.Main);
    }

    [Fact]
    public void The_level_list_starts_an_unlocked_level_a_locked_one_does_nothing_and_endless_opens_the_game()
    {
        _game.Click(Menu.btnLvl);
        var levels = LvlWindow.inst;
        Assert.True(WindowManager.inst.IsWindowTop<LvlWindow>());

        // cpList counts from 0, so this is level 2, still locked on a fresh start. The wait lets a
        // window that wrongly opens show itself.
        levels.OnEnterLvl!(levels.cpList[1]);
        _game.Host.Advance(1);
        Assert.True(WindowManager.inst.IsWindowTop<LvlWindow>());

        levels.OnEnterLvl!(levels.cpList[0]);
        _game.Host.Advance(1);
        Assert.True(WindowManager.inst.IsWindowTop<TwentyFourWindow>());
        Assert.Equal((TFGameType.Level, 1), (TwentyFourWindow.inst.gameType, TwentyFourWindow.inst.lvl));

        // The pause menu's home button goes home, past the level list.
        _game.Click(TwentyFourWindow.inst.btnClose);
        _game.Click(StopPanel.inst.btneBack);
        // Going home closes the game, the pause menu and the level list together, leaving the menu
        // as the sole window.
        Assert.Equal([Menu], WindowManager.inst.windows);
        Assert.False(levels.isShowing);

        _game.Click(Menu.btnEndless24);
        Assert.True(WindowManager.inst.IsWindowTop<TwentyFourWindow>());
        Assert.Equal(TFGameType.Endless, TwentyFourWindow.inst.gameType);
    }
}
