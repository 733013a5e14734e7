using TwentyFour.Engine.Timing;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Services;

/// <summary>
/// The one way the game shows ads. Applies the remote switches, paces interstitials by the
/// occasions since the last one and the seconds since it, rotates rewarded videos over the video
/// networks and raises the outcomes as events. Main thread only. Its state lives for the run
/// (one state per host, so each test starts from the start values).
/// </summary>
public static class AdsWrap
{
    public enum InterAdConditionType
    {
        And = 0,
        Or = 1,
    }

    private sealed class State
    {
        public bool FourceNoAd;
        public readonly List<AdsManager.AdsType> VideoTypes = new();
        public Action? OnShowInterFail;
        public Action? OnHideBanner;
        public Action? OnShowBannerFail;
        public Action? OnShowBanner;
        public Action<int>? OnLookVideo;
        public Action? OnNoShowInterOrUnForceVideo;
        public Action<int>? OnLookVideoFailOrSkip;
        public int ShowInterPerGameTimes = 3;
        public int ShowInterPerSec = 80;
        public InterAdConditionType interConditionType = InterAdConditionType.And;
        public long prevShowTime;
        public int curInterTimes;
        public int rollVideo = -1;
    }

    private static State S => HostLocal<State>.Get(static () => new State());

    /// <summary>No network ads at all; the house ads still fill in.</summary>
    public static bool FourceNoAd { get => S.FourceNoAd; set => S.FourceNoAd = value; }

    /// <summary>The video networks in rotation.</summary>
    public static List<AdsManager.AdsType> VideoTypes => S.VideoTypes;

    /// <summary>An interstitial was due but none could be shown.</summary>
    public static Action? OnShowInterFail { get => S.OnShowInterFail; set => S.OnShowInterFail = value; }

    public static Action? OnHideBanner { get => S.OnHideBanner; set => S.OnHideBanner = value; }

    /// <summary>A banner was asked for but none could be shown.</summary>
    public static Action? OnShowBannerFail { get => S.OnShowBannerFail; set => S.OnShowBannerFail = value; }

    /// <summary>The network banner has loaded and shows.</summary>
    public static Action? OnShowBanner { get => S.OnShowBanner; set => S.OnShowBanner = value; }

    /// <summary>A rewarded video was watched to the reward; the int is the caller's reward type.</summary>
    public static event Action<int>? OnLookVideo
    {
        add => S.OnLookVideo += value;
        remove => S.OnLookVideo -= value;
    }

    /// <summary>An interstitial occasion passed without an interstitial.</summary>
    public static event Action? OnNoShowInterOrUnForceVideo
    {
        add => S.OnNoShowInterOrUnForceVideo += value;
        remove => S.OnNoShowInterOrUnForceVideo -= value;
    }

    /// <summary>The network reported a video as skipped or failed.</summary>
    public static event Action<int>? OnLookVideoFailOrSkip
    {
        add => S.OnLookVideoFailOrSkip += value;
        remove => S.OnLookVideoFailOrSkip -= value;
    }

    public static int ShowInterPerGameTimes { get => S.ShowInterPerGameTimes; set => S.ShowInterPerGameTimes = value; }

    public static int ShowInterPerSec { get => S.ShowInterPerSec; set => S.ShowInterPerSec = value; }

    public static InterAdConditionType interConditionType { get => S.interConditionType; set => S.interConditionType = value; }

    public static long prevShowTime { get => S.prevShowTime; set => S.prevShowTime = value; }

    public static int curInterTimes { get => S.curInterTimes; set => S.curInterTimes = value; }

    public static int rollVideo { get => S.rollVideo; set => S.rollVideo = value; }

    private static NetParams? Remote => NetParamsExtends.inst.data;

    private static bool TimeReached => UtilsTime.GetNowSecond() - S.prevShowTime >= S.ShowInterPerSec;

    public static void Init(AdsManager.AdsType _adsTypes, bool _isChildren, bool _isTest)
    {
        StartLog.Record(nameof(AdsWrap));
        var s = S;
        s.prevShowTime = UtilsTime.GetNowSecond();
        if (s.FourceNoAd) return;
        var ads = AdsManager.inst;
        ads.Init(_adsTypes, _isChildren, _isTest);
        s.VideoTypes.Add(_adsTypes);
        ads.OnBannerLoaded = loaded => UtilsEvent.Excute(loaded ? S.OnShowBanner : S.OnShowBannerFail);
        ads.OnVedioAdsEvent = (result, type) =>
        {
            switch (result)
            {
                case "finished":
                    UtilsEvent.Excute(S.OnLookVideo, type);
                    break;
                case "skip" or "fail":
                    UtilsEvent.Excute(S.OnLookVideoFailOrSkip, type);
                    break;
            }
        };
    }

    /// <summary>Asks for a banner; does nothing unless the remote banner switch is 1.</summary>
    public static void ShowBanner()
    {
        if (Remote?.isShowBanner != 1) return;
        if (S.FourceNoAd) UtilsEvent.Excute(S.OnShowBannerFail);
        else AdsManager.inst.ShowBanner();
    }

    public static void HideBanner()
    {
        try
        {
            AdsManager.inst.HideBanner();
        }
        catch (Exception e)
        {
            TwentyFour.Engine.Logging.Log.Warning($"Hiding the banner failed: {e.Message}");
        }
        UtilsEvent.Excute(S.OnHideBanner);
    }

    /// <summary>One interstitial occasion: shows one when enough occasions or seconds have passed.</summary>
    public static void ShowIntersAds()
    {
        var s = S;
        if (Remote is not { isShowInter: not 0 }) return;
        s.curInterTimes++;
        var countReached = s.curInterTimes >= s.ShowInterPerGameTimes;
        var timeReached = TimeReached;
        var due = s.interConditionType == InterAdConditionType.Or ? countReached || timeReached : countReached && timeReached;
        if (!due)
        {
            UtilsEvent.Excute(s.OnNoShowInterOrUnForceVideo);
            return;
        }
        s.prevShowTime = UtilsTime.GetNowSecond();
        if (s.FourceNoAd) UtilsEvent.Excute(s.OnShowInterFail);
        else ShowLoadedInterOrFail();
        s.curInterTimes = 0;
    }

    /// <summary>An occasion with probability <paramref name="rate"/>, or whenever the time condition holds.</summary>
    public static void ShowInterAdsRate(float rate)
    {
        if (rate >= Rng.Value || TimeReached) ShowIntersAds();
    }

    /// <summary>An interstitial without pacing (the no-ads switch is not consulted).</summary>
    public static void ShowInterAdsMust(bool resetTimesAndTime)
    {
        if (Remote is not { isShowInter: not 0 }) return;
        if (resetTimesAndTime)
        {
            S.prevShowTime = UtilsTime.GetNowSecond();
            S.curInterTimes = 0;
        }
        ShowLoadedInterOrFail();
    }

    public static void ShowInterAdsMust(float rate, bool ifTimeReachShow, bool resetTimesAndTime)
    {
        if (rate >= Rng.Value || (ifTimeReachShow && TimeReached)) ShowInterAdsMust(resetTimesAndTime);
    }

    /// <summary>Shows a rewarded video for reward type <paramref name="type"/>; <see cref="OnLookVideo"/>
    /// follows on a later frame when it is watched. Nothing is raised when none can be shown.</summary>
    public static void ShowVideo(int type)
    {
        if (Remote is not { isShowVideo: not 0 }) return;
        var types = S.VideoTypes;
        for (var i = 0; i < types.Count; i++)
        {
            rollVideoTime();
            if (AdsManager.inst.ShowVedio(type, null, types[S.rollVideo])) return;
        }
    }

    /// <summary>Whether a rewarded video can be shown now.</summary>
    public static bool IsReadyVideo(string? zoneId = null)
    {
        if (Remote is not { isShowVideo: not 0 } || S.FourceNoAd) return false;
        return AdsManager.inst.IsReadyVideo(null, AdsManager.AdsType.Admob);
    }

    public static void ReLoadVideo()
    {
        if (!S.FourceNoAd) AdsManager.inst.LoadVedio(true, AdsManager.AdsType.Admob);
    }

    public static void ReloadInter() => AdsManager.inst.LoadInterstitial();

    public static void rollVideoTime()
    {
        var s = S;
        s.rollVideo++;
        if (s.rollVideo >= s.VideoTypes.Count) s.rollVideo = 0;
    }

    private static void ShowLoadedInterOrFail()
    {
        var ads = AdsManager.inst;
        if (ads.IsLoadedInter())
        {
            ads.ShowIntersAds();
            return;
        }
        UtilsEvent.Excute(S.OnShowInterFail);
        ads.LoadInterstitial();
    }
}
