/*
 * Turns catalogue entries into painters: Icon centres a game's glyph on its gradient, and
 * BigPicture adds scattered faint glyphs, a badge, the title and a play button. Glyph is a
 * factory, so a painter makes the paths it needs and disposes them itself. The typeface given to
 * BigPicture must stay alive until the painter has run.
 */
using SkiaSharp;
using TwentyFour.ArtGen.Drawing;
using static TwentyFour.ArtGen.Drawing.Palette;

namespace TwentyFour.ArtGen.Painters;

/// <summary>Icons and big pictures of the sample studio catalogue's games, named by catalogue id.</summary>
public static class HouseAds
{
    public sealed record Game(int Id, string Title, Hue Hue, Func<SKPath> Glyph);

    public static readonly Game[] Catalogue =
    [
        new(1, "Block Party", Blue, Glyphs.MoreGames),
        new(2, "Star Catcher", Purple, Glyphs.StarShape),
        new(3, "TwentyFour", Orange, () => Glyphs.PlusSign()),
        new(4, "Word Garden", Green, Glyphs.Pencil),
        new(5, "Tick Tock", Pink, Glyphs.Timer),
        new(6, "Pair Up", Indigo, Glyphs.TwoPlayers),
    ];

    public static Painter Icon(Game game) => (c, w, h) =>
    {
        Backdrop(c, w, h, game.Hue);
        using var glyph = game.Glyph();
        var s = w * 0.58f;
        c.Glyph(glyph, SKRect.Create((w - s) / 2, (h - s) / 2, s, s), White, 0.3f);
    };

    public static Painter BigPicture(Game game, SKTypeface typeface) => (c, w, h) =>
    {
        Backdrop(c, w, h, game.Hue);
        // Seeds from the id, so a game keeps its own scatter from run to run: id 1 gives 7919, id
        // 2 gives 15838.
        var dice = new Dice((uint)game.Id * 7919u);
        for (var i = 0; i < 14; i++)
        {
            using var deco = game.Glyph();
            var size = dice.Range(40, 110);
            c.Save();
            c.Translate(dice.Range(0, w - size), dice.Range(0, h - size));
            c.RotateDegrees(dice.Range(-25, 25), size / 2, size / 2);
            c.Glyph(deco, SKRect.Create(0, 0, size, size), White.WithAlpha(0.14f), 0);
            c.Restore();
        }
        var badge = h * 0.5f;
        // The box is 12 taller than wide, matching the 12 passed as the last argument; the glyph
        // is then placed by the returned centre and radius.
        var (cx, cy, r) = c.ChunkyDisc(SKRect.Create(w * 0.08f, (h - badge) / 2, badge, badge + 12), Card, 12);
        using var glyph = game.Glyph();
        c.Glyph(glyph, SKRect.Create(cx - r * 0.6f, cy - r * 0.6f, r * 1.2f, r * 1.2f), game.Hue.Base, 0.15f);
        using var font = new SKFont(typeface, h * 0.16f);
        using var ink = Shapes.Fill(Ink.WithAlpha(0.3f));
        using var white = Shapes.Fill(White);
        // The badge spans 0.08 w to 0.08 w + badge, so the text column starts 0.07 w to its right.
        var x = w * 0.1f + badge + w * 0.05f;
        // Written first and 5 lower, so it remains visible as a shadow under the white title.
        c.DrawText(game.Title, x, h * 0.52f + 5, SKTextAlign.Left, font, ink);
        c.DrawText(game.Title, x, h * 0.52f, SKTextAlign.Left, font, white);
        var play = SKRect.Create(x, h * 0.62f, w * 0.3f, h * 0.18f);
        var body = c.Chunky(play, play.Height / 2, Yellow, 8);
        using var tri = Glyphs.Play();
        var s = body.Height * 0.6f;
        c.Glyph(tri, SKRect.Create(body.MidX - s / 2, body.MidY - s / 2, s, s), Ink, 0);
    };

    private static void Backdrop(SKCanvas c, float w, float h, Hue hue)
    {
        using var fill = Shapes.Gradient(new SKPoint(0, 0), new SKPoint(w, h), hue.Light, hue.Base, hue.Dark);
        c.DrawRect(0, 0, w, h, fill);
    }
}
