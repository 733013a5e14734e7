/*
 * Checks how the entry connects the store's ad pacing, the fetched parameters and the windows on
 * screen. Each test starts the game through GameFixture with its settings changed beforehand,
 * because the entry reads them while starting. Arrive then plays the part of a finished fetch: it
 * fills the parameter data and calls the callback the entry installed. The effects are read from
 * the recorded banner requests, the menu page and the button's active state.
 */
using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.App;

/// <summary>What the entry wires between the ad policy, the remote parameters and the screens.</summary>
public sealed class RemoteAndAdsWiringTests
{
    [Theory]
    [InlineData("SamSung", 5, 90)]
    [InlineData("TapTap", 5, 240)]
    [InlineData("Google", 4, 80)]
    [InlineData("HuaWei", 4, 80)]
    [InlineData("MeiZu", 4, 80)]
    public void Each_store_paces_interstitials_by_occasions_or_seconds_whichever_comes_first(string store, int occasions, int seconds)
    {
        using var game = new GameFixture(before: ui => ui.Services.Settings.Platform = store);

        // Or means that either limit is enough: with 5 and 90, the fifth occasion or the ninetieth
        // second, whichever is reached first.
        Assert.Equal((AdsWrap.InterAdConditionType.Or, occasions, seconds),
            (AdsWrap.interConditionType, AdsWrap.ShowInterPerGameTimes, AdsWrap.ShowInterPerSec));
    }

    /// <summary>A no-ads build answers every banner request at once with its failure callback,
    /// so the requests can be counted without a network.</summary>
    private static GameFixture NoAdsGame(out List<string> banners)
    {
        var game = new GameFixture(before: ui => ui.Services.Settings.NoAdFource = true, miniGames: false);
        var asked = new List<string>();
        // Notes the class of the window on top at the moment of each request, so the list shows
        // both how often and over which screen a banner was asked for. It is replaced after the
        // game has started, so requests made during start-up are not counted.
        AdsWrap.OnShowBannerFail = () => asked.Add(WindowManager.inst.topWindow!.GetType().Name);
        banners = asked;
        return game;
    }

    private static void Arrive(bool ok, string ext, int selfAd = 1)
    {
        var remote = NetParamsExtends.inst;
        // The data is filled in even for a failed fetch, so a test can tell whether the callback
        // looks at the result or just at the data.
        remote.data = new NetParams { isShowBanner = 1, isShowInter = 1, isShowVideo = 1, isShowSelfAd = selfAd, ext = ext };
        remote.OnGetWebBack!(ok);
    }

    [Fact]
    public void Parameters_arriving_over_a_game_show_the_banner_at_once_and_over_the_menu_do_not()
    {
        using var game = NoAdsGame(out var banners);

        Arrive(true, "");
        Assert.Empty(banners);

        TwentyFourWindow.inst.SetDataAndShow(TFGameType.Endless, 0);
        game.Host.Advance(1);
        // Opening a game window may ask for a banner itself; clearing leaves just what the
        // arriving parameters cause.
        banners.Clear();
        Arrive(true, "");
        Assert.Equal([nameof(TwentyFourWindow)], banners);

        TwentyFourWindow.inst.Hide();
        OtherGamePanel.inst.SetDataAndShow((int)OperationGameType.MulCal, (int)CalGameModeType.Extrain, 0);
        banners.Clear();
        Arrive(true, "");
        Assert.Equal([nameof(OtherGamePanel)], banners);

        banners.Clear();
        Arrive(false, "");
        Assert.Empty(banners);
    }

    [Theory]
    [InlineData(true, "{\"more\":1}", true)]
    [InlineData(true, "{\"more\":0}", false)]
    [InlineData(true, "", false)]
    [InlineData(false, "{\"more\":1}", false)]
    public void Fetched_parameters_switch_the_mini_game_menu_and_a_failed_fetch_leaves_it(bool ok, string ext, bool menuOn)
    {
        using var game = NoAdsGame(out _);

        Arrive(ok, ext);

        Assert.Equal(menuOn, MoreGameSettingMgr.inst.HasGame);
        game.Click(GameFixture.Menu.btnOther);
        // The same button has two outcomes: with the mini-games on, the main menu turns to its
        // More page; with them off, MoreGameWindow opens on top.
        Assert.Equal(menuOn, GameFixture.Menu.menuShow == MainPanel.MenuShow.More);
        Assert.Equal(!menuOn, WindowManager.inst.IsWindowTop<MoreGameWindow>());
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, true)]
    public void The_more_games_button_follows_the_own_ads_switch_each_time_the_parameters_arrive(bool ok, int selfAd, bool shown)
    {
        using var game = NoAdsGame(out _);
        var button = GameFixture.Menu.btnMoreGame!.Node;
        // Hidden first, so that the rows expecting it shown need a real change.
        Arrive(true, "", 0);
        Assert.False(button.ActiveSelf);

        Arrive(ok, "", selfAd);

        Assert.Equal(shown, button.ActiveSelf);
    }
}
