using TwentyFour.Game.Game24;

namespace TwentyFour.Game.Tests.Game24.Screens;

/// <summary>A way through the 24 board's three rows over the tray, every step a whole number, as
/// the level list's puzzles allow: each row takes two cards and puts its result last; the third
/// takes the last two. Shared by the screen tests and the kill test's player.</summary>
public static class WholeStepPlan
{
    private static readonly TFOpType[] Ops = [TFOpType.Add, TFOpType.Sub, TFOpType.Mul, TFOpType.Div];

    /// <summary>The rows, ending on 24 when <paramref name="to24"/>, else on another value; null when there is none.</summary>
    public static List<(int Left, TFOpType Op, int Right)>? Find(List<int> tray, bool to24)
    {
        if (tray.Count == 2)
        {
            foreach (var op in Ops)
            foreach (var (a, b) in new[] { (tray[0], tray[1]), (tray[1], tray[0]) })
                if (Apply(a, op, b) is { } r && (r == 24) == to24) return [(a, op, b)];
            return null;
        }
        for (var i = 0; i < tray.Count; i++)
        for (var j = 0; j < tray.Count; j++)
        {
            if (i == j) continue;
            foreach (var op in Ops)
            {
                if (Apply(tray[i], op, tray[j]) is not { } r) continue;
                var rest = tray.Where((_, k) => k != i && k != j).Append(r).ToList();
                if (Find(rest, to24) is { } tail) return [(tray[i], op, tray[j]), .. tail];
            }
        }
        return null;
    }

    private static int? Apply(int a, TFOpType op, int b) => op switch
    {
        TFOpType.Add => a + b,
        TFOpType.Sub when a >= b => a - b,
        TFOpType.Mul => a * b,
        TFOpType.Div when b != 0 && a % b == 0 => a / b,
        _ => null,
    };
}
