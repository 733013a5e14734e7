using TwentyFour.Game.MiniGames;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>Find the pattern's question card on the one- and the two-player board.</summary>
public sealed class FindBoardTests
{
    [Theory]
    [InlineData(CalGameModeType.Timer)]
    [InlineData(CalGameModeType.Double)]
    public void The_longest_sequence_shows_on_one_line_inside_the_card(CalGameModeType mode)
    {
        using var s = new BoardStage(OperationGameType.Find, mode, CalGameHardType.Hard);
        // The widest deal: the top grade's rising powers at their largest, the first term hidden.
        var script = new DrawScript(0.65f, 8, 3, 6, 4, 4, 0);
        s.UI.Host.Random = script;
        var deals = new FindQuesionMgr();
        deals.Reset((int)mode, (int)CalGameHardType.Hard);
        var text = deals.GetAns(0)!.askTitle;
        Assert.Equal("(  ),520,1736,4104,8008,13832", text);

        var question = ((FindGameUI)s.Board).quesion!;
        question.Text = text;
        s.UI.Host.Frame();

        Assert.True(question.TextFits, $"\"{text}\" needs {question.ShownSize} in {question.Node.Rect.Size}");
        Assert.True(question.ShownSize.Y < 2 * question.ShownFontSize, $"\"{text}\" wraps: {question.ShownSize.Y} high at size {question.ShownFontSize}");
    }
}
