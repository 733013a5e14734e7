using System.Globalization;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>The ads scene's window: a button per ad request, the state of the remote switches,
/// the pacing and the loaded ads, and a line per event as it arrives, newest first.</summary>
public sealed class AdsHomeWindow : AdsHomeWindowAutoProduce
{
    public const int EventLines = 6;

    public static string UIPath => "UI/demo/adshome";

    public static AdsHomeWindow inst => WindowInstance<AdsHomeWindow>.Get(UIPath);

    private readonly LinkedList<string> _events = new();
    private (int, int, int, long, bool, bool, bool) _shownState = (-1, 0, 0, 0, false, false, false);

    /// <summary>Every event shown so far, oldest first.</summary>
    public List<string> EventLog { get; } = new();

    protected override void DoInit()
    {
        base.DoInit();
        SetText(title, "Ads");
        Caption(btnBannerOn, "Banner on");
        Caption(btnBannerOff, "Banner off");
        Caption(btnInter, "Interstitial");
        Caption(btnVideo1, "Video 1");
        Caption(btnVideo2, "Video 2");
        Caption(btnVideo9, "Video 9");
        SetOnClick(btnBannerOn, AdsWrap.ShowBanner);
        SetOnClick(btnBannerOff, AdsWrap.HideBanner);
        SetOnClick(btnInter, Occasion);
        SetOnClick(btnVideo1, () => AdsWrap.ShowVideo(1));
        SetOnClick(btnVideo2, () => AdsWrap.ShowVideo(2));
        SetOnClick(btnVideo9, () => AdsWrap.ShowVideo(9));
        SetText(events, "");
    }

    /// <summary>One interstitial occasion; a network interstitial that shows raises nothing, so it is noted here.</summary>
    public void Occasion()
    {
        AdsWrap.ShowIntersAds();
        if (DemoAdsView.IsShowingAd) Event("interstitial shows");
    }

    /// <summary>The home window stays: the back key does not close the last screen.</summary>
    public override void DoPauseKey() { }

    /// <summary>Adds a line to the event list.</summary>
    public void Event(string text)
    {
        Log.Info("Ads scene: " + text);
        EventLog.Add(text);
        _events.AddFirst(text);
        while (_events.Count > EventLines) _events.RemoveLast();
        SetText(events, string.Join("\n", _events));
    }

    protected override void Update()
    {
        var remote = NetParamsExtends.inst.data;
        var admob = AdmobAdsManager.inst;
        var seconds = UtilsTime.GetNowSecond() - AdsWrap.prevShowTime;
        var now = (remote is null ? -1 : remote.isShowBanner + remote.isShowInter * 2 + remote.isShowVideo * 4 + (NetParamsExtends.inst.isNoNetData ? 8 : 0),
            AdsWrap.curInterTimes, AdsWrap.ShowInterPerGameTimes, seconds, admob.isLoadedInter, admob.IsReadyVideo(0), AdsWrap.FourceNoAd);
        if (now == _shownState) return;
        _shownState = now;
        var c = CultureInfo.InvariantCulture;
        var switches = remote is null ? "not asked"
            : string.Create(c, $"banner {remote.isShowBanner}  inter {remote.isShowInter}  video {remote.isShowVideo}{(NetParamsExtends.inst.isNoNetData ? "  (defaults)" : "")}");
        SetText(state, string.Create(c,
            $"switches: {switches}\noccasions {AdsWrap.curInterTimes}/{AdsWrap.ShowInterPerGameTimes} ({AdsWrap.interConditionType})  last {seconds}/{AdsWrap.ShowInterPerSec} s\ninterstitial {(admob.isLoadedInter ? "ready" : "-")}  video {(admob.IsReadyVideo(0) ? "ready" : "-")}{(AdsWrap.FourceNoAd ? "  no ads" : "")}"));
    }

    private static void Caption(QelClickComponent? button, string text)
    {
        if (button?.Node.Find("txt")?.GetComponent<Label>() is { } label) label.Text = text;
    }
}
