namespace TwentyFour.Engine.Text;

/// <summary>
/// Breaks shaped paragraphs into lines no wider than a limit (greedy: each line takes as much as
/// fits, ending at the last break opportunity; a word longer than the limit is cut between
/// clusters) and stacks them. Works in em, so one shaping serves every size. Every line is as
/// tall as the text's first face says, whatever fallback faces it uses, so a label's height
/// does not depend on its language; taller ink goes into the texture's padding.
/// </summary>
internal static class LineLayout
{
    private const float Tolerance = 1e-4f;

    /// <summary>Fills <paramref name="lines"/> and returns the box size at <paramref name="fontSize"/>.</summary>
    public static TextSize Build(ShapedText text, float fontSize, float maxWidth, bool wraps, float lineSpacing, List<LineSpan> lines)
    {
        lines.Clear();
        if (fontSize <= 0f || text.Paragraphs is [{ Text.Length: 0 }]) return default;
        var limit = wraps ? maxWidth / fontSize : float.PositiveInfinity;
        for (var p = 0; p < text.Paragraphs.Length; p++) Break(text, p, limit, lines);
        var width = 0f;
        foreach (var line in lines) width = Math.Max(width, line.Width);
        var height = lines.Count == 0 ? 0f : Baseline(text, lines.Count - 1, lineSpacing) + text.Descent;
        return new TextSize(width * fontSize, height * fontSize, lines.Count);
    }

    /// <summary>Distance in em from the top of the box to the baseline of line <paramref name="index"/>.</summary>
    public static float Baseline(ShapedText text, int index, float lineSpacing) =>
        text.Ascent + index * (text.Ascent + text.Descent) * lineSpacing;

    private static void Break(ShapedText text, int p, float limit, List<LineSpan> lines)
    {
        var paragraph = text.Paragraphs[p];
        var s = paragraph.Text;
        var advances = paragraph.Advances;
        var start = 0;
        var lastBreak = -1;
        var sum = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            if (i > start && paragraph.BreakBefore[i]) lastBreak = i;
            if (paragraph.ClusterStarts[i] && !LineBreaks.IsSpace(s[i]))
            {
                while (i > start && sum + advances[i] > limit + Tolerance)
                {
                    var cut = lastBreak > start ? lastBreak : i;
                    lines.Add(Line(text, p, start, cut));
                    sum = Sum(advances, cut, i);
                    start = cut;
                    lastBreak = -1;
                }
            }
            sum += advances[i];
        }
        lines.Add(Line(text, p, start, s.Length));
    }

    private static float Sum(float[] values, int from, int to)
    {
        var sum = 0f;
        for (var i = from; i < to; i++) sum += values[i];
        return sum;
    }

    private static LineSpan Line(ShapedText text, int p, int start, int end)
    {
        var paragraph = text.Paragraphs[p];
        while (end > start && LineBreaks.IsSpace(paragraph.Text[end - 1])) end--;
        return new LineSpan(p, start, end, Sum(paragraph.Advances, start, end));
    }
}
