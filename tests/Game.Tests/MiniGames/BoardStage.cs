using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>One board of a shipped game template on the UI root of a headless host, with the
/// countdown bar and score text a host would give it, silent sound that records what played, and
/// every end report kept.</summary>
internal sealed class BoardStage : IDisposable
{
    public BoardStage(OperationGameType game, CalGameModeType mode, CalGameHardType grade = CalGameHardType.Easy, int timeModeTime = 120)
    {
        UI = new UIFixture(1080, 1920);
        UI.Services.Settings.TimeModeTime = timeModeTime;
        AudioOutput.Device = Sound;
        SoundManager.inst.Init(false);
        ShakeManager.inst.Init();
        var root = WindowManager.inst.parent!;
        Wrap = Node.Instantiate(CalGameExt.GetGameSrc((int)game, (int)mode)!, root).GetComponent<CalGameWrap>()!;
        Bar = AssetsManager.inst.Load<CutDownBar>("UI/cutdown", true, root)!;
        Score = new Node("score", root).AddComponent<Label>();
        Board = Wrap.gameUI1!;
        Board.SetUI(Bar, Score);
        Board.DoOver = (player, count, time) => Overs.Add((player, count, time));
        Board.SetData(null, (int)game, (int)mode, (int)grade);
        Board.Replay();
        UI.Host.Frame();
    }

    public UIFixture UI { get; }

    public SilentAudioDevice Sound { get; } = new();

    public CalGameWrap Wrap { get; }

    public BaseGameUI Board { get; }

    public CutDownBar Bar { get; }

    public Label Score { get; }

    public List<(int Player, int Count, float Time)> Overs { get; } = new();

    public CalGameData Question => Board.questionMgr!.GetAns(Board.qIndex)!;

    public AskBtnInt Button(int index) => (AskBtnInt)Board.anses[index];

    public int WrongIndex => (Question.rightIndex + 1) % Question.answers.Count;

    /// <summary>Clicks the right or a wrong button through the pointer, then lets the click settle.</summary>
    public void Answer(bool right)
    {
        var index = right ? Question.rightIndex : WrongIndex;
        UI.Host.Click(TwentyFour.Engine.Hosting.HeadlessHost.CenterOf(Board.anses[index].Node));
        UI.Host.Advance(0.25);
    }

    public List<string> Played => Sound.Played.Select(p => p.Name).ToList();

    public void Dispose()
    {
        UI.Dispose();
    }
}
