using TwentyFour.Game.Game24;

namespace TwentyFour.Game.Tests.Game24.Board;

public sealed class BoardScreenshotTests
{
    [Fact]
    public void Deal()
    {
        using var f = new BoardFixture(3, 3, 8, 8);
        f.Screenshot("board-deal");
        Assert.Empty(f.Problems);
    }
}
