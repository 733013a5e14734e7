using TwentyFour.Game.Services;

namespace TwentyFour.Game.Game24;

/// <summary>Chooses the lose dialog: the video offer only when the caller allows it and a video is ready.</summary>
public static class LoseWindowWrap
{
    /// <summary><paramref name="nextLevel"/> is the level the video opens, named in its question.</summary>
    public static void ShowWindow(bool hasVideo, Action? close, Action? replay, int nextLevel = 0)
    {
        if (hasVideo && AdsWrap.IsReadyVideo())
        {
            LoseVideoWindow.inst.SetDataAndShow(close, replay, nextLevel);
            return;
        }
        LoseWindow.inst.SetDataAndShow(close, replay);
    }

    public static void SetRewardAdType(int id) => LoseVideoWindow.RewardAdType = id;
}
