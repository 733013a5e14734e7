/*
 * Drives the mini-game panel in a headless host with clicks, keys and stepped time, then reads
 * back what the windows show. Open puts a game up through the shared OtherGamePanel.inst, and each
 * test works on the board it finds in panel.gameUI. Host time only moves when a test advances it,
 * so a clock that reads the same after an Advance was really held. Every test builds its own
 * HostStage and disposes it at the end.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Storage;
using TwentyFour.Engine.Tests;
using TwentyFour.Game.Data;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>Each mini-game's "?" and first round show its picture guide, and a wrong answer's wait
/// shows apart from the answer on every kind of answer button.</summary>
public sealed class MiniGameHelpTests
{
    /// <summary>
    /// Half a second of host time passes before the panel is returned, so a guide that opens by
    /// itself is already up when the caller looks.
    /// </summary>
    private static OtherGamePanel Open(HostStage s, OperationGameType game, CalGameModeType mode = CalGameModeType.Timer)
    {
        var panel = OtherGamePanel.inst;
        panel.SetDataAndShow((int)game, (int)mode, (int)CalGameHardType.Normal);
        s.UI.Host.Advance(0.5);
        return panel;
    }

    public static TheoryData<OperationGameType> Games => new(Enum.GetValues<OperationGameType>());

    [Theory]
    [MemberData(nameof(Games))]
    public void The_help_button_shows_that_games_picture_and_holds_the_round_until_closed(OperationGameType game)
    {
        using var s = new HostStage();
        var panel = Open(s, game);
        var board = panel.gameUI!;

        s.UI.Host.Click(HeadlessHost.CenterOf(panel.btnHelp!.Node));
        s.UI.Host.Advance(0.5);
        var guide = MiniGameGuide.inst;
        Assert.True(guide.isShowing);
        // Collects the indexes of the active pictures and expects a list of exactly one, so a
        // second picture left on fails as well as a wrong one.
        Assert.Equal([(int)game], guide.pictures.Select((p, i) => (p, i)).Where(x => x.p.ActiveSelf).Select(x => x.i));
        Assert.Equal(CalGameExt.GetGameName((int)game), guide.title!.Text);
        Assert.Equal(LanguageManager.GetTxt("MiniGuide.How" + (int)game), guide.how!.Text);
        // Read with the guide open: equal after 2 s means the round is held, and the later check
        // for growth proves the clock was not simply dead.
        var clock = board.useTime;
        s.UI.Host.Advance(2);
        Assert.Equal(clock, board.useTime);

        s.UI.Host.Click(HeadlessHost.CenterOf(guide.btnPlay!.Node));
        s.UI.Host.Advance(1);
        Assert.False(guide.isShowing);
        Assert.True(board.useTime > clock);
    }

    [Fact]
    public void The_first_round_of_each_game_shows_its_guide_once_by_itself_and_the_back_key_closes_it()
    {
        using var s = new HostStage();
        // Has to be on before Open, because the guide is expected as part of showing the panel.
        s.UI.Services.Settings.FirstRunHelp = true;
        var panel = Open(s, OperationGameType.Weigth);
        Assert.True(MiniGameGuide.inst.isShowing);
        Assert.Equal((int)OperationGameType.Weigth, MiniGameGuide.inst.Game);
        // The mark is stored while the guide is still open, so closing it is not what records it.
        Assert.Equal(1, Store.Current.GetInt(MiniGameGuide.SeenKey((int)OperationGameType.Weigth), 0));

        s.UI.PressKeyRouted(Key.Back);
        s.UI.Host.Advance(0.5);
        Assert.False(MiniGameGuide.inst.isShowing);
        Assert.Same(panel, WindowManager.inst.topWindow);

        panel.Hide();
        // The mark is kept per game: the same game opens without its guide, while Find, not yet
        // seen, still brings one.
        Open(s, OperationGameType.Weigth);
        Assert.False(MiniGameGuide.inst.isShowing);
        Open(s, OperationGameType.Find);
        Assert.True(MiniGameGuide.inst.isShowing);
    }

    [Theory]
    [InlineData(OperationGameType.MulCal)]
    [InlineData(OperationGameType.Find)]
    [InlineData(OperationGameType.CalCube)]
    [InlineData(OperationGameType.Weigth)]
    public void A_wrong_answer_shows_its_wait_on_a_badge_and_leaves_the_answer_as_it_reads(OperationGameType game)
    {
        using var s = new HostStage();
        var board = Open(s, game).gameUI!;
        // The wait shows on the right option's button although a wrong key is pressed. The
        // reference is kept because the board moves on to another question later.
        var right = board.rightAsk!;
        // Null for buttons that are not AskBtnInt; the text comparison below is then skipped.
        var shown = (right as AskBtnInt)?.answer?.Text;

        s.AnswerByKey(board, right: false);

        Assert.True(right.waitBadge!.ActiveInHierarchy, $"{right.Node.Name} shows no wait");
        // AnswerByKey has already used 0.25 s of the 3 s wait, and the badge rounds up: about 2.75
        // s left reads 3, 1.75 s reads 2 and 0.55 s reads 1.
        Assert.Equal("3", right.waitTime!.Text);
        if (right is AskBtnInt text) Assert.Equal(shown, text.answer!.Text);
        s.UI.Host.Advance(1);
        Assert.Equal("2", right.waitTime.Text);
        s.UI.Host.Advance(1.2);
        Assert.Equal("1", right.waitTime.Text);

        // The next question starts without a badge.
        s.UI.Host.FramesUntil(() => !ReferenceEquals(board.rightAsk, right) || !right.waitBadge.ActiveSelf, "the next question");
        Assert.All(board.anses, a => Assert.False(a.waitBadge!.ActiveSelf));
    }
}
