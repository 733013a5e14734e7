using System.Numerics;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Tests;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.Game24.Screens;

/// <summary>
/// The 24 game's screens on the shipped assets with a fresh store: the managers they rely on
/// started as the game starts them, the progress of <paramref name="unlocked"/> levels, and
/// pointer helpers that press the real buttons.
/// </summary>
internal sealed class Game24Stage : IDisposable
{
    /// <summary>Long enough for a pop-up or slide to finish and the cards to settle.</summary>
    public const double Settle = 1.0;

    public Game24Stage(int unlocked = 1, int width = 1080, int height = 1920, string culture = "en-US", bool firstFrame = true)
    {
        AudioOutput.Device = Audio;
        UI = new UIFixture(width, height, culture);
        if (unlocked > 1) UI.Services.Store.SetInt(TwentyFourLvlMgr.gameKey + BaseLvlMgr.ExtendFileName, unlocked);
        SoundManager.inst.Init(false);
        ShakeManager.inst.Init();
        TwentyFourLvlMgr.inst.Init();
        if (firstFrame) UI.Host.Frame();
    }

    public UIFixture UI { get; }

    public SilentAudioDevice Audio { get; } = new();

    /// <summary>The names of the clips played so far, in order.</summary>
    public List<string> Played => Audio.Played.Select(p => p.Name).ToList();

    public HeadlessHost Host => UI.Host;

    public int StoredLevel => UI.Services.Store.GetInt(TwentyFourLvlMgr.gameKey + BaseLvlMgr.ExtendFileName, 1);

    /// <summary>Clicks the centre of a node and lets what it started finish.</summary>
    public void Tap(Component? target) => Tap(target?.Node);

    public void Tap(Node? target)
    {
        Assert.NotNull(target);
        Assert.True(target!.ActiveInHierarchy, $"'{target.Path}' is not shown");
        Host.Click(HeadlessHost.CenterOf(target));
        Host.Advance(Settle);
    }

    /// <summary>A swipe across the middle of a node, by the pointer.</summary>
    public void Swipe(Node target, Vector2 by)
    {
        var centre = HeadlessHost.CenterOf(target);
        Host.Drag(centre - by / 2, centre + by / 2);
        Host.Advance(Settle);
    }

    public void PressBack()
    {
        UI.PressKeyRouted(Engine.Input.Key.Back);
        Host.Advance(Settle);
    }

    public Window? Top => WindowManager.inst.topWindow;

    /// <summary>The remote switches as the studio's table would set them.</summary>
    public NetParams Remote { get; } = new() { isShowBanner = 1, isShowInter = 1, isShowVideo = 1, isShowSelfAd = 1 };

    /// <summary>Starts the demo network through the ad policy, answering at once with the given
    /// fill, and waits until a video and an interstitial are loaded when it fills. Interstitial
    /// occasions are only counted: none comes due.</summary>
    public void StartAds(double fill = 1)
    {
        UI.Services.Settings.AdUnits.Banner = "test-banner";
        UI.Services.Settings.AdUnits.Interstitial = "test-inter";
        UI.Services.Settings.AdUnits.Rewarded = "test-video";
        var format = new DemoAdFormatSettings { LatencySeconds = 0, FillRate = fill };
        DemoAdNetwork.Settings = new DemoAdSettings { Banner = format, Interstitial = format, Rewarded = format, Seed = 7, RewardedSeconds = 1 };
        NetParamsExtends.inst.data = Remote;
        AdsWrap.ShowInterPerGameTimes = int.MaxValue;
        AdsWrap.ShowInterPerSec = int.MaxValue;
        AdsWrap.Init(AdsManager.AdsType.Admob, false, false);
        if (fill > 0) Until(() => AdmobAdsManager.inst.IsReadyVideo(0) && AdmobAdsManager.inst.isLoadedInter, "the first video and interstitial");
    }

    public void Until(Func<bool> condition, string what) => Host.FramesUntil(condition, what);

    /// <summary>Sits through the rewarded video showing now to its reward, then closes it.</summary>
    public void WatchVideo()
    {
        var view = DemoAdsView.inst!;
        Assert.NotNull(view.Shown);
        var looked = 0;
        Action<int> count = _ => looked++;
        AdsWrap.OnLookVideo += count;
        Host.Advance(1.2);
        Until(() => looked > 0, "the reward");
        AdsWrap.OnLookVideo -= count;
        view.Close();
        Host.Advance(Settle);
    }

    public void Dispose()
    {
        UI.Dispose();
    }
}
