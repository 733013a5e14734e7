using TwentyFour.Engine.Graphics;

namespace TwentyFour.Engine.Text;

/// <summary>
/// A rasterised text. The texture holds white glyph coverage (premultiplied, so vertex colours tint
/// it) for a box of <see cref="Width"/> × <see cref="Height"/> canvas units, surrounded by
/// <see cref="Padding"/> units on every side so that overhanging ink (italics, tall marks) is not
/// cut. One texel is one canvas unit. Owned by <see cref="TextCache"/>; hand it back with
/// <see cref="TextCache.Release"/>.
/// </summary>
public sealed class TextLayout
{
    internal TextLayout(TextRequest request, Texture texture, float width, float height, float baseline, int padding, float[] lineBottoms)
    {
        Request = request;
        Texture = texture;
        Width = width;
        Height = height;
        Baseline = baseline;
        Padding = padding;
        LineBottoms = lineBottoms;
    }

    public TextRequest Request { get; }

    public Texture Texture { get; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; }

    /// <summary>Height of all lines stacked.</summary>
    public float Height { get; }

    /// <summary>Distance from the top of the box to the first line's baseline.</summary>
    public float Baseline { get; }

    public int LineCount => LineBottoms.Count;

    /// <summary>Texels between the box and each texture edge.</summary>
    public int Padding { get; }

    /// <summary>For each line, the distance from the top of the box to the line's bottom.</summary>
    public IReadOnlyList<float> LineBottoms { get; }

    internal int References { get; set; }

    /// <summary>When nobody held it any more, in the cache's own count of releases; 0 while held.</summary>
    internal long IdleSince { get; set; }
}
