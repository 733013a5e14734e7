using System.Globalization;
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>
/// Draws the demo ad network's ads on a canvas above every window ("UI/demoAds"): the banner strip
/// along the bottom edge while the network has a visible banner, and one full-screen ad at a
/// time. An interstitial can be closed after the network's close delay; a rewarded video counts
/// down and earns its reward when the count ends, and closing it earlier earns nothing. The back
/// key (Escape) acts as the close button. While a full-screen ad shows it takes every press.
/// </summary>
public sealed class DemoAdsView : Component, IDemoAdView
{
    public const string TemplatePath = "UI/demoAds";
    public const string InterTitleKey = "演示插页广告";
    public const string VideoTitleKey = "演示视频广告";
    public const string VideoLeftKey = "{0}秒后获得奖励";
    public const string VideoDoneKey = "已获得奖励";
    public const string InterPicture = "sprites/ads/demo_inter";
    public const string VideoPicture = "sprites/ads/demo_video";

    private const float SlideSeconds = 0.25f;
    private const float FadeSeconds = 0.2f;
    private const float PlayYInter = -300f;
    private const float PlayYVideo = -470f;
    private const float PulseSeconds = 0.6f;
    private static readonly Vector3 PulseScale = new(1.04f, 1.04f, 1f);
    private static readonly Vector3 CardFrom = new(0.7f, 0.7f, 1f);
    private static readonly Vector3 CardAway = new(0.9f, 0.9f, 1f);

    public Node? banner;
    public Node? bannerStrip;
    public Node? full;
    public Node? fit;
    public Node? card;
    public Image? picture;
    public Label? fullTitle;
    public Label? countdown;
    public Node? bar;
    public Node? barFill;
    public Node? closeBtn;
    public Node? playBtn;

    private static HostSlot<DemoAdsView> Slot => HostSlot<DemoAdsView>.Current;
    private DemoFullScreenAd? _shown;
    private bool _bannerUp;
    private float _bannerShown;
    private float _shownSeconds;
    private int _shownWhole = -1;
    private float _barWidth;

    /// <summary>The view of the current scene, made from its template on first use.</summary>
    public static DemoAdsView? inst
    {
        get
        {
            var slot = Slot;
            if (slot.Value != null && ReferenceEquals(slot.Value.Node.Scene, Scene.Current)) return slot.Value;
            slot.Value = AssetsManager.inst.Load<Node>(TemplatePath, true)?.GetComponent<DemoAdsView>();
            if (slot.Value == null) Log.Error($"The demo ad view '{TemplatePath}' is missing; full-screen ads cannot show.");
            return slot.Value;
        }
    }

    /// <summary>A full-screen ad is on the screen, or closed on this frame's back key: the key belongs
    /// to the ad, not to the windows beneath, whichever of the two reads it first.</summary>
    public static bool IsShowingAd => Slot.Value is { } view && view != null && ReferenceEquals(view.Node.Scene, Scene.Current)
        && (view._shown is not null || view._backTakenFrame == Time.FrameCount);

    private int _backTakenFrame = -1;

    /// <summary>The full-screen ad showing now, if any.</summary>
    public DemoFullScreenAd? Shown => _shown;

    public bool IsCloseOffered => _shown is not null && (_shown.IsRewarded || _shownSeconds >= DemoAdNetwork.Settings.InterstitialCloseDelaySeconds);

    protected override void Awake()
    {
        if (barFill != null) _barWidth = barFill.SizeDelta.X;
        if (bannerStrip?.GetComponent<QelButton>() is { } strip) strip.OnClick = _ => DemoAdNetwork.VisibleBanner?.Click();
        if (closeBtn?.GetComponent<QelButton>() is { } close) close.OnClick = _ => Close();
    }

    public void Present(DemoFullScreenAd ad)
    {
        _shown?.Dismiss();
        _shown = ad;
        // The game beneath holds still until the ad closes: no round runs behind it.
        GameHost.Current?.Clock.HoldPlay(this);
        _shownSeconds = 0;
        _shownWhole = -1;
        if (fullTitle != null) fullTitle.Text = LanguageManager.GetTxt(ad.IsRewarded ? VideoTitleKey : InterTitleKey);
        if (picture != null)
        {
            picture.Sprite = AssetsManager.inst.Load<Sprite>(ad.IsRewarded ? VideoPicture : InterPicture, false);
            Play(picture.Node, ad.IsRewarded);
        }
        bar?.SetActive(ad.IsRewarded);
        countdown?.Node.SetActive(ad.IsRewarded);
        if (playBtn != null) playBtn.AnchoredPosition = new Vector2(0f, ad.IsRewarded ? PlayYVideo : PlayYInter);
        if (full == null) return;
        full.SetActive(true);
        FitCanvas();
        QelTweenAlpha.To(full, 0f, 1f, FadeSeconds);
        QelTweenScale.Scale(card, CardFrom, Vector3.One, SlideSeconds, null, 0f, EaseType.BackOut);
        Refresh();
    }

    /// <summary>The close button: ends the ad; a video closed before its count ends earns nothing.</summary>
    public void Close()
    {
        if (_shown is null || !IsCloseOffered) return;
        var ad = _shown;
        _shown = null;
        GameHost.Current?.Clock.ReleasePlay(this);
        if (full != null)
        {
            var closing = full;
            QelTweenScale.Scale(card, CardAway, FadeSeconds);
            QelTweenAlpha.To(closing, 1f, 0f, FadeSeconds, _ =>
            {
                if (_shown is null) closing.SetActive(false);
            });
        }
        ad.Dismiss();
    }

    protected override void Update()
    {
        FitCanvas();
        SlideBanner(DemoAdNetwork.VisibleBanner is not null);
        if (_shown is null) return;
        if (GameHost.Current?.Input.WentDown(Key.Back) == true)
        {
            _backTakenFrame = Time.FrameCount;
            Close();
            return;
        }
        // A video does not play on while the window is away.
        if (GameHost.Current is { IsPaused: false, HasFocus: true }) _shownSeconds += Time.UnscaledDeltaTime;
        if (_shown.IsRewarded && _shownSeconds >= DemoAdNetwork.Settings.RewardedSeconds) _shown.GrantReward();
        Refresh();
    }

    protected override void OnDestroy() => GameHost.Current?.Clock.ReleasePlay(this);

    /// <summary>Shrinks the full-screen ad to the canvas when the canvas is smaller than the ad.</summary>
    private void FitCanvas()
    {
        if (fit == null) return;
        var canvas = Node.SizeDelta;
        var box = fit.SizeDelta;
        var scale = MathF.Min(1f, MathF.Min(canvas.X / box.X, canvas.Y / box.Y));
        if (scale > 0f && MathF.Abs(fit.LocalScale.X - scale) > 1e-4f) fit.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Slides the strip up from below the edge when a banner shows and back down when it goes.</summary>
    private void SlideBanner(bool up)
    {
        if (banner == null || bannerStrip == null) return;
        if (up != _bannerUp)
        {
            _bannerUp = up;
            if (up) banner.SetActive(true);
        }
        if (!banner.ActiveSelf) return;
        var step = Time.UnscaledDeltaTime / SlideSeconds;
        _bannerShown = Math.Clamp(_bannerShown + (up ? step : -step), 0f, 1f);
        var eased = QelTweenBase.GetValueByProgress(_bannerShown, up ? EaseType.BackOut : EaseType.EaseIn, null, false);
        bannerStrip.AnchoredPosition = new Vector2(0f, -(1f - eased) * (banner.SizeDelta.Y + 20f));
        if (!up && _bannerShown <= 0f) banner.SetActive(false);
    }

    private void Refresh()
    {
        if (_shown is null) return;
        closeBtn?.SetActive(IsCloseOffered);
        if (!_shown.IsRewarded)
        {
            if (countdown != null) countdown.Text = "";
            return;
        }
        var length = DemoAdNetwork.Settings.RewardedSeconds;
        var played = length <= 0 ? 1f : (float)Math.Clamp(_shownSeconds / length, 0, 1);
        if (barFill != null) barFill.SizeDelta = new Vector2(_barWidth * played, barFill.SizeDelta.Y);
        var left = (int)Math.Ceiling(length - _shownSeconds);
        if (left == _shownWhole || countdown == null) return;
        _shownWhole = left;
        countdown.Text = left > 0
            ? string.Format(CultureInfo.InvariantCulture, LanguageManager.GetTxt(VideoLeftKey), left)
            : LanguageManager.GetTxt(VideoDoneKey);
    }

    /// <summary>A playing video breathes gently; a still picture stays put.</summary>
    private static void Play(Node node, bool playing)
    {
        var pulse = QelTweenScale.Scale(node, Vector3.One, PulseScale, PulseSeconds, null, 0f, EaseType.EaseInOutSine);
        if (pulse == null) return;
        pulse.playType = PlayType.Pingpong;
        if (playing) return;
        pulse.Stop();
        node.LocalScale = Vector3.One;
    }
}
