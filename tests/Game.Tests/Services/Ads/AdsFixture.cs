using System.Diagnostics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Tests;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.Tests.Data;

namespace TwentyFour.Game.Tests.Services.Ads;

/// <summary>
/// A headless host on the shipped assets with the remote switches all on and a demo network that
/// answers at once from its own threads, seeded; the network's settings come back afterwards.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    private readonly ShippedAssets _assets = new();

    public AdsFixture(double fill = 1)
    {
        Services.Settings.AdUnits.Banner = "test-banner";
        Services.Settings.AdUnits.Interstitial = "test-inter";
        Services.Settings.AdUnits.Rewarded = "test-video";
        Host = new HeadlessHost();
        Host.UI.SetWindowSize(1080, 1920);
        var format = new DemoAdFormatSettings { LatencySeconds = 0, FillRate = fill };
        DemoAdNetwork.Settings = new DemoAdSettings { Banner = format, Interstitial = format, Rewarded = format, Seed = 7 };
        Remote = new NetParams { isShowBanner = 1, isShowInter = 1, isShowVideo = 1, isShowSelfAd = 1 };
        NetParamsExtends.inst.data = Remote;
    }

    public ServicesScope Services { get; } = new();

    public LogRecorder Log { get; } = new();

    public HeadlessHost Host { get; }

    public NetParams Remote { get; }

    public AdmobAdsManager Admob => AdmobAdsManager.inst;

    public void Until(Func<bool> condition, string what) => Host.FramesUntil(condition, what);

    /// <summary>Waits in real time, running no frame, until the network has queued a report.</summary>
    public void UntilQueued()
    {
        var watch = Stopwatch.StartNew();
        while (QueuedCount() == 0)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "timed out waiting for a report");
            Thread.Sleep(1);
        }
    }

    private int QueuedCount() => Volatile.Read(ref Admob.callBackList).Count;

    public void PressKey(Key key)
    {
        Host.Input.Enqueue(new KeyInput(key, true));
        Host.Frame();
        Host.Input.Enqueue(new KeyInput(key, false));
        Host.Frame();
    }

    /// <summary>Starts the network through the ad policy and waits until a video and an interstitial are loaded.</summary>
    public void StartLoaded()
    {
        AdsWrap.Init(AdsManager.AdsType.Admob, false, false);
        Until(() => Admob.IsReadyVideo(0) && Admob.isLoadedInter, "the first video and interstitial");
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        Services.Dispose();
        _assets.Dispose();
    }
}
