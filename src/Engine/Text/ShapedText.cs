namespace TwentyFour.Engine.Text;

/// <summary>A text shaped in one font and style, independent of size and wrap width.</summary>
internal sealed class ShapedText
{
    public ShapedText(ShapedParagraph[] paragraphs, float ascent, float descent)
    {
        Paragraphs = paragraphs;
        Ascent = ascent;
        Descent = descent;
    }

    public ShapedParagraph[] Paragraphs { get; }

    /// <summary>Line metrics of the chain's first face, in em: every line is at least this tall.</summary>
    public float Ascent { get; }

    public float Descent { get; }
}
