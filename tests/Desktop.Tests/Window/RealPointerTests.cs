using System.Numerics;
using TwentyFour.Desktop.Tests.Support;
using TwentyFour.Samples;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>The window driven by the X server's pointer, not by a script: what a mouse does arrives
/// as it happens.</summary>
public sealed class RealPointerTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-pointer-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Window pixel of a canvas point on the 540 × 960 window (half the 1080 × 1920 canvas).</summary>
    private static (int X, int Y) Pixel(Vector2 canvas) => ((int)(canvas.X / 2), (int)(960 - canvas.Y / 2));

    [RealPointerFact]
    public void Mid_drag_the_card_is_under_the_pointer_while_the_button_is_still_held()
    {
        using var game = new RealPointer(_dir, "--scene", "board", "--size", "540x960", "--puzzle", "1,2,3,4");
        var tray = Pixel(new Vector2(195, 570));
        (int X, int Y) held = (300, 300);
        // The cards fly in for 0.45 s and can be picked up once they have arrived.
        Assert.True(game.ShowsWithin("board-dealt", shot => CardAt(shot, tray)), "no card dealt to the tray");
        Thread.Sleep(600);
        Assert.False(CardAt(game.Shot("board-before-drag"), held), "the board is white where the card will be held");

        game.Move(tray.X, tray.Y);
        game.Down();
        game.Glide(tray, held, steps: 12);

        Assert.True(game.ShowsWithin("board-real-middrag", shot => CardAt(shot, held)),
            $"no card under the held pointer at {held}\n{game.Output}");
        game.Up();
    }

    /// <summary>Most of the 60-pixel square around the point is a card's white face.</summary>
    private static bool CardAt(Engine.Graphics.Texture shot, (int X, int Y) at)
    {
        var white = 0;
        for (var y = at.Y - 30; y < at.Y + 30; y++)
            for (var x = at.X - 30; x < at.X + 30; x++)
                if (Pictures.At(shot, x, y) is { R: > 230, G: > 230, B: > 220 }) white++;
        return white > 60 * 60 / 2;
    }

    [RealPointerFact]
    public void A_click_with_no_delay_between_press_and_release_is_seen()
    {
        using var game = new RealPointer(_dir, "--scene", "widgets", "--size", "540x960");
        var button = Pixel(WidgetGallery.ClickButtonCenter);
        var swatch = Pixel(WidgetGallery.SwatchCenter);
        var next = WidgetGallery.SwatchColors[1];

        game.Click(button.X, button.Y);

        Assert.True(game.ShowsWithin("widgets-real-click", shot =>
            Pictures.At(shot, swatch.X, swatch.Y) is var c
            && Math.Abs(c.R - next.R * 255) < 4 && Math.Abs(c.G - next.G * 255) < 4 && Math.Abs(c.B - next.B * 255) < 4),
            $"the swatch did not change after a zero-delay click\n{game.Output}");
    }
}
