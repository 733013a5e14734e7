using TwentyFour.Game.App;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>The lose dialog that offers to skip the level by watching a video. A watched video
/// only closes it: the game window beneath passes the level on the same report.</summary>
public sealed class LoseVideoWindow : LoseVideoWindowAutoProduce
{
    public static string UIPath => "UI/losevideowindow";

    public static LoseVideoWindow inst => WindowInstance<LoseVideoWindow>.Get(UIPath);

    /// <summary>The rewarded video type its video button asks for (per host).</summary>
    public static int RewardAdType { get => HostLocal<VideoType>.Get(static () => new VideoType()).Value; set => HostLocal<VideoType>.Get(static () => new VideoType()).Value = value; }

    public Action? replayAc;
    public Action? closeAc;

    protected override void DoInit()
    {
        base.DoInit();
        if (btn_close != null) btn_close.OnClick = _ => toClose(closeAc);
        if (btn_restart != null) btn_restart.OnClick = _ => toClose(replayAc);
        if (btn_video != null) btn_video.OnClick = _ => AdsWrap.ShowVideo(RewardAdType);
        AdsWrap.OnLookVideo += LookedVideo;
    }

    protected override void OnDestroy() => AdsWrap.OnLookVideo -= LookedVideo;

    public void SetDataAndShow(Action? _closeAc, Action? _replayAc)
    {
        closeAc = _closeAc;
        replayAc = _replayAc;
        Show();
    }

    public void toClose(Action? ac) => PopupTween.Close(tw, this, ac);

    protected override void DoShow() => PopupTween.Open(tw);

    /// <summary>The player must choose a button.</summary>
    public override void DoPauseKey() { }

    private void LookedVideo(int type)
    {
        if (isShowing) toClose(null);
    }

    private sealed class VideoType
    {
        public int Value = 1;
    }
}
