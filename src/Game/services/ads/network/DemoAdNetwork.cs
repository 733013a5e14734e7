using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Game.Services;

/// <summary>
/// A stand-in for a mobile ads SDK. Loads are answered after the format's latency with a fill,
/// a "no fill" or a network error drawn by its rates; every report (start, loads, shows, rewards,
/// closes) comes on a thread-pool thread, never on the caller's, in the order they happened. The
/// fill decision is drawn when the request is made, so a seeded network answers the same sequence
/// of requests the same way.
/// </summary>
public static class DemoAdNetwork
{
    public const string AdapterName = "DemoAdNetwork";

    private static State S => FlowServices.Get<State>();

    public static DemoAdSettings Settings
    {
        get => S.Settings;
        set
        {
            var s = S;
            lock (s.Gate)
            {
                s.Settings = value;
                s.Random = value.Seed is { } seed ? new Random(seed) : new Random();
            }
        }
    }

    /// <summary>Where full-screen ads are drawn; without one they fail to show.</summary>
    public static IDemoAdView? View { get => S.View; set => S.View = value; }

    /// <summary>The banner to draw this frame: loaded, shown and not destroyed.</summary>
    public static DemoBanner? VisibleBanner => Volatile.Read(ref S.Banner) is { IsVisible: true } b ? b : null;

    /// <summary>Starts the network; <paramref name="completion"/> gets each adapter's readiness by name.</summary>
    public static void Start(Action<IReadOnlyDictionary<string, bool>> completion) =>
        Report(() => completion(new Dictionary<string, bool> { [AdapterName] = true }));

    internal static void BannerCreated(DemoBanner banner) => S.Banner = banner;

    internal static void BannerDestroyed(DemoBanner banner) => Interlocked.CompareExchange(ref S.Banner, null, banner);

    /// <summary>Answers one load after the format's latency with <paramref name="filled"/> or <paramref name="failed"/>.</summary>
    internal static void Request(DemoAdFormat format, string unitId, Action filled, Action<AdError> failed)
    {
        AdError? error;
        double latency;
        var s = S;
        lock (s.Gate)
        {
            var rates = s.Settings.For(format);
            latency = Math.Max(0, rates.LatencySeconds);
            var failure = s.Random.NextDouble();
            var fill = s.Random.NextDouble();
            error = unitId.Length == 0 ? new AdError(AdError.InvalidRequest, $"Invalid request: no {format} ad unit id")
                : failure < rates.FailureRate ? new AdError(AdError.NetworkError, "Network error: the demo network dropped the request")
                : fill >= rates.FillRate ? new AdError(AdError.NoFill, "No fill: the demo network has no ad for this request")
                : null;
        }
        _ = Answer(latency, error is null ? filled : () => failed(error));
    }

    private static async Task Answer(double latency, Action report)
    {
        if (latency > 0) await Task.Delay(TimeSpan.FromSeconds(Math.Min(latency, 3600))).ConfigureAwait(false);
        Report(report);
    }

    /// <summary>Runs <paramref name="report"/> on a thread-pool thread, after every report made before it.</summary>
    internal static void Report(Action report)
    {
        var s = S;
        lock (s.Reports)
        {
            s.Reports.Enqueue(report);
            if (s.Draining) return;
            s.Draining = true;
        }
        ThreadPool.QueueUserWorkItem(static state => state.Drain(), s, preferLocal: false);
    }

    /// <summary>The network of one flow: its rates, chance, pending reports and banner.</summary>
    private sealed class State
    {
        public readonly object Gate = new();
        public readonly Queue<Action> Reports = new();
        public DemoAdSettings Settings = new();
        public Random Random = new();
        public DemoBanner? Banner;
        public IDemoAdView? View;
        public bool Draining;

        public void Drain()
        {
            while (true)
            {
                Action report;
                lock (Reports)
                {
                    if (Reports.Count == 0)
                    {
                        Draining = false;
                        return;
                    }
                    report = Reports.Dequeue();
                }
                try
                {
                    report();
                }
                catch (Exception e)
                {
                    Log.Exception(e, "demo ad network report");
                }
            }
        }
    }
}
