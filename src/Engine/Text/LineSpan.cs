namespace TwentyFour.Engine.Text;

/// <summary>One laid-out line: a range of a paragraph (trailing spaces left out) with its width
/// and the height above and below its baseline, in em.</summary>
internal readonly record struct LineSpan(int Paragraph, int Start, int End, float Width, float Ascent, float Descent);
