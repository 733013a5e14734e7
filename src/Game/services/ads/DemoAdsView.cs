using System.Globalization;
using TwentyFour.Engine.Ads;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>
/// Draws the demo ad network's ads on a canvas above every window ("UI/demoAds"): the banner strip
/// along the bottom edge while the network has a visible banner, and one full-screen ad at a
/// time. An interstitial can be closed after the network's close delay; a rewarded video counts
/// down and earns its reward when the count ends, and closing it earlier earns nothing. The
/// back key (Escape) acts as the close button. While a full-screen ad shows, it takes every press.
/// </summary>
public sealed class DemoAdsView : Component, IDemoAdView
{
    public const string TemplatePath = "UI/demoAds";
    public const string DemoAdKey = "演示广告";
    public const string BannerTitleKey = "演示广告横幅";
    public const string InterTitleKey = "演示插页广告";
    public const string VideoTitleKey = "演示视频广告";
    public const string VideoLeftKey = "{0}秒后获得奖励";
    public const string VideoDoneKey = "已获得奖励";

    public Node? banner;
    public Node? full;
    public Node? card;
    public Label? fullTitle;
    public Label? countdown;
    public Node? closeBtn;
    public QelButton? bannerBtn;

    private static DemoAdsView? _inst;
    private DemoFullScreenAd? _shown;
    private float _shownSeconds;
    private int _shownWhole = -1;

    /// <summary>The view of the current scene, made from its template on first use.</summary>
    public static DemoAdsView? inst
    {
        get
        {
            if (_inst != null && ReferenceEquals(_inst.Node.Scene, Scene.Current)) return _inst;
            _inst = AssetsManager.inst.Load<Node>(TemplatePath, true)?.GetComponent<DemoAdsView>();
            if (_inst == null) Log.Error($"The demo ad view '{TemplatePath}' is missing; full-screen ads cannot show.");
            return _inst;
        }
    }

    /// <summary>The full-screen ad showing now, if any.</summary>
    public DemoFullScreenAd? Shown => _shown;

    public bool IsCloseOffered => _shown is not null && (_shown.IsRewarded || _shownSeconds >= DemoAdNetwork.Settings.InterstitialCloseDelaySeconds);

    protected override void Awake()
    {
        SetText(banner?.Find("title"), BannerTitleKey);
        SetText(banner?.Find("tag/txt"), DemoAdKey);
        if (bannerBtn != null) bannerBtn.OnClick = _ => DemoAdNetwork.VisibleBanner?.Click();
        if (closeBtn?.GetComponent<QelButton>() is { } close) close.OnClick = _ => Close();
    }

    public void Present(DemoFullScreenAd ad)
    {
        _shown?.Dismiss();
        _shown = ad;
        _shownSeconds = 0;
        _shownWhole = -1;
        if (fullTitle != null) fullTitle.Text = LanguageManager.GetTxt(ad.IsRewarded ? VideoTitleKey : InterTitleKey);
        full?.SetActive(true);
        Refresh();
    }

    /// <summary>The close button: ends the ad; a video closed before its count ends earns nothing.</summary>
    public void Close()
    {
        if (_shown is null || !IsCloseOffered) return;
        var ad = _shown;
        _shown = null;
        full?.SetActive(false);
        ad.Dismiss();
    }

    protected override void Update()
    {
        banner?.SetActive(DemoAdNetwork.VisibleBanner is not null);
        if (_shown is null) return;
        if (GameHost.Current?.Input.WentDown(Key.Back) == true)
        {
            Close();
            return;
        }
        _shownSeconds += Time.UnscaledDeltaTime;
        if (_shown.IsRewarded && _shownSeconds >= DemoAdNetwork.Settings.RewardedSeconds) _shown.GrantReward();
        Refresh();
    }

    private void Refresh()
    {
        if (_shown is null) return;
        closeBtn?.SetActive(IsCloseOffered);
        if (countdown == null) return;
        var left = _shown.IsRewarded ? (int)Math.Ceiling(DemoAdNetwork.Settings.RewardedSeconds - _shownSeconds) : 0;
        if (left == _shownWhole) return;
        _shownWhole = left;
        countdown.Text = !_shown.IsRewarded ? ""
            : left > 0 ? string.Format(CultureInfo.InvariantCulture, LanguageManager.GetTxt(VideoLeftKey), left)
            : LanguageManager.GetTxt(VideoDoneKey);
    }

    private static void SetText(Node? node, string key)
    {
        if (node?.GetComponent<Label>() is { } label) label.Text = LanguageManager.GetTxt(key);
    }
}
