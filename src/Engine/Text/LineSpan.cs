namespace TwentyFour.Engine.Text;

/// <summary>One laid-out line: a range of a paragraph (trailing spaces left out) and its width in em.</summary>
internal readonly record struct LineSpan(int Paragraph, int Start, int End, float Width);
