using TwentyFour.Engine.Core;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.TextFit;

/// <summary>Templates whose labels are filled by the code that opens them: each variant opens the
/// window the way the game does, with the longest texts it shows there in the current language.</summary>
public static class TextFitOpeners
{
    public static readonly Dictionary<string, Func<Node?>[]> All = new(StringComparer.Ordinal)
    {
        [MessageBoxManager.BoxPath] = [() => Messages(ExitLogic.Exit)],
        [MessageBoxManager.TipPath] =
        [
            () => Messages(() => MessageBoxManager.inst.ShowMessageTip(LanguageManager.GetTxt("SaveLater"), 3)),
            () => Messages(() => MessageBoxManager.inst.ShowMessageTip(LanguageManager.GetTxt("已复制到剪贴板"), 3)),
        ],
        [LvlWindow.UIPath] = [() => Levels(1f), () => Levels(0f)],
        [TwentyFourWindow.UIPath] =
        [
            () => TwentyFour(TFGameType.Level, TwentyFourLvlMgr.inst.lvls.Count),
            () => TwentyFour(TFGameType.Endless, 0),
        ],
        [WinWindow.UIPath] = [() =>
        {
            WinWindow.inst.SetDataAndShow(9999, 10, null, null, null);
            return WinWindow.inst.Node;
        }],
        [OtherGamePanel.UIPath] = Games(game => Single(game, CalGameModeType.Timer)),
        [OtherGame2Panel.UIPath] = Games(game =>
        {
            OtherGame2Panel.inst.SetDataAndShow(game);
            return OtherGame2Panel.inst.Node;
        }),
        [CalOtherGameOverPanel.UIPath] = Games(game => Result(game, false)).Append(() => Result(LongestGame(), true)).ToArray(),
        ["UI/minigames/gameFind"] = [LongestPattern],
        [DemoAdsView.TemplatePath] =
        [
            DemoBanner,
            () => DemoFullScreen(DemoAdFormat.Interstitial),
            () => DemoFullScreen(DemoAdFormat.Rewarded),
        ],
        [ContinuePanel.UIPath] = [() =>
        {
            var host = Single(LongestGame(), CalGameModeType.Endless);
            ContinuePanel.inst.SetDataAndShow(OtherGamePanel.inst.gameUI, OtherGamePanel.inst, null, 599);
            return host == null ? null : ContinuePanel.inst.Node;
        }],
    };

    private static Node? Messages(Action show)
    {
        show();
        return MessageBoxManager.inst.parent;
    }

    /// <summary>The level list scrolled to <paramref name="position"/> (0: the last tiles, with the longest numbers).</summary>
    private static Node? Levels(float position)
    {
        TwentyFourLvlMgr.inst.Init();
        LvlWindow.inst.SetDataAndShow(TwentyFourLvlMgr.inst.lvlBaseDatas, 0);
        if (LvlWindow.inst.smallList?.sr is { } scroll) scroll.VerticalNormalizedPosition = position;
        return LvlWindow.inst.Node;
    }

    private static Node? TwentyFour(TFGameType type, int level)
    {
        TwentyFourWindow.inst.SetDataAndShow(type, level);
        return TwentyFourWindow.inst.Node;
    }

    /// <summary>One variant per mini-game.</summary>
    private static Func<Node?>[] Games(Func<int, Node?> open) =>
        Enum.GetValues<OperationGameType>().Select(g => (Func<Node?>)(() => open((int)g))).ToArray();

    /// <summary>The game in a mode at the grade whose name is longest in the current language.</summary>
    private static Node? Single(int game, CalGameModeType mode)
    {
        var grade = Enumerable.Range(0, CalGameExt.hardTitle.Count).MaxBy(h => CalGameExt.GetHardName(h).Length);
        OtherGamePanel.inst.SetDataAndShow(game, (int)mode, grade);
        return OtherGamePanel.inst.isShowing ? OtherGamePanel.inst.Node : null;
    }

    /// <summary>Find the pattern at the top grade showing the longest of many sequences its generator deals.</summary>
    private static Node? LongestPattern()
    {
        if (Single((int)OperationGameType.Find, CalGameModeType.Timer) == null) return null;
        var board = (FindGameUI)OtherGamePanel.inst.gameUI!;
        var deals = new FindQuesionMgr();
        var longest = "";
        for (var hard = 0; hard < CalGameExt.hardTitle.Count; hard++)
        {
            deals.Reset((int)CalGameModeType.Timer, hard);
            for (var i = 0; i < 500; i++)
                if (deals.GetAns(i) is { } deal && deal.askTitle.Length > longest.Length) longest = deal.askTitle;
        }
        board.quesion!.Text = longest;
        return board.Node;
    }

    /// <summary>The banner strip as the view shows it; its frame update stays off, as it would
    /// slide the strip away with no banner loaded from the network.</summary>
    private static Node? DemoBanner()
    {
        var view = DemoAdsView.inst;
        if (view?.banner == null) return null;
        view.Enabled = false;
        view.banner.SetActive(true);
        return view.Node;
    }

    private static Node? DemoFullScreen(DemoAdFormat format)
    {
        var view = DemoAdsView.inst;
        view?.Present(new DemoFullScreenAd(format, "textfit"));
        return view?.full;
    }

    private static int LongestGame() =>
        Enumerable.Range(0, CalGameExt.gameNames.Count).MaxBy(g => CalGameExt.GetGameName(g).Length);

    /// <summary>The result of a long timed game (a draw when <paramref name="draw"/>), best score and time at their widest.</summary>
    private static Node? Result(int game, bool draw)
    {
        if (Single(game, CalGameModeType.Timer) == null) return null;
        var board = OtherGamePanel.inst.gameUI!;
        board.rightCount = 999;
        CalOtherGameOverPanel.inst.SetDataAndShow(board, OtherGamePanel.inst, null, 5999, draw);
        return CalOtherGameOverPanel.inst.Node;
    }
}
