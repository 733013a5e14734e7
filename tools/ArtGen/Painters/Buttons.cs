using SkiaSharp;
using TwentyFour.ArtGen.Drawing;
using static TwentyFour.ArtGen.Drawing.Palette;

namespace TwentyFour.ArtGen.Painters;

/// <summary>Buttons: large sliced pills for menus, round buttons that carry an icon, and the icons themselves.</summary>
public static class Buttons
{
    public const int Lip = 14;

    public static Painter Large(Hue hue) => (c, w, h) => c.Chunky(new SKRect(0, 0, w, h), 58, hue, Lip);

    public static Painter Round(Hue hue) => (c, w, h) => c.ChunkyDisc(new SKRect(0, 0, w, h), hue, 10);

    /// <summary>A white icon glyph, meant to sit on a round or large button.</summary>
    public static Painter Icon(Func<SKPath> glyph) => (c, w, h) =>
    {
        using var path = glyph();
        c.Glyph(path, new SKRect(0, 0, w, h), White);
    };

    /// <summary>The off mark laid over an icon: a slash with a dark edge so it shows on any colour.</summary>
    public static void OffMark(SKCanvas c, float w, float h)
    {
        c.Save();
        c.Scale(w / 100f, h / 100f);
        using var edge = Glyphs.Slash(22);
        c.Path(edge, Ink);
        using var slash = Glyphs.Slash(12);
        c.Path(slash, Wrong.Base);
        c.Restore();
    }

    /// <summary>The sound and vibration toggles off: icon plus the off mark in one picture.</summary>
    public static Painter IconOff(Func<SKPath> glyph) => (c, w, h) =>
    {
        Icon(glyph)(c, w, h);
        OffMark(c, w, h);
    };

    /// <summary>Marker for a chosen option: a tick in a white-ringed teal disc.</summary>
    public static void CheckBadge(SKCanvas c, float w, float h)
    {
        c.Circle(w / 2, h / 2, w / 2, White);
        c.Circle(w / 2, h / 2, w / 2 - 6, Right.Base);
        using var tick = Glyphs.Tick();
        c.Glyph(tick, new SKRect(w * 0.2f, h * 0.2f, w * 0.8f, h * 0.8f), White, 0);
    }
}
