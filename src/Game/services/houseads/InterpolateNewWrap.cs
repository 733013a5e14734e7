/*
 * Wires the callbacks of AdsWrap to the house banner and interstitial, and starts the catalogue
 * download. A failed network banner sets the shared isOpen flag and sends the show event;
 * OnUpdate, run each frame by a helper node, then repeats that event to change the app until a
 * callback closes the banner.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Services;

/// <summary>
/// Ties the house ads to the ad policy: while the network banner cannot be shown the house banner
/// shows, changing app every <see cref="bannerChangeTime"/> seconds; an interstitial that is due
/// with none from the network opens the house interstitial.
/// </summary>
public sealed class InterpolateNewWrap : SingerObject<InterpolateNewWrap>
{
    public const string UpdateNodeName = "InterpolateNewWrap";

    public InterNewUpdate? iu;
    /// <summary>
    /// Must end with a slash, since InterpolateNewMgr appends "table/Android/" and the picture
    /// paths directly to it.
    /// </summary>
    public string serverUrl = AppSettings.Current.ServerUrl;
    public int appId = 3;
    public int bannerChangeTime = 15;
    public float curBannerShowTime;

    public void Init(int appID, InterpolateNewMgr.AndroidPlatform androidPlatform, bool isSortByGroup)
    {
        appId = appID;
        Init(androidPlatform, isSortByGroup);
    }

    public void Init(InterpolateNewMgr.AndroidPlatform androidPlatform, bool isSortByGroup)
    {
        StartLog.Record(nameof(InterpolateNewWrap));
        // A repeated Init keeps the one helper node; a second would advance the banner timer twice
        // a frame.
        if (iu == null)
        {
            iu = new Node(UpdateNodeName).AddComponent<InterNewUpdate>();
            iu.OnUpdate = OnUpdate;
        }
        var mgr = InterpolateNewMgr.inst;
        mgr.platformAndroid = androidPlatform;
        mgr.isSortByGroup = isSortByGroup;
        // Replaces any earlier callback, so a caller that waits for the catalogue sets onInit
        // after Init, as ServicesScene does.
        mgr.onInit = static () => { };
        mgr.serverUrl = serverUrl;
        mgr.appId = appId;
        mgr.loadNetTable(serverUrl, false);

        AdsWrap.OnShowBannerFail = () =>
        {
            // Set before the event, because a banner created later misses the event and reads this
            // flag in Awake.
            InterpolateNewBanner.isOpen = true;
            curBannerShowTime = 0f;
            EventDispatcher.inst.DispatchEvent(InterpolateNewBanner.ShowINBannerKey);
        };
        AdsWrap.OnShowBanner = CloseBanner;
        AdsWrap.OnHideBanner = CloseBanner;
        AdsWrap.OnShowInterFail = () => InterNewInterAdWindow.inst.Show();
    }

    public void OnUpdate()
    {
        if (!InterpolateNewBanner.isOpen) return;
        curBannerShowTime += Time.DeltaTime;
        // With frames of 0.5 seconds, the 30th reaches 15 and waits; the 31st, at 15.5, changes
        // the app.
        if (curBannerShowTime <= bannerChangeTime) return;
        curBannerShowTime = 0f;
        EventDispatcher.inst.DispatchEvent(InterpolateNewBanner.ShowINBannerKey);
    }

    private static void CloseBanner()
    {
        InterpolateNewBanner.isOpen = false;
        EventDispatcher.inst.DispatchEvent(InterpolateNewBanner.HideINBannerKey);
    }
}
