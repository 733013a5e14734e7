using TwentyFour.Game.Data;

namespace TwentyFour.Game.Services;

/// <summary>
/// Routes the ad policy's requests to one ad network and reports the outcomes as a yes/no banner
/// result and a text video result ("finished", "skip" or "fail" with the reward type). Only
/// <see cref="AdsType.Admob"/> is routed; the other network numbers are accepted and do nothing.
/// </summary>
public sealed class AdsManager : SingerObject<AdsManager>
{
    public enum AdsType
    {
        Admob = 0,
    }

    public const int NetworkCount = 5;

    public AdsType adsTyp;
    public Action<string>? OnBannerEvent;
    public Action<string>? OnIntersAdsEvent;
    public Action<string, int>? OnVedioAdsEvent;
    public Action<bool>? OnBannerLoaded;
    public Action<bool>? OnInterLoaded;
    public Action<bool>? OnVideoLoaded;
    public bool isLoadVedioFirst = true;
    public List<bool> isInits = new(new bool[NetworkCount]);
    public bool isChildren;
    public bool isTest;

    public void Init(AdsType _adsTypes, bool _isChildren, bool _isTest)
    {
        var n = (int)_adsTypes;
        if (n < 0 || n >= NetworkCount || isInits[n]) return;
        isChildren |= _isChildren;
        isTest |= _isTest;
        adsTyp = _adsTypes;
        if (_adsTypes == AdsType.Admob)
        {
            var admob = AdmobAdsManager.inst;
            admob.Init(AppSettings.Current.AdUnits.Placement, null, -1);
            admob.OnVideoEarnReward += (earned, type) =>
            {
                if (earned) OnFinshAdsVedio(type);
                else OnSkipAdsVedio(type);
            };
            admob.OnBannerLoad += (loaded, _) => UtilsEvent.Excute(OnBannerLoaded, loaded);
        }
        isInits[n] = true;
    }

    public void ShowBanner()
    {
        if (adsTyp == AdsType.Admob) AdmobAdsManager.inst.RequestBanner();
    }

    public void ShowBanner(AdsType adtype) => Typed(adtype, ShowBanner);

    public void HideBanner()
    {
        if (adsTyp == AdsType.Admob) AdmobAdsManager.inst.HideBanner();
    }

    public void HideBanner(AdsType adtype) => Typed(adtype, HideBanner);

    public void LoadInterstitial()
    {
        if (adsTyp == AdsType.Admob) AdmobAdsManager.inst.RequestInterstitial();
    }

    public void LoadInterstitial(AdsType adtype) => Typed(adtype, LoadInterstitial);

    public void ShowIntersAds()
    {
        if (adsTyp == AdsType.Admob) AdmobAdsManager.inst.ShowInterstitial();
    }

    public void ShowIntersAds(AdsType adtype) => Typed(adtype, ShowIntersAds);

    /// <summary>Whether the network's interstitial is loaded.</summary>
    public bool IsLoadedInter() => adsTyp == AdsType.Admob && AdmobAdsManager.inst.isLoadedInter;

    public void LoadVedio(bool isReload, AdsType _adsType)
    {
        if (_adsType == AdsType.Admob && isReload) AdmobAdsManager.inst.CreateAndLoadRewardedAd(null, null);
    }

    public bool IsReadyVideo(string? zoneId, AdsType _adsType) =>
        _adsType == AdsType.Admob && AdmobAdsManager.inst.IsReadyVideo(0);

    /// <summary>Yes when a loaded video was shown; with none loaded, starts a load and answers no.
    /// Networks other than AdMob answer yes at once.</summary>
    public bool ShowVedio(int type, string? zoneId, AdsType _adsType)
    {
        if (_adsType != AdsType.Admob) return true;
        var admob = AdmobAdsManager.inst;
        if (admob.IsReadyVideo(type))
        {
            admob.ShowRewardedAd(type);
            return true;
        }
        admob.CreateAndLoadRewardedAd(null, null);
        return false;
    }

    public void OnFinshAdsVedio(int t) => UtilsEvent.Excute(OnVedioAdsEvent, "finished", t);

    public void OnSkipAdsVedio(int t) => UtilsEvent.Excute(OnVedioAdsEvent, "skip", t);

    public void OnFailAdsEvent(int t) => UtilsEvent.Excute(OnVedioAdsEvent, "fail", t);

    private void Typed(AdsType adtype, Action operation)
    {
        var previous = adsTyp;
        adsTyp = adtype;
        Init(adtype, false, false);
        operation();
        adsTyp = previous;
    }
}
