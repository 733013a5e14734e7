using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.App;

/// <summary>The entry of the 24 game: adds the no-ads switch and the length of a timed mini-game,
/// and wires the game's own services in their fixed order before the main menu shows.</summary>
public class TwentyFourEntry : ProjectEntry
{
    private static State S => HostLocal<State>.Get(static () => new State());

    public static TwentyFourEntry? inst { get => S.Inst; set => S.Inst = value; }

    public bool noAdFource;
    public int TimeModeTime = 120;

    protected override void ReadSettings(BuildSettings settings)
    {
        base.ReadSettings(settings);
        noAdFource = settings.NoAdFource;
        TimeModeTime = settings.TimeModeTime;
    }

    protected override void DoInit()
    {
        inst = this;
        base.DoInit();
        QelTab.GetTitleTxt = LanguageManager.GetTxt;
        // One pointer only: a second finger must not drag a second card.
        if (GameHost.Current is { } host) host.Events.MultiTouchEnabled = false;
        Laya.Init();
        PaceAds();
        AdsWrap.OnLookVideo += _ => Log.Error("todo");
        AdsWrap.OnNoShowInterOrUnForceVideo += () => StarManager.inst.ShowStarPanel();
        AdsWrap.Init(AdsManager.AdsType.Admob, false, false);
        var remote = NetParamsExtends.inst;
        remote.OnGetWebBack = OnRemoteParams;
        remote.Init(appID, (NetParamsExtends.AndroidPlatform)platform);
        InterpolateNewWrap.inst.Init(appID, (InterpolateNewMgr.AndroidPlatform)platform, true);
        TwentyFourLvlMgr.inst.Init();
        SoundManager.inst.IsOneToggle = true;
        MoreGameSettingMgr.inst.Init();
        MainPanel.inst.Show();
    }

    /// <summary>An interstitial every 4 occasions or 80 s, whichever comes first; two stores pace slower.</summary>
    private void PaceAds()
    {
        AdsWrap.FourceNoAd = noAdFource;
        AdsWrap.interConditionType = AdsWrap.InterAdConditionType.Or;
        AdsWrap.ShowInterPerSec = 80;
        AdsWrap.ShowInterPerGameTimes = 4;
        switch (platform)
        {
            case AndroidPlatform.SamSung:
                AdsWrap.ShowInterPerGameTimes = 5;
                AdsWrap.ShowInterPerSec = 90;
                break;
            case AndroidPlatform.TapTap:
                AdsWrap.ShowInterPerGameTimes = 5;
                AdsWrap.ShowInterPerSec = 240;
                break;
        }
    }

    /// <summary>The remote parameters have arrived, or the fetch failed and the fallback stands.</summary>
    private static void OnRemoteParams(bool ok)
    {
        if (ok)
        {
            var windows = WindowManager.inst;
            if (windows.IsWindowTop<OtherGamePanel>() || windows.IsWindowTop<TwentyFourWindow>()) AdsWrap.ShowBanner();
            MoreGameSettingMgr.inst.SetData(NetParamsExtends.inst.data?.ext);
        }
        MainPanel.inst.ResetSystemStatus();
    }

    /// <summary>The entry of this host.</summary>
    private sealed class State
    {
        public TwentyFourEntry? Inst;
    }
}
