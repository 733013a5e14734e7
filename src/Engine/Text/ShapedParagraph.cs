namespace TwentyFour.Engine.Text;

/// <summary>
/// One line of the source text (up to a line feed), shaped once at font size 1, so that any size
/// and wrap width only scale and cut it. Per UTF-16 index: the advance of the cluster starting
/// there, whether a cluster starts there and whether a line may start there.
/// </summary>
internal sealed class ShapedParagraph
{
    public required string Text { get; init; }

    /// <summary>Runs in logical order.</summary>
    public required ShapedRun[] Runs { get; init; }

    public required float[] Advances { get; init; }

    public required bool[] ClusterStarts { get; init; }

    public required bool[] BreakBefore { get; init; }
}
