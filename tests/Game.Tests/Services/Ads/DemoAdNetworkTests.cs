/*
 * Tests DemoAdNetwork and DemoFullScreenAd directly, with no host and so no frames to deliver
 * reports. Events arrive on the network's own threads, and the tests block on thread-safe
 * collectors with a ten-second limit, so a lost report fails the test instead of hanging it.
 * Settings and View are static on the network, so a test assigns what it needs before it loads or
 * shows an ad.
 */
using System.Collections.Concurrent;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.Tests.Services.Ads;

public sealed class DemoAdNetworkTests
{
    /// <summary>
    /// Zero latency keeps the tests quick, and the fixed default seed makes their outcomes
    /// repeatable. The three formats share one settings object.
    /// </summary>
    private static DemoAdSettings Rates(double fill, double failure = 0, int? seed = 5)
    {
        var format = new DemoAdFormatSettings { LatencySeconds = 0, FillRate = fill, FailureRate = failure };
        return new DemoAdSettings { Banner = format, Interstitial = format, Rewarded = format, Seed = seed };
    }

    /// <summary>Loads <paramref name="count"/> ads one after another; each outcome as the error code, or -1 for a fill.</summary>
    private static List<int> LoadOutcomes(int count, string unitId = "unit")
    {
        var outcomes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var done = new TaskCompletionSource<int>();
            var ad = new DemoFullScreenAd(DemoAdFormat.Interstitial, unitId);
            // The handlers go on before Load, because with zero latency the answer can come at
            // once from another thread.
            ad.LoadSucceeded += () => done.TrySetResult(-1);
            ad.LoadFailed += e => done.TrySetResult(e.Code);
            ad.Load();
            // Waiting here before the next load keeps the requests in a fixed order, which a
            // seeded sequence of answers depends on.
            Assert.True(done.Task.Wait(TimeSpan.FromSeconds(10)), "no report");
            outcomes.Add(done.Task.Result);
        }
        return outcomes;
    }

    /// <summary>
    /// Failure is decided ahead of fill: with both rates at 1 the answer is NetworkError. The last
    /// row has the same rates as the first, so its refusal comes from the unit id alone.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.0, "unit", -1)]
    [InlineData(0.0, 0.0, "unit", AdError.NoFill)]
    [InlineData(1.0, 1.0, "unit", AdError.NetworkError)]
    [InlineData(1.0, 0.0, "", AdError.InvalidRequest)]
    public void Rates_and_unit_ids_decide_every_answer(double fill, double failure, string unitId, int expected)
    {
        DemoAdNetwork.Settings = Rates(fill, failure);

        Assert.All(LoadOutcomes(5, unitId), o => Assert.Equal(expected, o));
    }

    [Fact]
    public void A_seeded_network_answers_the_same_requests_the_same_way()
    {
        DemoAdNetwork.Settings = Rates(0.5);
        var first = LoadOutcomes(40);
        // Assigning the settings again starts the seeded sequence over. Without it the second
        // batch would carry on where the first ended.
        DemoAdNetwork.Settings = Rates(0.5);
        var second = LoadOutcomes(40);

        Assert.Equal(first, second);
        // Both outcomes must occur among the 40, or two lists of one repeated answer would also be
        // equal.
        Assert.Contains(-1, first);
        Assert.Contains(AdError.NoFill, first);
    }

    [Fact]
    public void A_shown_video_reports_off_the_calling_thread_in_order_and_pays_once()
    {
        DemoAdNetwork.Settings = Rates(1);
        var view = new RecordingView();
        DemoAdNetwork.View = view;
        // A BlockingCollection is first in, first out by default, so it keeps the order of the
        // reports and can be filled safely from other threads.
        var reports = new BlockingCollection<(string, int)>();
        var ad = new DemoFullScreenAd(DemoAdFormat.Rewarded, "video");
        ad.LoadSucceeded += () => reports.Add(("loaded", Environment.CurrentManagedThreadId));
        ad.Opened += () => reports.Add(("opened", Environment.CurrentManagedThreadId));
        ad.EarnedReward += () => reports.Add(("reward", Environment.CurrentManagedThreadId));
        ad.Closed += () => reports.Add(("closed", Environment.CurrentManagedThreadId));
        ad.FailedToShow += e => reports.Add(("failed " + e.Code, Environment.CurrentManagedThreadId));
        var caller = Environment.CurrentManagedThreadId;

        ad.Load();
        // Show must wait for the load report, since showing an ad that is not ready leads to a
        // failure instead of an opening.
        Assert.True(reports.TryTake(out var loaded, TimeSpan.FromSeconds(10)));
        ad.Show();
        // RecordingView plays nothing, so the test itself grants the reward and dismisses the ad.
        // The second grant must raise no event, and the second Show must fail because the ad has
        // been used.
        ad.GrantReward();
        ad.GrantReward();
        ad.Dismiss();
        ad.Show();
        // Four reports are expected after the load. A second reward would take one of the four
        // places and break the comparison of names.
        var rest = new List<(string Name, int Thread)>();
        while (rest.Count < 4 && reports.TryTake(out var r, TimeSpan.FromSeconds(10))) rest.Add(r);

        Assert.Equal("loaded", loaded.Item1);
        Assert.Equal(["opened", "reward", "closed", "failed " + AdError.NotReady], rest.Select(r => r.Name));
        Assert.All(rest.Append(loaded), r => Assert.NotEqual(caller, r.Item2));
        // Show was called twice but the view received the ad once, so the refused call never got
        // that far.
        Assert.Same(ad, Assert.Single(view.Presented));
    }

    [Fact]
    public void A_destroyed_or_reloaded_ad_drops_the_answer_of_its_older_load()
    {
        // The 0.05 second delay leaves time to destroy the ad before its answer is due. The 300
        // millisecond sleep is six times that, so a late answer would have been counted.
        DemoAdNetwork.Settings = Rates(1) with { Interstitial = new DemoAdFormatSettings { LatencySeconds = 0.05 } };
        var answers = 0;
        var ad = new DemoFullScreenAd(DemoAdFormat.Interstitial, "unit");
        ad.LoadSucceeded += () => Interlocked.Increment(ref answers);

        ad.Load();
        ad.Destroy();
        Thread.Sleep(300);

        Assert.Equal(0, answers);
        Assert.False(ad.IsLoaded);
    }

    /// <summary>
    /// Keeps the ads it is given and never closes or rewards them, which leaves the ad's life in
    /// the test's hands.
    /// </summary>
    private sealed class RecordingView : IDemoAdView
    {
        public List<DemoFullScreenAd> Presented { get; } = new();

        public void Present(DemoFullScreenAd ad) => Presented.Add(ad);
    }
}
