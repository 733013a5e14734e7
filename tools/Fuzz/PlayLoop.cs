using TwentyFour.Engine.Hosting;
using TwentyFour.Game.App;
using TwentyFour.Game.Game24;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Fuzz;

/// <summary>
/// The child of the kill test: the game plays on until it is killed. In turn it passes the next
/// 24 level (as the game window does on a win) and plays a timed mixed-operations round through
/// the host, pressing the right answer's key one more time than the best so far, so that the
/// result panel records a new best score. After each save it prints "ack level N" or
/// "ack best N".
/// </summary>
public static class PlayLoop
{
    private const int Game = (int)OperationGameType.MulCal;
    private const int Mode = (int)CalGameModeType.Timer;
    private const int Grade = 0;
    private const int RoundSeconds = 60;

    public static int Run(string repo, string data, int seed)
    {
        AppSettings.Current = new BuildSettings { TimeModeTime = RoundSeconds };
        using var game = new HeadlessGame(Path.Combine(repo, "assets"), data, seed).Start();
        var host = game.Host;
        while (true)
        {
            var level = BaseLvlMgr.inst.unlockMaxLvls.GetValueOrDefault(TwentyFourLvlMgr.gameKey, 1);
            BaseLvlMgr.inst.PassLvl(level, TwentyFourLvlMgr.gameKey);
            TwentyFourLvlMgr.inst.FreshLvlData();
            Console.WriteLine($"ack level {level + 1}");

            var best = CalGameExt.GetBestScore(Game, Mode, Grade);
            OtherGamePanel.inst.SetDataAndShow(Game, Mode, Grade);
            host.Advance(0.5);
            var board = OtherGamePanel.inst.gameUI!;
            for (var i = 0; i <= best; i++)
            {
                var question = board.questionMgr!.GetAns(board.qIndex)!;
                host.PressKey(board.answerKeys[question.rightIndex]);
                host.Advance(0.25);
            }
            host.Advance(RoundSeconds);
            Console.WriteLine($"ack best {CalGameExt.GetBestScore(Game, Mode, Grade)}");
            host.Click(HeadlessHost.CenterOf(CalOtherGameOverPanel.inst.btnHome!.Node));
            host.Advance(0.5);
        }
    }

    /// <summary>The key the best score of the played round is saved under.</summary>
    public static string BestKey => $"Cal_OG_{Game}_{Mode}_{Grade}";
}
