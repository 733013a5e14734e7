using TwentyFour.Engine.Storage;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>The first start asks a newcomer once whether to see the 24 guide before playing.</summary>
public static class FirstGuideOffer
{
    /// <summary>Store key of ours: 1 once the offer has been made, whatever the answer.</summary>
    public const string OfferedKey = "Guide.Offered.TwentyFour";

    public static void OfferOnce()
    {
        if (!AppSettings.Current.FirstRunHelp || Store.Current.GetInt(OfferedKey, 0) == 1) return;
        Store.Current.SetInt(OfferedKey, 1);
        MessageBoxManager.inst.ShowMessageBox(LanguageManager.GetTxt("Guide.Offer24"), null, ShowGuide, null, null);
    }

    private static void ShowGuide()
    {
        // Over the main menu there is no game to pause or resume.
        GuidePanel.inst.Show(null);
    }
}
