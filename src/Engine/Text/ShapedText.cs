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

    /// <summary>How far, in em, the faces used reach above or below the first face's lines.</summary>
    public float Overhang
    {
        get
        {
            var overhang = 0f;
            foreach (var paragraph in Paragraphs)
            foreach (var run in paragraph.Runs)
                overhang = Math.Max(overhang, Math.Max(run.Face.Face.Ascent - Ascent, run.Face.Face.Descent - Descent));
            return overhang;
        }
    }
}
