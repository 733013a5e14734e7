namespace TwentyFour.Game.MiniGames;

/// <summary>
/// What the weight board can show: one to three balances, one to three items per pan, at most four
/// different items (one answer button each) and an answer that is one of them.
/// </summary>
public static class WeightPuzzleShape
{
    public const int MaxBalances = 3;
    public const int MaxPerPan = 3;
    public const int MaxItems = 4;

    /// <summary>Why the board cannot show <paramref name="puzzle"/>, or none when it can.</summary>
    public static string? Fault(WeightLvlUnitData? puzzle)
    {
        if (puzzle?.list is not { Count: > 0 } balances) return "it has no balances";
        if (balances.Count > MaxBalances) return $"it has {balances.Count} balances, more than {MaxBalances}";
        var items = new List<int>();
        foreach (var balance in balances)
        {
            if (balance is null) return "a balance is empty";
            if (!Enum.IsDefined(balance.weight)) return $"a balance has the relation {(int)balance.weight}";
            var fault = PanFault(balance.left, items) ?? PanFault(balance.right, items);
            if (fault is not null) return fault;
        }
        if (items.Count > MaxItems) return $"it shows {items.Count} different items, more than {MaxItems}";
        return items.Contains(puzzle.weight) ? null : $"its answer {puzzle.weight} is not one of its items";
    }

    /// <summary>The puzzle's different item ids in the order the answer buttons list them: each
    /// balance's left pan, then its right pan.</summary>
    public static List<int> Items(WeightLvlUnitData puzzle)
    {
        var items = new List<int>();
        foreach (var balance in puzzle.list)
        {
            AddNew(balance.left, items);
            AddNew(balance.right, items);
        }
        return items;
    }

    private static string? PanFault(List<int>? pan, List<int> items)
    {
        if (pan is null || pan.Count is < 1 or > MaxPerPan) return $"a pan holds {pan?.Count ?? 0} items instead of 1 to {MaxPerPan}";
        foreach (var id in pan)
            if (id < 0) return $"a pan holds the item id {id}";
        AddNew(pan, items);
        return null;
    }

    private static void AddNew(List<int> pan, List<int> items)
    {
        foreach (var id in pan)
            if (!items.Contains(id)) items.Add(id);
    }
}
