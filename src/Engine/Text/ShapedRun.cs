namespace TwentyFour.Engine.Text;

/// <summary>A stretch of one paragraph in one face and one direction, shaped: glyphs in visual
/// order (left to right) with em-unit advances and offsets, each tied to the UTF-16 index of
/// the character cluster it came from.</summary>
internal sealed class ShapedRun
{
    public required StyledFace Face { get; init; }

    public required byte Level { get; init; }

    public required int Start { get; init; }

    public required int End { get; init; }

    public required ushort[] Glyphs { get; init; }

    public required float[] Advances { get; init; }

    public required float[] OffsetsX { get; init; }

    public required float[] OffsetsY { get; init; }

    public required int[] Clusters { get; init; }
}
