namespace TwentyFour.Engine.Text;

/// <summary>A face as drawn for a style: the file closest to the style, with bold or slant
/// imitated when the family has no such file.</summary>
internal readonly record struct StyledFace(FontFace Face, bool FakeBold, bool FakeItalic);
