using TwentyFour.Game.MiniGames;

namespace TwentyFour.WeightGen;

public enum Verdict
{
    /// <summary>In every assignment of positive weights that fits all balances, the answer is strictly the heaviest.</summary>
    Proven,
    /// <summary>Some fitting assignment makes another item at least as heavy as the answer.</summary>
    Ambiguous,
    /// <summary>No assignment of positive weights fits all balances.</summary>
    Contradictory,
    /// <summary>The board cannot show the puzzle (see <see cref="WeightPuzzleShape"/>).</summary>
    Unshowable,
}

/// <summary>
/// Proves a weight puzzle. The weights that fit a puzzle form a cone: every weight above 0, each
/// tipped balance's heavy pan above its light pan, each level balance's pans equal. The answer is
/// the heaviest in all of them exactly when, for every other item y, adding "y at least as heavy
/// as the answer" leaves no solution.
/// </summary>
public static class WeightProof
{
    public static Verdict Verify(WeightLvlUnitData puzzle)
    {
        if (WeightPuzzleShape.Fault(puzzle) is not null) return Verdict.Unshowable;
        return Verify(puzzle.list, WeightPuzzleShape.Items(puzzle), puzzle.weight);
    }

    /// <summary>True when the puzzle is proven and loses its proof without any one of its balances
    /// (the items it left out still count: nothing would be known of them).</summary>
    public static bool EveryBalanceNeeded(WeightLvlUnitData puzzle)
    {
        if (Verify(puzzle) != Verdict.Proven) return false;
        var items = WeightPuzzleShape.Items(puzzle);
        for (var skip = 0; skip < puzzle.list.Count; skip++)
        {
            var fewer = puzzle.list.Where((_, i) => i != skip).ToList();
            if (Verify(fewer, items, puzzle.weight) == Verdict.Proven) return false;
        }
        return true;
    }

    private static Verdict Verify(List<BalanceData> balances, List<int> items, int answerId)
    {
        var system = Conditions(balances, items);
        if (!FourierMotzkin.Solvable(system, items.Count)) return Verdict.Contradictory;
        var answer = items.IndexOf(answerId);
        for (var y = 0; y < items.Count; y++)
        {
            if (y == answer) continue;
            var rival = new long[items.Count];
            rival[y] = 1;
            rival[answer] = -1;
            if (FourierMotzkin.Solvable([.. system, Inequality.Of(rival, false)], items.Count)) return Verdict.Ambiguous;
        }
        return Verdict.Proven;
    }

    private static List<Inequality> Conditions(List<BalanceData> balances, List<int> items)
    {
        var system = new List<Inequality>();
        for (var i = 0; i < items.Count; i++)
        {
            var positive = new long[items.Count];
            positive[i] = 1;
            system.Add(Inequality.Of(positive, true));
        }
        foreach (var balance in balances)
        {
            // Left pan minus right pan.
            var difference = new long[items.Count];
            foreach (var id in balance.left) difference[items.IndexOf(id)]++;
            foreach (var id in balance.right) difference[items.IndexOf(id)]--;
            var negated = Array.ConvertAll(difference, c => -c);
            switch (balance.weight)
            {
                case WeightType.Left:
                    system.Add(Inequality.Of(difference, true));
                    break;
                case WeightType.Right:
                    system.Add(Inequality.Of(negated, true));
                    break;
                default:
                    system.Add(Inequality.Of(difference, false));
                    system.Add(Inequality.Of(negated, false));
                    break;
            }
        }
        return system;
    }
}
