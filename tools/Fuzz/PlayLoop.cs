using TwentyFour.Engine.Storage;
using TwentyFour.Game.App;
using TwentyFour.Game.Desktop.Settings;
using TwentyFour.Game.Game24;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Fuzz;

/// <summary>
/// The child of the kill test: the game, on the shipped settings, played by the pointer until it
/// is killed. From the main menu it opens the level list, scrolls to the highest open level,
/// wins it on the 24 game's board and the next ones through the win dialog, goes home and plays
/// a timed mixed-operations round from the mini-game menu, tapping the right answer one more time
/// than the best so far so that the result panel stores a new best score. Each time the game's
/// own save has reached the file it prints "ack level N" or "ack best N".
/// </summary>
public static class PlayLoop
{
    private const int Game = (int)OperationGameType.MulCal;
    private const int Mode = (int)CalGameModeType.Timer;
    private const int Grade = (int)CalGameHardType.VeryEasy;
    private const int RoundSeconds = 30;
    private const int LevelsPerVisit = 3;

    /// <summary>Time between two answers: the next question is up by then.</summary>
    private const double AnswerSettle = 0.25;

    public static int Run(string repo, string data, int seed)
    {
        AppSettings.Current = ShippedSettings(repo, RoundSeconds);
        using var game = new HeadlessGame(Path.Combine(repo, "assets"), data, seed).Start();
        var player = new Player(game.Host);
        player.Wait(Player.Settle);
        // The mini-game menu opens once the studio's remote parameters have switched it on.
        player.Until(() => MoreGameSettingMgr.inst.HasGame, "the remote parameters");
        while (true)
        {
            PassLevels(player);
            SetBest(player);
        }
    }

    /// <summary>The key the best score of the played round is saved under.</summary>
    public static string BestKey => $"Cal_OG_{Game}_{Mode}_{Grade}";

    public static string LevelKey => TwentyFourLvlMgr.gameKey + BaseLvlMgr.ExtendFileName;

    private static void PassLevels(Player player)
    {
        player.Tap(MainPanel.inst.btnLvl);
        var list = LvlWindow.inst;
        var open = OpenLevelTile(player, list);
        player.Tap(open);
        var window = TwentyFourWindow.inst;
        for (var i = 1; i <= LevelsPerVisit; i++)
        {
            BoardPlay.Win(player, window.gameComponents!);
            var dialog = WinNoRewardWindow.inst;
            if (WindowManager.inst.topWindow != dialog) throw new InvalidOperationException($"level {window.lvl} played to 24 shows '{WindowManager.inst.topWindow?.Node.Path}', not the win dialog");
            Ack("level", LevelKey, 1);
            player.Tap(i < LevelsPerVisit ? dialog.btn_next : dialog.btn_close);
        }
        player.Tap(list.btnCloseR);
    }

    /// <summary>Scrolls the level list as a player looks for where they are: down to the first
    /// locked tile, and taps the open one before it (the last tile when none is locked).</summary>
    private static SmallCpListItem OpenLevelTile(Player player, LvlWindow list)
    {
        var grid = list.smallList!;
        var view = grid.sr!.Viewport ?? grid.sr.Node;
        for (var turns = 0; turns < 2000; turns++)
        {
            var shown = grid.items.Cast<SmallCpListItem>().Where(t => t.sd != null && Player.Shows(view, t.Node)).OrderBy(t => t.sd!.lvl).ToList();
            var locked = shown.FirstOrDefault(t => t.lockSp!.Node.ActiveSelf);
            var open = locked is null
                ? shown.LastOrDefault(t => t.sd!.lvl == list.cpList.Count)
                : shown.LastOrDefault(t => t.sd!.lvl == locked.sd!.lvl - 1);
            if (open != null) return open;
            // The first locked tile at the top edge: its open neighbour is just above.
            player.Wheel(view, locked is null ? -1 : 1);
        }
        throw new InvalidOperationException("the level list never showed the open level");
    }

    private static void SetBest(Player player)
    {
        var menu = MainPanel.inst;
        player.Tap(menu.btnOther);
        player.Tap(menu.btnMore2);
        player.Tap(menu.btnCalTime);
        player.Tap(menu.btnHard1);
        var panel = OtherGamePanel.inst;
        var board = panel.gameUI ?? throw new InvalidOperationException("the mini-game host shows no board");
        var best = CalGameExt.GetBestScore(Game, Mode, Grade);
        // Past what a round can hold the clock ends it first: the best then stays.
        for (var i = 0; i <= best && WindowManager.inst.topWindow == panel; i++) player.Tap(board.rightAsk?.btn, AnswerSettle);
        var result = CalOtherGameOverPanel.inst;
        player.WaitFor(() => WindowManager.inst.topWindow == result, RoundSeconds + 5, "result panel");
        Ack("best", BestKey, 0);
        player.Wait(Player.Settle);
        player.Tap(result.btnHome);
        for (var page = 0; page < 3; page++) player.Tap(menu.btnReturn);
    }

    /// <summary>Says what is stored once every write has reached the file; a write still waiting
    /// for the file is not acknowledged.</summary>
    private static void Ack(string what, string key, int fallback)
    {
        var store = Store.Current;
        if (store.PendingCount == 0) Console.WriteLine($"ack {what} {store.GetInt(key, fallback)}");
    }

    /// <summary>The settings file the game ships with, the studio folder served from the repository,
    /// with timed rounds of <paramref name="roundSeconds"/>.</summary>
    internal static BuildSettings ShippedSettings(string repo, int roundSeconds)
    {
        var settings = SettingsFile.Load(Path.Combine(repo, "src", "Game.Desktop", "settings.json"));
        settings.ServerUrl = ServerAddress.Resolve(settings.ServerUrl, repo);
        settings.TimeModeTime = roundSeconds;
        EngineSettings.Apply(settings);
        return settings;
    }
}
