/*
 * Holds the fixed colours that ProgressReport and RecordsWindow both paint with, so a change here
 * shows on screen and on paper. Teal marks days with hands made; days without any take Grey on the
 * screen and LightGrey in the report.
 */
using TwentyFour.Engine.Graphics;

namespace TwentyFour.Game.Game24;

/// <summary>The art style's colours that the records screen and report paint with.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromBytes(0x2B, 0x2D, 0x42);
    public static readonly Color Paper = Color.FromBytes(0xFF, 0xF8, 0xEC);
    public static readonly Color Stripe = Color.FromBytes(0xF3, 0xE6, 0xCF);
    public static readonly Color Indigo = Color.FromBytes(0x5B, 0x5F, 0xD6);
    public static readonly Color Teal = Color.FromBytes(0x2E, 0xC4, 0xA6);
    public static readonly Color Orange = Color.FromBytes(0xFF, 0x8A, 0x3D);
    public static readonly Color Grey = Color.FromBytes(0xB7, 0xBC, 0xCB);
    public static readonly Color LightGrey = Color.FromBytes(0xE2, 0xE5, 0xEE);
    /// <summary>
    /// Painted on the odd rows of the screen's table, so that whatever lies behind shows between
    /// the striped ones.
    /// </summary>
    public static readonly Color Clear = Color.Clear;
}
