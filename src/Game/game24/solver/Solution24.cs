namespace TwentyFour.Game.Game24;

/// <summary>
/// One distinct way to make 24: its text with the fewest parentheses and the signs + − × ÷, the
/// rows that build it (whole-number rows when any order of it has them), and whether every order
/// of it passes through a fraction.
/// </summary>
public sealed class Solution24(string text, string key, IReadOnlyList<SolveStep> steps, bool needsFraction)
{
    public string Text { get; } = text;

    /// <summary>The flattened form: equal for two solutions that are the same way.</summary>
    public string Key { get; } = key;

    public IReadOnlyList<SolveStep> Steps { get; } = steps;

    public bool NeedsFraction { get; } = needsFraction;

    public override string ToString() => Text;
}
