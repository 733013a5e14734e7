using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Input;
using TwentyFour.Game.Data;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.UI;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>The mini-game hosts on the shipped templates in a headless host, with the language
/// table, sound and vibration set up as at start-up and a short timed mode.</summary>
internal sealed class HostStage : IDisposable
{
    private readonly IAudioDevice _previousDevice = AudioOutput.Device;

    public HostStage(int timeModeTime = 20, int width = 1080, int height = 1920, string culture = "en-US")
    {
        UI = new UIFixture(width, height, culture);
        UI.Services.Settings.TimeModeTime = timeModeTime;
        AudioOutput.Device = new SilentAudioDevice();
        LanguageManager.inst.Init();
        SoundManager.inst.Init(false);
        ShakeManager.inst.Init();
    }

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
        AudioOutput.Device = _previousDevice;
        UI.Dispose();
    }
}
