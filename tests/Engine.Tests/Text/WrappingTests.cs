/*
 * Runs real fonts through the shaper and the line layout, without the cache or any texture, and
 * checks where lines break. Wrap shapes the text, lets LineLayout.Build fill a list of spans and
 * cuts the paragraphs' text by them, so tests can compare plain strings.
 */
using TwentyFour.Engine.Text;

namespace TwentyFour.Engine.Tests.Text;

public class WrappingTests
{
    /// <summary>
    /// Static, so the font folder is loaded once and shared by the test cases.
    /// </summary>
    private static readonly FontLibrary Library = FontLibrary.LoadFolder(Fonts.Folder);

    /// <summary>The lines of <paramref name="text"/> wrapped at <paramref name="maxWidth"/> (size 20), as text.</summary>
    private static string[] Wrap(string text, float maxWidth, out float widest)
    {
        var shaped = new TextShaper(new MissingGlyphLog()).Shape(text, Library.Chain(null, FontStyle.Normal));
        var lines = new List<LineSpan>();
        // A width of 0 turns wrapping off instead of asking for lines of no width.
        var size = LineLayout.Build(shaped, 20, maxWidth, maxWidth > 0, 1f, lines);
        widest = size.Width;
        // Start and End count within the span's own paragraph, not within the whole text.
        return [.. lines.Select(l => shaped.Paragraphs[l.Paragraph].Text[l.Start..l.End])];
    }

    /// <summary>
    /// A bar in the expected text marks a break. Spaces at a break belong to neither line, a hyphen
    /// stays on the line it ends, and closing punctuation such as 」 does not start a line.
    /// </summary>
    [Theory]
    [InlineData("Do you want to quit the game?", 130, "Do you want|to quit the|game?")]
    [InlineData("Do you want to quit the game?", 0, "Do you want to quit the game?")]
    [InlineData("Do you want to quit the game?", 10000, "Do you want to quit the game?")]
    [InlineData("a    b", 12, "a|b")]
    [InlineData("long-winded", 70, "long-|winded")]
    [InlineData("是否要退出游戏?", 70, "是否要|退出游|戏?")]
    [InlineData("ゲームを終了しますか？", 120, "ゲームを終了|しますか？")]
    [InlineData("「游戏」结束了", 50, "「游|戏」|结束|了")]
    [InlineData("게임을 종료하시겠습니까?", 160, "게임을|종료하시겠습니까?")]
    [InlineData("هل تريد إنهاء اللعبة؟", 110, "هل تريد إنهاء|اللعبة؟")]
    public void Breaks_where_the_script_allows(string text, float maxWidth, string expected) =>
        Assert.Equal(expected.Split('|'), Wrap(text, maxWidth, out _));

    [Fact]
    public void A_word_longer_than_the_width_is_cut_between_clusters()
    {
        var lines = Wrap("Supercalifragilistic", 60, out _);
        Assert.True(lines.Length > 2);
        // Joining the pieces gives the word back, so no letter is lost and no hyphen is inserted.
        Assert.Equal("Supercalifragilistic", string.Concat(lines));
        // Vietnamese letters with two marks stay whole.
        Assert.All(Wrap("Ấ̉Ấ̉Ấ̉Ấ̉", 10, out _), line => Assert.Equal("Ấ̉", line));
    }

    [Theory]
    [InlineData("Do you want to quit the game?", 130)]
    [InlineData("Bạn có muốn thoát khỏi trò chơi?", 150)]
    [InlineData("क्या आप खेल छोड़ना चाहते हैं?", 120)]
    public void Lines_fit_the_width(string text, float maxWidth)
    {
        Wrap(text, maxWidth, out var widest);
        Assert.InRange(widest, 1, maxWidth);
    }
}
