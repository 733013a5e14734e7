using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>Chooses the lose dialog: the video offer only when the caller allows it and a video
/// is ready. <c>ways</c> (when given) opens every way to make 24 from its button; <c>reasonKey</c>
/// names a text that says why the deal was lost, in place of the dialog's usual line.</summary>
public static class LoseWindowWrap
{
    public const string UsualReasonKey = "差一点！第三行的结果不是24。";

    public static void ShowWindow(bool hasVideo, Action? close, Action? replay, Action? ways = null, string? reasonKey = null)
    {
        Window dialog;
        if (hasVideo && AdsWrap.IsReadyVideo())
        {
            LoseVideoWindow.inst.SetDataAndShow(close, replay);
            dialog = LoseVideoWindow.inst;
        }
        else
        {
            LoseWindow.inst.SetDataAndShow(close, replay);
            dialog = LoseWindow.inst;
        }
        WaysButton.Offer(dialog, ways);
        if (dialog.Node.Find("tw/hint")?.GetComponent<QelLanguageComponent>() is { } line)
        {
            line.key = reasonKey ?? UsualReasonKey;
            line.Agree();
        }
    }

    public static void SetRewardAdType(int id) => LoseVideoWindow.RewardAdType = id;
}
