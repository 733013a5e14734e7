/*
 * Plays short deals through BoardFixture, saves a picture of each and checks a few facts beside
 * it, such as the dragged card's parent, the minus sign and the win text. The saved pictures are
 * not compared with a reference; only the drag test reads pixels, through IsBlank.
 */
using System.Numerics;
using TwentyFour.Engine.Graphics;
using TwentyFour.Game.Game24;
using static TwentyFour.Game.Game24.TFOpType;

namespace TwentyFour.Game.Tests.Game24.Board;

/// <summary>Pictures of the board at a deal, in the middle of a drag and at a win, saved under
/// screenshots/ next to the test binaries.</summary>
public sealed class BoardScreenshotTests
{
    [Fact]
    public void Deal()
    {
        using var f = new BoardFixture(3, 3, 8, 9);
        f.Screenshot("board-deal");
        Assert.Empty(f.Problems);
    }

    [Fact]
    public void A_dragged_card_is_drawn_above_everything()
    {
        using var f = new BoardFixture(1, 3, 4, 6);
        f.Row(1, "3", Div, "4");
        var card = f.Card("6");
        var below = f.Board.anwCom2!.drager!.Node.Position;
        // This point lies on the question mark's strokes, so the square around it is blank only
        // once something covers it.
        var questionMark = below + new Vector3(0, 25, 0);
        Assert.False(IsBlank(f.Host.Screenshot(), questionMark, 24), "the result card shows its question mark");

        // The shift of 60 to the left keeps the card's own digit out of the sampled square.
        f.Hold(card, below + new Vector3(-60, 0, 0));

        f.Screenshot("board-drag");
        Assert.Same(f.Board.dragingPar, card.Node.Parent);
        Assert.True(IsBlank(f.Host.Screenshot(), questionMark, 24), "the dragged card covers the result card");
        Assert.Empty(f.Problems);
    }

    [Fact]
    public void Negative_fractions_carry_a_true_minus_sign()
    {
        using var f = new BoardFixture(1, 3, 4, 6);
        f.Row(1, "3", Div, "4");
        f.Row(2, "3/4", Sub, "1");

        f.Screenshot("board-fractions");
        var card = f.Card("-1/4").txt!;
        // Card() builds its text from the numbers with a plain hyphen, while the label prints
        // U+2212. The value is 3/4 - 1 = -1/4.
        Assert.Equal(("\u22121", "4"), (card.txtFenZi!.Text, card.txtFenMu!.Text));
        Assert.Empty(f.Problems);
    }

    /// <summary>(1 + 2 + 3) x 4 played by the canvas positions docs/board.md gives for the window script.</summary>
    [Fact]
    public void Win()
    {
        using var f = new BoardFixture(1, 2, 3, 4);
        (int, int, int, int)[] script =
        [
            (195, 570, 170, 1520), (240, 260, 365, 1520), (195, 570, 560, 1520),
            (195, 570, 170, 1220), (240, 260, 365, 1220), (425, 570, 560, 1220),
            (425, 570, 170, 920), (640, 260, 365, 920), (195, 570, 560, 920),
        ];
        // Each entry is a press and a release point. The tray closes ranks after each pick, so
        // (195, 570) takes the 1 and then the 2; in row 3 the tray is 4, 6, and (425, 570) takes
        // the 6.
        foreach (var (x, y, toX, toY) in script)
        {
            f.Host.Drag(new Vector2(x, y), new Vector2(toX, toY));
            f.Host.Advance(0.5);
        }

        f.Screenshot("board-win");
        Assert.Equal(["win"], f.Outcomes);
        Assert.Equal(BoardSceneDriver.WinText, f.Status.Text);
        Assert.Empty(f.Problems);
    }

    /// <summary>True when a square of the picture around a canvas point (y up) is all near white.</summary>
    private static bool IsBlank(Texture shot, Vector3 at, int size)
    {
        for (var y = (int)at.Y - size / 2; y < (int)at.Y + size / 2; y++)
        for (var x = (int)at.X - size / 2; x < (int)at.X + size / 2; x++)
        {
            // Pixel rows count from the top, so y is flipped; four bytes make a pixel, and one
            // canvas unit must equal one pixel.
            var i = ((shot.Height - 1 - y) * shot.Width + x) * 4;
            if (shot.Pixels[i] < 230 || shot.Pixels[i + 1] < 230 || shot.Pixels[i + 2] < 230) return false;
        }
        return true;
    }
}
