using TwentyFour.Engine.Text;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Game24;
using static TwentyFour.Game.Game24.TFOpType;

namespace TwentyFour.Game.Tests.Game24.Board;

/// <summary>Values of every width shrink to one line per part inside their card's face.</summary>
public sealed class CardFitTests
{
    /// <summary>Canvas units between a card's edge and its yellow frame, which text stays inside.</summary>
    private const float Frame = 14f;

    [Fact]
    public void Four_digit_numbers_and_wide_fractions_fit_their_cards_on_one_line_a_part()
    {
        using var f = new BoardFixture(1000, 100, 9, -35);
        f.Row(1, "100", Div, "9");
        f.Row(2, "-35", Div, "1000");
        f.Screenshot("board-wide-values");

        var cards = new[] { f.Card("100/9"), f.Card("-7/200") }
            .Concat(f.Board.numberDrags.Where(c => c.fenshu.num is 1000 or -35));
        foreach (var card in cards)
        {
            var value = card.txt!;
            var parts = value.goFenShu!.ActiveSelf ? new[] { value.txtFenZi!, value.txtFenMu! } : [value.txtZhengShu!];
            foreach (var part in parts) AssertInside(card.Node.Rect.Width, card.Node.Rect.Height, part);
        }
        Assert.Empty(f.Problems);
    }

    /// <summary>The text as the label shows it: one line, within the face's width and height.</summary>
    private static void AssertInside(float cardWidth, float cardHeight, Label label)
    {
        var rect = label.Node.Rect;
        var wrap = label.HorizontalOverflow == HorizontalWrapMode.Wrap ? rect.Width : 0f;
        var size = TextCache.Shared.Measure(new TextRequest(label.Text, label.Font, label.ShownFontSize, label.FontStyle, wrap, label.LineSpacing));
        var what = $"'{label.Text}' at size {label.ShownFontSize}";
        Assert.True(size.LineCount == 1, $"{what} takes {size.LineCount} lines");
        Assert.True(size.Width <= cardWidth - 2 * Frame, $"{what} is {size.Width:0.#} wide on a {cardWidth}-unit card");
        Assert.True(size.Height <= Math.Min(rect.Height, cardHeight) + 0.5f, $"{what} is {size.Height:0.#} high in a {rect.Height}-unit box");
    }
}
