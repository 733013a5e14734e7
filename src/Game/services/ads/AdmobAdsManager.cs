/*
 * Turns the demo network's ad events into C# events raised from Update. Init fills the unit
 * identifiers and starts the network, so it comes before the first request; the started report
 * then queues the first interstitial and rewarded video loads the helper asks for. Each request
 * builds an ad object, wires its handlers, stores it in its field and loads it. Handlers pass
 * their outcomes to addCallBack, and Update drains that queue in order, handing each entry its own
 * flag and the current videoType.
 */
using System.Globalization;
using TwentyFour.Engine.Logging;
using TwentyFour.Game.App;

namespace TwentyFour.Game.Services;

/// <summary>
/// The ad network adapter: owns the banner along the bottom edge, the interstitial and the
/// rewarded video of the demo network, and re-posts every report of the network (which come on
/// another thread) to the main thread, where they run in the next frame with the reward type of
/// the video shown last.
/// </summary>
public sealed class AdmobAdsManager : SingerMonoObject<AdmobAdsManager>
{
    /// <summary>One report waiting for the main thread.</summary>
    public sealed class AdmobCallBackUtil
    {
        public bool param;
        public Action<bool, int>? call;
    }

    /// <summary>
    /// Filled by the first Init only if still null, so identifiers assigned beforehand win and a
    /// later Init keeps the earlier ones.
    /// </summary>
    public AdmobIds? ids;

    /// <summary>
    /// In all six events the int is videoType at the time of the call. For banner and interstitial
    /// reports it is still the type of the last rewarded video, so it says nothing about those ads.
    /// </summary>
    public event Action<bool, int>? OnVideoShow;
    public event Action<bool, int>? OnVideoEarnReward;
    public event Action<bool, int>? OnVideoClose;
    public event Action<bool, int>? OnVideoLoad;
    public event Action<bool, int>? OnBannerLoad;
    public event Action<bool, int>? OnInterstitialLoad;

    public DemoBanner? bannerView;
    public DemoFullScreenAd? interstitial;
    public DemoFullScreenAd? rewardedAd;
    public int videoType;
    public List<AdmobCallBackUtil> callBackList = new();
    public bool isInit;
    public bool isSdkInit;
    /// <summary>
    /// Retries allowed after failed loads, counted in curReloadTimes, which Init resets but a
    /// successful load does not. With 2, the first and second failures reload (0 &lt; 2, 1 &lt; 2)
    /// and the third raises OnVideoLoad with false; with 0 or -1 the first failure already does.
    /// </summary>
    public int reloadMaxTimes;
    public int curReloadTimes;
    public int reloadMaxTimesInter;
    public int curReloadTimesInter;
    public int reloadMaxTimesBanner;
    public int curReloadTimesBanner;
    public string placementId = "";
    public AdmobCallBackUtil? cbu;

    /// <summary>
    /// Guards callBackList, both its contents and the swap of the reference in Update. Handlers run
    /// without it, so a slow one does not block a thread that is queuing.
    /// </summary>
    private readonly object _queueLock = new();
    private List<AdmobCallBackUtil> _running = new();

    public bool isLoadedInter => interstitial is { IsLoaded: true };

    public void Init(string _placementId, string? _appId, int _reloadMaxTimes)
    {
        reloadMaxTimes = _reloadMaxTimes;
        curReloadTimes = 0;
        placementId = _placementId;
        var helper = AdmobAdsHelper.inst;
        helper?.Init();
        // Ids() reads the static identifiers that helper.Init() has just copied, so this must stay
        // after that call.
        ids ??= new AdmobIds { android = Ids(), ios = Ids() };
        DemoAdNetwork.View = DemoAdsView.inst;
        DemoAdNetwork.Start(OnSdkStarted);
        // Both flags mean that the start was requested; the network's own answer arrives later
        // through OnSdkStarted.
        isSdkInit = true;
        isInit = true;
    }

    private static AdmobIdData Ids() => new()
    {
        appId = "",
        bannerId = AdmobAdsHelper.bannerId,
        rewardId = AdmobAdsHelper.videoId,
        interstitialId = AdmobAdsHelper.InterId,
    };

    /// <summary>Runs on the network's thread.</summary>
    private void OnSdkStarted(IReadOnlyDictionary<string, bool> adapters)
    {
        foreach (var (name, ready) in adapters)
        {
            var line = ready ? "Adapter: " + name + " is initialized." : "Adapter: " + name + " not ready.";
            addCallBack((_, _) => Log.Warning(line), ready);
        }
        addCallBack((ok, n) => Log.Error("初始化Admob" + n.ToString(CultureInfo.InvariantCulture) + ":" + (ok ? "True" : "False")), true);
        // Queued last, so the first loads start on the main thread after the adapter lines above
        // have been logged.
        addCallBack((_, _) =>
        {
            var helper = AdmobAdsHelper.inst;
            if (helper == null) return;
            if (helper.hasInterAd) RequestInterstitial();
            if (helper.hasReward) CreateAndLoadRewardedAd(placementId, null);
        }, true);
    }

    public void RequestBanner()
    {
        bannerView?.Destroy();
        var banner = new DemoBanner(ids?.android.bannerId ?? "");
        banner.LoadSucceeded += () => addCallBack((_, t) =>
        {
            Log.Error("加载banner成功");
            OnBannerLoad?.Invoke(true, t);
        }, true);
        banner.LoadFailed += error =>
        {
            addCallBack((_, _) => Log.Error("加载banner失败:" + Describe(error)), false);
            // The limit is 0 unless something sets it, and then 0 < 0 fails and the first failure
            // is reported straight away.
            if (curReloadTimesBanner < reloadMaxTimesBanner)
            {
                curReloadTimesBanner++;
                RequestBanner();
            }
            else addCallBack((ok, t) => OnBannerLoad?.Invoke(ok, t), false);
        };
        banner.Opened += () => addCallBack((_, _) => Log.Error("HandleAdOpened event received"), true);
        banner.Closed += () => addCallBack((_, _) => Log.Error("HandleAdClosed event received"), true);
        bannerView = banner;
        // Loading comes after the handlers and the field are set, so even an immediate report
        // finds both in place.
        banner.Load();
    }

    public void ShowBanner()
    {
        if (bannerView is null || bannerView.IsDestroyed) RequestBanner();
        else bannerView.Show();
    }

    public void HideBanner()
    {
        if (bannerView is null) return;
        bannerView.Hide();
        bannerView.Destroy();
        // Clearing the field sends the next ShowBanner down the request path, which loads a new
        // banner.
        bannerView = null;
    }

    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        var ad = new DemoFullScreenAd(DemoAdFormat.Interstitial, ids?.android.interstitialId ?? "");
        ad.LoadSucceeded += () => addCallBack((_, t) =>
        {
            Log.Error("加载插页成功");
            OnInterstitialLoad?.Invoke(true, t);
        }, true);
        ad.LoadFailed += error =>
        {
            addCallBack((_, _) => Log.Error("加载插页失败:" + Describe(error)), false);
            if (curReloadTimesInter < reloadMaxTimesInter)
            {
                curReloadTimesInter++;
                RequestInterstitial();
            }
            else addCallBack((ok, t) => OnInterstitialLoad?.Invoke(ok, t), false);
        };
        ad.Opened += () => Log.Info("HandleInterstitialOpened event received");
        ad.Closed += () =>
        {
            addCallBack((_, _) => Log.Error("关闭插页"), false);
            // Destroys the closed ad and loads its successor, so the next occasion can find one
            // ready.
            RequestInterstitial();
        };
        interstitial = ad;
        ad.Load();
    }

    public void ShowInterstitial()
    {
        if (isLoadedInter) interstitial!.Show();
        else Log.Error("Interstitial is not ready yet");
    }

    /// <summary>Creates and loads a new rewarded video; the arguments are not used.</summary>
    public void CreateAndLoadRewardedAd(string? _placementId, Action? reloadCall)
    {
        var ad = new DemoFullScreenAd(DemoAdFormat.Rewarded, ids?.android.rewardId ?? "");
        ad.LoadSucceeded += () => addCallBack((_, t) =>
        {
            Log.Error("video加载成功");
            OnVideoLoad?.Invoke(true, t);
        }, true);
        ad.LoadFailed += error =>
        {
            addCallBack((_, _) => Log.Error("加载video失败:" + Describe(error)), false);
            if (curReloadTimes < reloadMaxTimes)
            {
                curReloadTimes++;
                CreateAndLoadRewardedAd(placementId, null);
            }
            else addCallBack((ok, t) => OnVideoLoad?.Invoke(ok, t), false);
        };
        ad.Opened += () => addCallBack((ok, t) => OnVideoShow?.Invoke(ok, t), true);
        // Shares OnVideoShow with Opened; the flag tells them apart, true for opened and false for
        // failed to show.
        ad.FailedToShow += _ => addCallBack((ok, t) =>
        {
            Log.Error("video显示失败");
            OnVideoShow?.Invoke(ok, t);
        }, false);
        ad.EarnedReward += () => addCallBack((ok, t) =>
        {
            Log.Error("获得奖励");
            OnVideoEarnReward?.Invoke(ok, t);
        }, true);
        ad.Closed += () =>
        {
            // The flag is false even after a full watch; whether a reward was earned is reported
            // only by OnVideoEarnReward.
            addCallBack((ok, t) => OnVideoClose?.Invoke(ok, t), false);
            CreateAndLoadRewardedAd(placementId, null);
        };
        rewardedAd = ad;
        ad.Load();
    }

    public void ShowRewardedAd(int _videoType)
    {
        if (rewardedAd is { IsLoaded: true } ad)
        {
            // Set before Show so that reports raised during the showing carry this type.
            videoType = _videoType;
            ad.Show();
        }
        else Log.Error("Rewarded ad is not ready yet");
    }

    public bool IsReadyVideo(int vtype) => rewardedAd is { IsLoaded: true };

    public bool IsReady(string? placement) => rewardedAd is { IsLoaded: true };

    /// <summary>Queues (cb, param) for the main thread; any thread may call it.</summary>
    public void addCallBack(Action<bool, int>? cb, bool param)
    {
        if (cb is null) return;
        lock (_queueLock) callBackList.Add(new AdmobCallBackUtil { call = cb, param = param });
    }

    /// <summary>Runs the queue outside its lock; what a report adds while it runs runs in the same pass.</summary>
    protected override void Update()
    {
        // Loops until the queue is empty, so a handler that queued itself again every time would
        // keep this frame from ending.
        while (true)
        {
            lock (_queueLock)
            {
                // Swapping the two lists lets handlers add to callBackList while _running is being
                // enumerated, and reuses both lists instead of allocating.
                if (callBackList.Count == 0) return;
                (callBackList, _running) = (_running, callBackList);
            }
            foreach (var entry in _running)
            {
                cbu = entry;
                // Caught per entry so one throwing subscriber does not cost the others their
                // reports. An escaping exception would also skip the Clear below, and the next
                // swap would put entries already run back in the queue.
                try
                {
                    // videoType is read now, not when the report was queued: one queued under type
                    // 2 but run after ShowRewardedAd(5) receives 5.
                    entry.call?.Invoke(entry.param, videoType);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "ad network report");
                }
            }
            cbu = null;
            _running.Clear();
        }
    }

    private static string Describe(AdError error) => error.Code.ToString(CultureInfo.InvariantCulture) + "|" + error.Message;
}
