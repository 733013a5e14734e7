using TwentyFour.Game.Services;

namespace TwentyFour.Game.Game24;

/// <summary>Chooses the lose dialog: the video offer only when the caller allows it and a video is ready.</summary>
public static class LoseWindowWrap
{
    public static void ShowWindow(bool hasVideo, Action? close, Action? replay)
    {
        if (hasVideo && AdsWrap.IsReadyVideo())
        {
            LoseVideoWindow.inst.SetDataAndShow(close, replay);
            return;
        }
        LoseWindow.inst.SetDataAndShow(close, replay);
    }

    public static void SetRewardAdType(int id) => LoseVideoWindow.RewardAdType = id;
}
