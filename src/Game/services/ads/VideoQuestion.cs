using System.Globalization;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>A rewarded video starts only after a plain question answered yes: the box says what
/// the video gives, and no (or closing) starts nothing.</summary>
public static class VideoQuestion
{
    /// <summary>Asks <paramref name="questionKey"/> (a text with {0} for <paramref name="number"/>
    /// when it has one); yes shows the video of <paramref name="videoType"/>, no runs <paramref name="onNo"/>.</summary>
    public static void Ask(string questionKey, int videoType, int number = 0, Action? onNo = null)
    {
        var question = string.Format(CultureInfo.InvariantCulture, LanguageManager.GetTxt(questionKey), number);
        MessageBoxManager.inst.ShowMessageBox(question, null, () => AdsWrap.ShowVideo(videoType), null, onNo);
    }
}
