using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Resources;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.UI;

namespace TwentyFour.Bench;

/// <summary>The headless game the screen benchmarks measure: the repository's assets, a 540 x 960
/// window and the UI manager ready.</summary>
public static class BenchStage
{
    public static HeadlessHost Start()
    {
        Resources.Root = AssetsRoot();
        var host = new HeadlessHost();
        host.UI.SetWindowSize(540, 960);
        UIManager.inst.Init();
        return host;
    }

    /// <summary>The board of <paramref name="game"/> in <paramref name="mode"/> at the hard level on
    /// the window root, with the countdown bar or without; not started yet.</summary>
    public static BaseGameUI Board(OperationGameType game, CalGameModeType mode, bool countdown)
    {
        var root = WindowManager.inst.parent!;
        var board = Node.Instantiate(CalGameExt.GetGameSrc((int)game, (int)mode)!, root).GetComponent<CalGameWrap>()!.gameUI1!;
        board.SetUI(countdown ? AssetsManager.inst.Load<CutDownBar>("UI/cutdown", true, root) : null, null);
        board.SetData(null, (int)game, (int)mode, (int)CalGameHardType.Hard);
        return board;
    }

    private static string AssetsRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TwentyFour.slnx"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("no repository root above " + AppContext.BaseDirectory);
    }
}
