namespace TwentyFour.Engine.Text;

/// <summary>Where shorter lines sit against the longest line of a text.</summary>
public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}
