namespace TwentyFour.WeightGen;

public enum SameRule
{
    Never,
    Allowed,
    Required,
}

/// <summary>
/// What the puzzles of one big level look like: how many balances, how many items per pan and in
/// the whole puzzle, whether a level balance may or must appear, and how many pan places are
/// filled at least (more items to weigh up in the head).
/// </summary>
public sealed record LevelSpec(
    int Level,
    int MinBalances,
    int MaxBalances,
    int MaxPerPan,
    int MinItems,
    int MaxItems,
    SameRule Same,
    int MinPanItems,
    int Count)
{
    /// <summary>Big level 0: one balance with one item a pan; up to big level 6: three balances
    /// with up to three items a pan, one of them level, every one needed.</summary>
    public static readonly IReadOnlyList<LevelSpec> All =
    [
        new(0, 1, 1, 1, 2, 2, SameRule.Never, 2, 24),
        new(1, 2, 2, 1, 3, 3, SameRule.Never, 4, 24),
        new(2, 2, 2, 2, 3, 3, SameRule.Allowed, 5, 24),
        new(3, 2, 2, 2, 3, 4, SameRule.Required, 5, 24),
        new(4, 2, 3, 2, 4, 4, SameRule.Allowed, 7, 24),
        new(5, 3, 3, 3, 4, 4, SameRule.Allowed, 10, 24),
        new(6, 3, 3, 3, 4, 4, SameRule.Required, 12, 24),
    ];
}
