namespace TwentyFour.Engine.Text;

/// <summary>The faces tried in order for each character of a text: the chosen family first,
/// then the fallback families.</summary>
internal sealed class FontChain
{
    public FontChain(StyledFace[] faces) => Faces = faces;

    public StyledFace[] Faces { get; }

    public bool IsEmpty => Faces.Length == 0;

    /// <summary>The first face with a glyph for the character, or -1.</summary>
    public int Find(int codePoint)
    {
        for (var i = 0; i < Faces.Length; i++)
            if (Faces[i].Face.HasGlyph(codePoint)) return i;
        return -1;
    }
}
