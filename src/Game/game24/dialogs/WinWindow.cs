using System.Globalization;
using System.Numerics;
using TwentyFour.Game.App;
using TwentyFour.Game.Progress;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>The win dialog with a bonus the player can multiply by watching a video. It grants
/// nothing itself: a watched video closes it with the caller's next action, which does.</summary>
public sealed class WinWindow : WinWindowAutoProduce
{
    public static string UIPath => "UI/winwindow";

    public static WinWindow inst => WindowInstance<WinWindow>.Get(UIPath);

    /// <summary>The rewarded video type its video button asks for (per host).</summary>
    public static int RewardAdType { get => HostLocal<VideoType>.Get(static () => new VideoType()).Value; set => HostLocal<VideoType>.Get(static () => new VideoType()).Value = value; }

    /// <summary>
    /// The bonus sits 132 units apart in the two layouts (266 against 134), depending on whether
    /// the video button is shown.
    /// </summary>
    private static readonly Vector3 RewardWithVideo = new(0f, 266f, 0f);
    private static readonly Vector3 RewardAlone = new(0f, 134f, 0f);

    public Action? replayAc;
    public Action? closeAc;
    public Action? nextAc;

    /// <summary>The star row, set in the template.</summary>
    public WinStars? winStars;

    protected override void DoInit()
    {
        base.DoInit();
        if (btn_close != null) btn_close.OnClick = _ => toClose(closeAc);
        if (btn_restart != null) btn_restart.OnClick = _ => toClose(replayAc);
        if (btn_next != null) btn_next.OnClick = _ => toClose(nextAc);
        if (btn_video != null) btn_video.OnClick = _ => AdsWrap.ShowVideo(RewardAdType);
        AdsWrap.OnLookVideo += LookedVideo;
    }

    /// <summary>
    /// Pairs with the subscription in DoInit; without it the static AdsWrap would keep calling a
    /// destroyed window.
    /// </summary>
    protected override void OnDestroy() => AdsWrap.OnLookVideo -= LookedVideo;

    public void SetDataAndShow(int reward, int rate, Action? _nextAc, Action? _closeAc, Action? _replayAc, int stars = StarRule.MaxStars)
    {
        winStars?.Show(stars);
        nextAc = _nextAc;
        closeAc = _closeAc;
        replayAc = _replayAc;
        SetText(txtReward, "+" + reward.ToString(CultureInfo.InvariantCulture));
        SetText(txtReward2, "x" + rate.ToString(CultureInfo.InvariantCulture));
        playWinSound();
        Show();
    }

    public void toClose(Action? ac) => PopupTween.Close(tw, this, ac);

    public void playWinSound() => SoundManager.inst.PlaySe(WinNoRewardWindow.WinSe);

    protected override void DoShow()
    {
        PopupTween.Open(tw);
        // Asked once per showing, so the button and the bonus position agree.
        var video = AdsWrap.IsReadyVideo();
        SetActive(btn_video, video);
        if (reward != null) reward.LocalPosition = video ? RewardWithVideo : RewardAlone;
    }

    /// <summary>The player must choose a button.</summary>
    public override void DoPauseKey() { }

    private void LookedVideo(int type)
    {
        // The subscription outlives each showing, so a video watched while this window is hidden
        // must not run an old nextAc.
        if (isShowing) toClose(nextAc);
    }

    private sealed class VideoType
    {
        public int Value = 2;
    }
}
