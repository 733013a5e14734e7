/*
 * Checks when AdsWrap lets an interstitial through, by the number of occasions, the seconds on the
 * wall clock, or both. The pacing settings are static and are set before Init, which starts the
 * clock; the tests then move the host's manual clock and call the show methods. The callbacks
 * write to one event list, where "due" is the fail callback and "-" an occasion that gave nothing.
 * A due interstitial with none loaded therefore appears as "due", while one that really shows
 * leaves the list empty.
 */
using TwentyFour.Game.Services;

namespace TwentyFour.Game.Tests.Services.Ads;

public sealed class AdsWrapPacingTests : IDisposable
{
    private readonly AdsFixture _ads = new();
    private readonly List<string> _events = new();

    public AdsWrapPacingTests()
    {
        AdsWrap.OnShowInterFail = () => _events.Add("due");
        AdsWrap.OnNoShowInterOrUnForceVideo += () => _events.Add("-");
    }

    public void Dispose() => _ads.Dispose();

    /// <summary>Each step is the second (since Init) of one occasion and what it gave: "S" an
    /// interstitial due, "-" none. No network: a due interstitial raises the fail callback.</summary>
    [Theory]
    [InlineData(AdsWrap.InterAdConditionType.Or, "10- 20- 25- 30S 40- 115S 116- 117- 118- 119S 500S")]
    [InlineData(AdsWrap.InterAdConditionType.And, "10- 20- 25- 30- 50- 80S 81- 170- 171- 172S")]
    public void Interstitials_come_by_the_count_and_the_clock(AdsWrap.InterAdConditionType condition, string script)
    {
        // With Or, the fourth occasion at 30 is due by count and restarts both measures; 115 is
        // due by the clock, 85 seconds later, and 119 by count again. With And, four occasions by
        // 30 are not enough until 80 seconds have passed, and the limit itself counts as reached.
        // At 170 the clock is ready again, but the fourth occasion since 80 comes only at 172.
        AdsWrap.FourceNoAd = true;
        AdsWrap.interConditionType = condition;
        AdsWrap.ShowInterPerSec = 80;
        AdsWrap.ShowInterPerGameTimes = 4;
        var start = _ads.Host.ManualWallClock.Now;
        AdsWrap.Init(AdsManager.AdsType.Admob, false, false);

        foreach (var step in script.Split(' '))
        {
            // Seconds count from the start, not from the previous step; the last character is the
            // expected result.
            _ads.Host.ManualWallClock.Now = start.AddSeconds(int.Parse(step[..^1]));
            _events.Clear();

            AdsWrap.ShowIntersAds();

            Assert.True(_events.SequenceEqual([step[^1] == 'S' ? "due" : "-"]), $"at {step}: {string.Join(",", _events)}");
        }
    }

    [Fact]
    public void An_occasion_with_the_interstitial_switch_off_is_not_counted_and_raises_nothing()
    {
        AdsWrap.ShowInterPerGameTimes = 1;
        AdsWrap.Init(AdsManager.AdsType.Admob, false, false);
        _ads.Remote.isShowInter = 0;

        for (var i = 0; i < 5; i++) AdsWrap.ShowIntersAds();
        AdsWrap.ShowInterAdsMust(true);

        // Both checks are needed: a due interstitial also sets the count back to zero, but it
        // would have left an event.
        Assert.Equal(0, AdsWrap.curInterTimes);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_due_interstitial_with_none_loaded_fails_asks_for_one_and_still_restarts_count_and_clock()
    {
        _ads.Services.Settings.AdUnits.Interstitial = "";
        AdsWrap.interConditionType = AdsWrap.InterAdConditionType.Or;
        AdsWrap.ShowInterPerGameTimes = 2;
        AdsWrap.Init(AdsManager.AdsType.Admob, false, false);
        _ads.Host.Frames(2);
        var before = _ads.Admob.interstitial;
        // Moves the clock away from the time of Init, so that a restarted prevShowTime can be told
        // from an untouched one.
        _ads.Host.ManualWallClock.Advance(30);

        AdsWrap.ShowIntersAds();
        AdsWrap.ShowIntersAds();

        // With a limit of 2, the first occasion is only counted and the second is due.
        Assert.Equal(["-", "due"], _events);
        Assert.Equal(0, AdsWrap.curInterTimes);
        Assert.Equal(TwentyFour.Game.Data.UtilsTime.GetNowSecond(), AdsWrap.prevShowTime);
        Assert.NotNull(_ads.Admob.interstitial);
        Assert.NotSame(before, _ads.Admob.interstitial);
    }

    [Fact]
    public void A_due_interstitial_that_is_loaded_shows_and_its_close_asks_for_the_next_one()
    {
        AdsWrap.interConditionType = AdsWrap.InterAdConditionType.Or;
        AdsWrap.ShowInterPerGameTimes = 1;
        _ads.StartLoaded();
        var shown = _ads.Admob.interstitial;

        AdsWrap.ShowIntersAds();
        var view = DemoAdsView.inst!;
        Assert.Same(shown, view.Shown);
        Assert.False(view.IsCloseOffered);
        _ads.Host.Advance(2.1);
        Assert.True(view.IsCloseOffered);
        view.Close();
        // Waits for a different object that is also loaded, since the replacement exists before
        // its load has finished.
        _ads.Until(() => !ReferenceEquals(_ads.Admob.interstitial, shown) && _ads.Admob.isLoadedInter, "the next interstitial");

        Assert.Empty(_events);
        Assert.Null(view.Shown);
    }

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0f, 1)]
    public void The_probability_forms_pass_an_occasion_on_by_rate_or_once_the_time_has_come(float rate, int withinTime)
    {
        AdsWrap.FourceNoAd = true;
        AdsWrap.ShowInterPerGameTimes = 1;
        AdsWrap.Init(AdsManager.AdsType.Admob, false, false);

        // Rate 1 hands the occasion to the normal pacing, which counts it; rate 0 drops it
        // uncounted while the time has not come.
        AdsWrap.ShowInterAdsRate(rate);
        var counted = AdsWrap.curInterTimes;
        // Once the full interval has passed, even rate 0 lets the occasion through, so both cases
        // end in one "due".
        _ads.Host.ManualWallClock.Advance(AdsWrap.ShowInterPerSec);
        _events.Clear();
        AdsWrap.ShowInterAdsRate(rate);

        Assert.Equal(1 - withinTime, counted);
        Assert.Equal(["due"], _events);
    }

    [Fact]
    public void The_forced_forms_skip_pacing_but_not_the_switch()
    {
        AdsWrap.ShowInterPerGameTimes = 99;
        AdsWrap.Init(AdsManager.AdsType.Admob, false, false);
        // A count above zero makes the reset visible, and 5 is far below the limit of 99, so
        // pacing by count cannot explain the event.
        AdsWrap.curInterTimes = 5;
        _ads.Host.ManualWallClock.Advance(10);

        // After only ten seconds rate 0 gives nothing, while rate 1 goes ahead at once; hence a
        // single "due" from the two calls.
        AdsWrap.ShowInterAdsMust(0f, ifTimeReachShow: true, resetTimesAndTime: true);
        AdsWrap.ShowInterAdsMust(1f, ifTimeReachShow: false, resetTimesAndTime: true);

        Assert.Equal(["due"], _events);
        Assert.Equal((0, TwentyFour.Game.Data.UtilsTime.GetNowSecond()), (AdsWrap.curInterTimes, AdsWrap.prevShowTime));
    }
}
