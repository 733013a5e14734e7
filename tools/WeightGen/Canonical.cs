/*
 * Reduces a puzzle to a text key, so that puzzles differing only in ways the board varies get
 * equal keys. Of tries every relabelling of the items, writes the puzzle under each through
 * Balance and Pan, and keeps the ordinally smallest text. The work grows with the factorial of the
 * item count: 5 items mean 120 texts, 8 items 40320.
 */
using System.Text;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.WeightGen;

/// <summary>
/// A puzzle's shape without what the board varies anyway: the pictures (any relabelling of the
/// items), which side of a balance is which, the order of items in a pan and of the balances.
/// </summary>
public static class Canonical
{
    public static string Of(WeightLvlUnitData puzzle)
    {
        var items = WeightPuzzleShape.Items(puzzle);
        string? best = null;
        foreach (var labels in Permutations(items.Count))
        {
            var balances = puzzle.list.Select(b => Balance(b, id => labels[items.IndexOf(id)])).Order(StringComparer.Ordinal);
            var text = string.Join(";", balances) + "?" + labels[items.IndexOf(puzzle.weight)];
            if (best is null || string.CompareOrdinal(text, best) < 0) best = text;
        }
        return best!;
    }

    private static string Balance(BalanceData balance, Func<int, int> label)
    {
        var left = Pan(balance.left, label);
        var right = Pan(balance.right, label);
        // A Right balance is turned round, so "a" against "bc" is written "bc>a". An equal one has
        // no direction, so its ordinally smaller pan goes first.
        if (balance.weight == WeightType.Right || (balance.weight == WeightType.Same && string.CompareOrdinal(right, left) < 0))
            (left, right) = (right, left);
        return left + (balance.weight == WeightType.Same ? "=" : ">") + right;
    }

    private static string Pan(List<int> pan, Func<int, int> label)
    {
        var text = new StringBuilder();
        // Sorting drops the order in the pan but keeps repeats: labels 2, 0, 0 give "aac".
        foreach (var l in pan.Select(label).Order()) text.Append((char)('a' + l));
        return text.ToString();
    }

    private static IEnumerable<int[]> Permutations(int n)
    {
        var labels = Enumerable.Range(0, n).ToArray();
        return Permute(labels, 0);
    }

    private static IEnumerable<int[]> Permute(int[] labels, int from)
    {
        if (from == labels.Length)
        {
            // A copy is needed because the recursion goes on swapping this one array once the
            // caller asks for the next permutation.
            yield return (int[])labels.Clone();
            yield break;
        }
        for (var i = from; i < labels.Length; i++)
        {
            (labels[from], labels[i]) = (labels[i], labels[from]);
            foreach (var p in Permute(labels, from + 1)) yield return p;
            (labels[from], labels[i]) = (labels[i], labels[from]);
        }
    }
}
