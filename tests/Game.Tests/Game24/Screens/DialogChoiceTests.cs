/*
 * Opens the result dialogs and the mode guide on a headless stage, then checks which window ends
 * on top, what sounded and what the texts say. Each case gets its own stage with a plain window
 * already showing, so a dialog that closes has something to return to. Where a video matters, the
 * ads are started before the dialog opens, because the choice of dialog depends on whether one is
 * ready at that moment. Control then runs through the dialog's button, the yes or no question and,
 * on yes, the watched video.
 */
using System.Numerics;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;
using TwentyFour.Game.Tests.UI;

namespace TwentyFour.Game.Tests.Game24.Screens;

/// <summary>Which result dialog the selectors open, and the win dialog with a bonus to multiply.</summary>
public sealed class DialogChoiceTests : IDisposable
{
    private readonly Game24Stage _stage = new();
    private readonly ProbeWindow _game;

    public DialogChoiceTests()
    {
        _game = _stage.UI.Window<ProbeWindow>("game", new EventLog());
        _game.Show();
    }

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(true, 1.0, typeof(LoseVideoWindow))]
    [InlineData(true, 0.0, typeof(LoseWindow))]
    [InlineData(false, 1.0, typeof(LoseWindow))]
    public void A_loss_offers_the_video_only_when_the_caller_allows_it_and_one_is_ready(bool hasVideo, double fill, Type shown)
    {
        // A fill of 1.0 returns only once a video and an interstitial are loaded; 0.0 returns at
        // once with nothing to load, which gives the case without a ready video.
        _stage.StartAds(fill);

        LoseWindowWrap.ShowWindow(hasVideo, null, null);

        Assert.IsType(shown, _stage.Top);
        Assert.Empty(_stage.Played);
    }

    [Theory]
    [InlineData(2, 1.0, typeof(WinWindow))]
    [InlineData(2, 0.0, typeof(WinNoRewardWindow))]
    [InlineData(0, 1.0, typeof(WinNoRewardWindow))]
    public void A_win_offers_the_bonus_only_with_a_rate_and_a_ready_video_and_always_sounds(int rate, double fill, Type shown)
    {
        _stage.StartAds(fill);

        WinWindowWrap.ShowWindow(10, rate, null, null, null);

        Assert.IsType(shown, _stage.Top);
        Assert.Equal(["win"], _stage.Played);
    }

    [Fact]
    public void The_bonus_dialog_shows_its_numbers_and_a_watched_video_closes_it_with_next()
    {
        _stage.StartAds();
        var next = new List<bool>();
        var win = WinWindow.inst;

        // The hook notes whether the dialog is still showing at the moment it runs, so the single
        // false expected below proves both that next ran once and that the dialog had closed
        // before it.
        WinWindowWrap.ShowWindow(15, 3, () => next.Add(win.isShowing), null, null);
        _stage.Host.Advance(Game24Stage.Settle);
        Assert.Equal(("+15", "x3"), (win.txtReward!.Text, win.txtReward2!.Text));
        Assert.True(win.btn_video!.Node.ActiveSelf);
        Assert.Equal(new Vector3(0, 266, 0), win.reward!.LocalPosition);
        _stage.Tap(win.btn_video);
        Assert.Equal("Watch a short video for a bonus reward?", VideoQuestionKeys.Answer(_stage.Host, yes: true));
        _stage.WatchVideo();

        Assert.Equal([false], next);
        Assert.Same(_game, _stage.Top);
    }

    [Theory]
    [InlineData("lose")]
    [InlineData("win")]
    public void No_video_starts_until_its_question_is_answered_yes_and_no_leaves_the_dialog_as_it_was(string dialog)
    {
        _stage.StartAds();
        // Held from before the question, so the check after the No looks at the same ad and shows
        // that it was not used up.
        var video = AdmobAdsManager.inst.rewardedAd;
        QelButton? button;
        Window shown;
        if (dialog == "lose")
        {
            // The level passed here comes back in the question's text, as "open level 4".
            LoseWindowWrap.ShowWindow(true, null, null, nextLevel: 4);
            shown = LoseVideoWindow.inst;
            button = LoseVideoWindow.inst.btn_video;
        }
        else
        {
            WinWindowWrap.ShowWindow(10, 2, null, null, null);
            shown = WinWindow.inst;
            button = WinWindow.inst.btn_video;
        }
        _stage.Host.Advance(Game24Stage.Settle);

        _stage.Tap(button);
        var question = VideoQuestionKeys.Answer(_stage.Host, yes: false);

        Assert.Equal(dialog == "lose" ? "Watch a short video to open level 4?" : "Watch a short video for a bonus reward?", question);
        Assert.Null(DemoAdsView.inst?.Shown);
        Assert.True(video!.IsLoaded);
        Assert.Same(shown, _stage.Top);
    }

    [Fact]
    public void The_lose_dialog_offers_trying_again_first_and_the_video_below_it()
    {
        _stage.StartAds();
        LoseWindowWrap.ShowWindow(true, null, null);
        var lose = LoseVideoWindow.inst;
        // A larger Y is higher on the screen, and the lower sibling index puts the restart button
        // first in the node order as well.
        Assert.True(lose.btn_restart!.Node.Position.Y > lose.btn_video!.Node.Position.Y);
        Assert.True(lose.btn_restart.Node.SiblingIndex < lose.btn_video.Node.SiblingIndex);
    }

    [Fact]
    public void The_mode_guide_titles_each_page_by_its_mode()
    {
        var guide = GuideAskPanel.inst;
        guide.Show();
        _stage.Host.Advance(Game24Stage.Settle);
        // Read before the swipe, because the same title object is rewritten for the second page.
        var first = guide.title!.Text;

        _stage.Swipe(guide.list!.Node, new Vector2(-500, 0));

        Assert.Equal(("Timed Mode", "Endless Mode"), (first, guide.title.Text));
        // Pages count from 0, so one swipe to the left gives 1.
        Assert.Equal(1, guide.points!.value);
    }
}
