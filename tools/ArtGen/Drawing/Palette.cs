using SkiaSharp;

namespace TwentyFour.ArtGen.Drawing;

/// <summary>A colour with the darker shade used for its raised lip and a lighter one for highlights.</summary>
public readonly record struct Hue(SKColor Base, SKColor Dark, SKColor Light);

/// <summary>
/// The one palette of the game. Right and wrong use teal and orange (told apart by every common
/// kind of colour blindness) and always carry a tick or a cross as well.
/// </summary>
public static class Palette
{
    public static readonly SKColor Ink = Rgb(0x2B2D42);
    public static readonly SKColor Paper = Rgb(0xFFF8EC);
    public static readonly SKColor White = Rgb(0xFFFFFF);

    public static readonly Hue Orange = new(Rgb(0xFF8A3D), Rgb(0xD5611B), Rgb(0xFFC39A));
    public static readonly Hue Yellow = new(Rgb(0xFFC93C), Rgb(0xDB9A0B), Rgb(0xFFE49A));
    public static readonly Hue Green = new(Rgb(0x2EC4A6), Rgb(0x18927A), Rgb(0x9DEBD9));
    public static readonly Hue Blue = new(Rgb(0x3DA5FF), Rgb(0x1F74CC), Rgb(0xA8D7FF));
    public static readonly Hue Purple = new(Rgb(0x8E6CFF), Rgb(0x6446D1), Rgb(0xC9B9FF));
    public static readonly Hue Pink = new(Rgb(0xFF5D8F), Rgb(0xD03566), Rgb(0xFFADC6));
    public static readonly Hue Red = new(Rgb(0xF0473C), Rgb(0xB42A22), Rgb(0xFFA39C));
    public static readonly Hue Grey = new(Rgb(0xB7BCCB), Rgb(0x8A90A3), Rgb(0xE2E5EE));
    public static readonly Hue Card = new(Rgb(0xFFFFFF), Rgb(0xC9CFE0), Rgb(0xFFFFFF));
    public static readonly Hue Indigo = new(Rgb(0x5B5FD6), Rgb(0x3B3DA0), Rgb(0x9A9DF0));

    public static readonly Hue Right = Green;
    public static readonly Hue Wrong = Orange;

    // The colour-blind palette (a choice of the player's): two players and right and wrong in hues
    // that stay apart under red-green and blue-yellow colour blindness alike.
    public static readonly Hue SafeRed = new(Rgb(0xD55E00), Rgb(0x9E4500), Rgb(0xF2A772));
    public static readonly Hue SafeBlue = new(Rgb(0x0072B2), Rgb(0x005282), Rgb(0x7FB8D8));
    public static readonly Hue SafeRight = SafeBlue;
    public static readonly Hue SafeWrong = new(Rgb(0xE69F00), Rgb(0xAD7700), Rgb(0xF5CF7F));

    /// <summary>Hues of the coloured sets (cubes, balloons, confetti) in a fixed order.</summary>
    public static readonly (string Name, Hue Hue)[] Set =
    [
        ("red", Red), ("orange", Orange), ("yellow", Yellow), ("green", Green), ("blue", Blue), ("purple", Purple),
    ];

    public static SKColor Rgb(uint rgb) => new(0xFF000000u | rgb);

    public static SKColor WithAlpha(this SKColor color, float alpha) => color.WithAlpha((byte)Math.Round(alpha * 255));
}
