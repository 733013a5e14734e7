using System.Numerics;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>The services scene's window: an embedded promotion panel, the house banner along the
/// bottom and buttons for the settings, the more-games window, the house interstitial, the
/// banner, the rating prompt and sharing.</summary>
public sealed class ServicesHomeWindow : ServicesHomeWindowAutoProduce
{
    public static string UIPath => "UI/demo/serviceshome";

    public static ServicesHomeWindow inst => WindowInstance<ServicesHomeWindow>.Get(UIPath);

    private static readonly Vector3 InterAdPlace = new(0f, 400f, 0f);
    private const float InterAdScale = 0.75f;
    private static readonly Vector3 MoreBtnPlace = new(440f, 835f, 0f);
    private const float MoreBtnScale = 0.7f;

    public InterpolateNewInterAd? interAd;
    public InterpolateNewBanner? banner;
    public MoreGameBtn? moreBtn;

    protected override void DoInit()
    {
        base.DoInit();
        interAd = InterpolateNewInterAd.Create(Node);
        if (interAd != null)
        {
            interAd.Node.LocalPosition = InterAdPlace;
            interAd.Node.LocalScale = new Vector3(InterAdScale, InterAdScale, 1f);
            interAd.Node.SetActive(false);
        }
        moreBtn = MoreGameBtn.Create(Node);
        if (moreBtn != null)
        {
            moreBtn.Node.LocalPosition = MoreBtnPlace;
            moreBtn.Node.LocalScale = new Vector3(MoreBtnScale, MoreBtnScale, 1f);
        }
        banner = InterpolateNewBanner.Create(Node);
        SetOnClick(btnSettings, () => SettingPanel.inst.Show());
        SetOnClick(btnMore, () => MoreGameWindow.inst.Show());
        SetOnClick(btnInter, ServicesScene.Interstitial);
        SetOnClick(btnBanner, () => UtilsSceneObject.FindInScene<ServicesScene>()?.ToggleBanner());
        SetOnClick(btnRate, () => StarUI.inst.Show());
        SetOnClick(btnShare, Share);
    }

    /// <summary>The home window stays: the back key does not close the last screen.</summary>
    public override void DoPauseKey() { }

    /// <summary>Shares the app as the start-up component does.</summary>
    public static void Share() =>
        ShareHelper.inst.Share(LanguageManager.GetTxt("分享标题"), LanguageManager.GetTxt("分享内容"), AppSettings.Current.GoogleAppLink, "");
}
