/*
 * Numeric values index FontFamily's four face slots, so keep them 0 to 3; names serve as
 * fonts.json style keys.
 */
namespace TwentyFour.Engine.Text;

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
