namespace TwentyFour.WeightGen;

/// <summary>
/// Decides exactly whether a system of homogeneous strict and non-strict linear inequalities has a
/// real solution, by eliminating one variable after another. Eliminating x pairs every condition
/// that bounds x from below with every one that bounds it from above; a pair in which either is
/// strict gives a strict condition. The system is solvable exactly when no strict "0 > 0" appears.
/// Whole-number arithmetic throughout, so no rounding can hide a contradiction.
/// </summary>
public static class FourierMotzkin
{
    public static bool Solvable(IReadOnlyList<Inequality> system, int variables)
    {
        var rows = new List<Inequality>(system);
        for (var v = 0; v < variables; v++)
        {
            if (rows.Exists(r => r.IsConstant && r.Strict)) return false;
            rows = Eliminate(rows, v);
        }
        return !rows.Exists(r => r.IsConstant && r.Strict);
    }

    private static List<Inequality> Eliminate(List<Inequality> rows, int v)
    {
        var kept = new List<Inequality>();
        var lower = new List<Inequality>();
        var upper = new List<Inequality>();
        foreach (var row in rows)
        {
            var c = row.Coefficients[v];
            if (c > 0) lower.Add(row);
            else if (c < 0) upper.Add(row);
            else if (!row.IsConstant || row.Strict) AddNew(kept, row);
        }
        foreach (var low in lower)
        foreach (var up in upper)
        {
            // (-up[v]) * low + low[v] * up cancels v with positive multipliers only.
            var a = -up.Coefficients[v];
            var b = low.Coefficients[v];
            var sum = new long[low.Coefficients.Length];
            for (var i = 0; i < sum.Length; i++) sum[i] = checked(a * low.Coefficients[i] + b * up.Coefficients[i]);
            AddNew(kept, Inequality.Of(sum, low.Strict || up.Strict));
        }
        return kept;
    }

    private static void AddNew(List<Inequality> rows, Inequality row)
    {
        if (!rows.Exists(r => r.SameAs(row))) rows.Add(row);
    }
}
