using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Tests;
using TwentyFour.Game.Data;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.UI;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>The mini-game hosts on the shipped templates in a headless host, with the language
/// table, sound and vibration set up as at start-up and a short timed mode.</summary>
internal sealed class HostStage : IDisposable
{
    /// <summary>With <paramref name="videoReady"/> the remote switches are on and the demo network
    /// answers at once and always fills, and a rewarded video is loaded before the stage is handed over.</summary>
    public HostStage(int timeModeTime = 20, int width = 1080, int height = 1920, string culture = "en-US", bool videoReady = false)
    {
        UI = new UIFixture(width, height, culture);
        UI.Services.Settings.TimeModeTime = timeModeTime;
        AudioOutput.Device = new SilentAudioDevice();
        LanguageManager.inst.Init();
        SoundManager.inst.Init(false);
        ShakeManager.inst.Init();
        if (videoReady) LoadVideo();
    }

    private void LoadVideo()
    {
        var units = UI.Services.Settings.AdUnits;
        (units.Banner, units.Interstitial, units.Rewarded) = ("test-banner", "test-inter", "test-video");
        var format = new DemoAdFormatSettings { LatencySeconds = 0, FillRate = 1 };
        DemoAdNetwork.Settings = new DemoAdSettings { Banner = format, Interstitial = format, Rewarded = format, Seed = 7 };
        NetParamsExtends.inst.data = new NetParams { isShowBanner = 1, isShowInter = 1, isShowVideo = 1 };
        AdsWrap.Init(AdsManager.AdsType.Admob, false, false);
        UntilVideo();
    }

    public void UntilVideo() => UI.Host.FramesUntil(() => AdsWrap.IsReadyVideo(), "a rewarded video");

    public UIFixture UI { get; }

    public static CalGameData Question(BaseGameUI board) => board.questionMgr!.GetAns(board.qIndex)!;

    /// <summary>Presses the key of the right (or a wrong) option of <paramref name="board"/>, whose
    /// keys start at <paramref name="first"/> in display order (0 follows 9).</summary>
    public void AnswerByKey(BaseGameUI board, bool right)
    {
        var q = Question(board);
        var index = right ? q.rightIndex : (q.rightIndex + 1) % q.answers.Count;
        UI.Host.PressKey(board.answerKeys[index]);
        UI.Host.Advance(0.25);
    }

    public void PressKey(Key key)
    {
        UI.Host.PressKey(key);
        UI.Host.Advance(0.25);
    }

    public void Dispose()
    {
        UI.Dispose();
    }
}
