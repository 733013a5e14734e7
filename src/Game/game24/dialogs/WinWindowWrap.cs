using TwentyFour.Game.Progress;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.Game24;

/// <summary>Chooses the win dialog: with a bonus only when there is one to multiply and a video to do it with.</summary>
public static class WinWindowWrap
{
    /// <summary>Opens the chosen dialog with <paramref name="stars"/> lit; <paramref name="ways"/>, when
    /// given, opens every way to make 24 from the dialog's button.</summary>
    public static void ShowWindow(int reward, int rate, Action? next, Action? close, Action? replay, int stars = StarRule.MaxStars, Action? ways = null)
    {
        if (rate != 0 && AdsWrap.IsReadyVideo())
        {
            WinWindow.inst.SetDataAndShow(reward, rate, next, close, replay, stars);
            WaysButton.Offer(WinWindow.inst, ways);
            return;
        }
        WinNoRewardWindow.inst.SetDataAndShow(next, close, replay, stars);
        WaysButton.Offer(WinNoRewardWindow.inst, ways);
    }

    public static void SetRewardAdType(int id) => WinWindow.RewardAdType = id;
}
