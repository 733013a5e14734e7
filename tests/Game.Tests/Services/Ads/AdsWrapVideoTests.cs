/*
 * Checks the ad policy in AdsWrap, with videos and banners served by the demo network behind
 * AdsFixture. The constructor hooks the callbacks to one list, _events, so a test can compare what
 * was raised and in which order. The network reports from its own threads into a queue, and the
 * callbacks for those reports are raised when the host runs a frame. Tests therefore wait with
 * Until, which runs frames, or with UntilQueued, which runs none. Most begin with StartLoaded;
 * those about a missing ad or a switched-off network do not.
 */
using TwentyFour.Engine.Input;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.Tests.Services.Ads;

public sealed class AdsWrapVideoTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host and the remote switches are
    /// in place when the callbacks are hooked. xUnit builds a new instance per test, so the event
    /// list starts empty.
    /// </summary>
    private readonly AdsFixture _ads = new();
    private readonly List<string> _events = new();

    public AdsWrapVideoTests()
    {
        AdsWrap.OnLookVideo += t => _events.Add("look " + t);
        AdsWrap.OnLookVideoFailOrSkip += t => _events.Add("skip " + t);
        AdsWrap.OnShowBanner = () => _events.Add("banner");
        AdsWrap.OnShowBannerFail = () => _events.Add("banner fail");
        AdsWrap.OnHideBanner = () => _events.Add("banner hidden");
    }

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void A_video_watched_to_the_end_raises_OnLookVideo_with_its_type_one_frame_after_the_network_reports()
    {
        var other = new List<int>();
        // A second subscriber shows that the type number reaches each handler of the event, not
        // just the first.
        AdsWrap.OnLookVideo += other.Add;
        _ads.StartLoaded();

        AdsWrap.ShowVideo(9);
        var view = DemoAdsView.inst!;
        Assert.NotNull(view.Shown);
        // At 4.9 seconds the reward is not yet due, so no event may have been raised.
        _ads.Host.Advance(4.9);
        Assert.Empty(_events);
        while (!view.Shown!.HasEarnedReward) _ads.Host.Frame();
        // Waits without running a frame, so the next assertion proves that a queued report raises
        // nothing until a frame delivers it.
        _ads.UntilQueued();
        Assert.Empty(_events);
        _ads.Host.Frame();

        Assert.Equal(["look 9"], _events);
        Assert.Equal([9], other);
        var watched = view.Shown;
        view.Close();
        // Readiness alone could still describe the watched video, so the wait also requires a
        // different ad object. Closing after the reward must add no skip event.
        _ads.Until(() => _ads.Admob.IsReadyVideo(0) && !ReferenceEquals(_ads.Admob.rewardedAd, watched), "the next video");
        Assert.Equal(["look 9"], _events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_closed_early_by_its_button_or_the_back_key_earns_nothing(bool backKey)
    {
        _ads.StartLoaded();
        var video = _ads.Admob.rewardedAd;

        AdsWrap.ShowVideo(1);
        // Three seconds is well short of the 4.9 at which a video has still earned nothing, so
        // this close comes before the reward.
        _ads.Host.Advance(3);
        if (backKey) _ads.PressKey(Key.Back);
        else DemoAdsView.inst!.Close();
        _ads.Until(() => !ReferenceEquals(_ads.Admob.rewardedAd, video) && _ads.Admob.IsReadyVideo(0), "the next video");
        _ads.Host.Advance(6);

        // The list also collects skip events, so an early close raises neither callback, even six
        // seconds later.
        Assert.Empty(_events);
        Assert.Null(DemoAdsView.inst!.Shown);
        Assert.False(video!.HasEarnedReward);
    }

    [Fact]
    public void The_back_key_that_closes_an_ad_stays_the_ads_for_the_rest_of_its_frame()
    {
        _ads.StartLoaded();
        AdsWrap.ShowVideo(9);
        _ads.Host.Advance(6);

        // Only the key press is sent, so the frame that closes the ad can be examined before the
        // release arrives.
        _ads.Host.Input.Enqueue(new KeyInput(Key.Back, true));
        _ads.Host.Frame();

        Assert.Null(DemoAdsView.inst!.Shown);
        // Shown is already null, but IsShowingAd stays true until the next frame. Code that asks
        // during this frame can tell that the key belonged to the ad.
        Assert.True(DemoAdsView.IsShowingAd);
        _ads.Host.Input.Enqueue(new KeyInput(Key.Back, false));
        _ads.Host.Frame();
        Assert.False(DemoAdsView.IsShowingAd);
    }

    [Fact]
    public void ShowVideo_with_nothing_loaded_raises_nothing_and_starts_a_load_that_makes_IsReadyVideo_true()
    {
        // Init is called without waiting, so no video has loaded when readiness is first asked.
        AdsWrap.Init(AdsManager.AdsType.Admob, false, false);
        Assert.False(AdsWrap.IsReadyVideo());

        AdsWrap.ShowVideo(2);
        Assert.NotNull(_ads.Admob.rewardedAd);
        _ads.Until(() => AdsWrap.IsReadyVideo(), "a loaded video");

        // The earlier request is not remembered: once the video has loaded it stays unshown until
        // ShowVideo is called again.
        Assert.Null(DemoAdsView.inst!.Shown);
        Assert.Empty(_events);
    }

    [Fact]
    public void The_switches_and_the_no_ads_flag_turn_the_video_off()
    {
        _ads.StartLoaded();

        _ads.Remote.isShowVideo = 0;
        // Both values are taken while the switch is 0, with a video already loaded, so a change of
        // the switch acts without a new start.
        var switchedOff = (AdsWrap.IsReadyVideo(), Shows(() => AdsWrap.ShowVideo(1)));
        _ads.Remote.isShowVideo = 1;
        // The switch is back at 1 here, so the false that follows can come only from the no-ads
        // flag.
        AdsWrap.FourceNoAd = true;
        var noAds = AdsWrap.IsReadyVideo();

        Assert.Equal((false, false), switchedOff);
        Assert.False(noAds);
    }

    [Fact]
    public void With_no_ads_nothing_starts_and_a_banner_fails_at_once()
    {
        AdsWrap.FourceNoAd = true;
        AdsWrap.Init(AdsManager.AdsType.Admob, false, false);

        AdsWrap.ShowBanner();
        AdsWrap.ShowVideo(1);
        AdsWrap.ReLoadVideo();

        // No frame has run, so the failure callback was raised inside ShowBanner itself. The video
        // calls add no event.
        Assert.Equal(["banner fail"], _events);
        Assert.Empty(AdsWrap.VideoTypes);
        Assert.Null(_ads.Admob.rewardedAd);
    }

    [Fact]
    public void A_banner_shows_along_the_bottom_once_loaded_and_hiding_it_raises_the_hide_callback()
    {
        _ads.StartLoaded();

        AdsWrap.ShowBanner();
        // Waits for either banner result, so a failure shows up in the event comparison instead of
        // as a timeout.
        _ads.Until(() => _events.Count > 0, "the banner result");
        var strip = DemoAdsView.inst!.banner!;
        _ads.Host.Advance(0.5);
        // The strip's state and position are read while the banner is up, because HideBanner
        // changes them before the assertions run.
        var shownActive = strip.ActiveInHierarchy;
        var bottom = DemoAdsView.inst.bannerStrip!.WorldRect.YMin;
        AdsWrap.HideBanner();
        _ads.Host.Advance(0.5);

        Assert.Equal(["banner", "banner hidden"], _events);
        Assert.True(shownActive);
        Assert.Equal(0f, bottom, 0.01f);
        Assert.False(strip.ActiveInHierarchy);
        Assert.Null(_ads.Admob.bannerView);
    }

    [Fact]
    public void A_banner_that_fails_to_load_raises_the_fail_callback_on_the_next_frame_without_a_retry()
    {
        // Set before the network starts, and for the banner alone, so StartLoaded can still get
        // its video and interstitial.
        _ads.Services.Settings.AdUnits.Banner = "";
        _ads.StartLoaded();

        AdsWrap.ShowBanner();
        var banner = _ads.Admob.bannerView;
        Assert.Empty(_events);
        // The failure is reported from the network's thread, so on a busy machine it may come
        // after other reports: wait for it rather than for the first report.
        _ads.Until(() => _events.Count > 0, "the banner failure");
        // Five more frames give a retry the chance to show itself. A single event and the same
        // view object afterwards mean there was none.
        _ads.Host.Frames(5);

        Assert.Equal(["banner fail"], _events);
        Assert.Same(banner, _ads.Admob.bannerView);
        Assert.Contains(_ads.Log.Errors, e => e.StartsWith("Banner failed to load: 1|"));
    }

    [Fact]
    public void Starting_the_network_twice_starts_it_once()
    {
        AdsManager.inst.Init(AdsManager.AdsType.Admob, false, false);
        // The second call passes a different flag, so isChildren staying false shows that its
        // arguments were ignored too, not just the start.
        AdsManager.inst.Init(AdsManager.AdsType.Admob, true, false);
        _ads.Until(() => _ads.Admob.IsReadyVideo(0), "the first video");
        _ads.Host.Frames(3);

        Assert.Single(_ads.Log.Messages, m => m.Message.StartsWith("Ad network ", StringComparison.Ordinal) && m.Message.Contains(" started", StringComparison.Ordinal));
        Assert.False(AdsManager.inst.isChildren);
    }

    /// <summary>
    /// Looks at the view straight after the request, with no frame between, so it covers ads that
    /// open within the call. DemoAdsView.inst must exist, so the network has to be started first.
    /// </summary>
    private bool Shows(Action request)
    {
        request();
        return DemoAdsView.inst!.Shown is not null;
    }
}
