using System.Globalization;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Game24;

/// <summary>
/// Decides whether four whole numbers make 24 with whole-number steps, deals random solvable
/// puzzles and holds the operator symbols of the board.
/// </summary>
public sealed class TwentyFourMgr : SingerObject<TwentyFourMgr>
{
    public const string Abandoned = "Abandoned";
    public const string NoSolution = "error";

    private static readonly string[] Formats =
        ["({0}+{1})", "({0}-{1})", "({1}-{0})", "({0})*({1})", "({0})/({1})", "({1})/({0})"];

    // The 24 orderings of four positions, in lexicographic order.
    private static readonly byte[] Orderings = BuildOrderings();

    // The tiles' own glyphs: a hyphen and the letter x read as other signs on a child's board.
    public List<string> optitle = ["+", "\u2212", "\u00D7", "\u00F7"];
    public int Count = 4;
    public (int x, int y) zone = (1, 10);

    public string GetOpText(TFOpType op) => optitle[(int)op];

    /// <summary>True when the four numbers make 24 in some order; <paramref name="expression"/>
    /// is the first solution in search order, or "error".</summary>
    public static bool Try24(int a, int b, int c, int d, out string expression)
    {
        ReadOnlySpan<float> n = [a, b, c, d];
        var order = Orderings.AsSpan();
        for (var p = 0; p < order.Length; p += 4)
        {
            float w = n[order[p]], x = n[order[p + 1]], y = n[order[p + 2]], z = n[order[p + 3]];
            // Repeated numbers repeat orderings; one that already failed fails again.
            if (SeenBefore(n, order, p)) continue;
            if (TryEachValues(w, x, y, z, out expression)) return true;
        }
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"{a}|{b}|{c}|{d}"));
        Log.Warning(NoSolution);
        expression = NoSolution;
        return false;
    }

    /// <summary>True when the numbers make 24 in exactly this order.</summary>
    public static bool TryEach(int a, int b, int c, int d, out string expression) => TryEachValues(a, b, c, d, out expression);

    /// <summary>One step of the search with its text: x and y combined by <paramref name="method"/>
    /// (0 +, 1 -, 2 reversed -, 3 *, 4 /, 5 reversed /). An empty side text stands for the number
    /// itself. A division by zero or with a remainder, or an abandoned side, abandons the step
    /// (-1, "Abandoned").</summary>
    public static float ResultOf(float x, float y, int method, out string expression, string expressionLeft, string expressionRight)
    {
        var value = TwentyFourSearch.Step(x, y, method);
        if (expressionLeft == Abandoned || expressionRight == Abandoned || float.IsNaN(value))
        {
            expression = Abandoned;
            return -1f;
        }
        if (expressionLeft.Length == 0) expressionLeft = x.ToString(CultureInfo.InvariantCulture);
        if (expressionRight.Length == 0) expressionRight = y.ToString(CultureInfo.InvariantCulture);
        expression = string.Format(CultureInfo.InvariantCulture, Formats[method], expressionLeft, expressionRight);
        return value;
    }

    /// <summary>Solves <paramref name="qd"/>'s first four numbers and logs the expression at debug
    /// level: it is the answer, not a fault, and a player reading the log should not find it.</summary>
    public bool isRightQd(TwentyFourData qd)
    {
        var ok = Try24(qd.nums[0], qd.nums[1], qd.nums[2], qd.nums[3], out var expression);
        Log.Debug(expression);
        return ok;
    }

    /// <summary>Appends random numbers to <paramref name="qd"/> until they make a solvable puzzle;
    /// pass an empty list.</summary>
    public void setRandomQd(TwentyFourData qd)
    {
        while (true)
        {
            for (var i = 0; i < Count; i++) qd.nums.Add(Rng.Range(zone.x, zone.y + 1));
            if (isRightQd(qd)) return;
            qd.nums.Clear();
        }
    }

    public TwentyFourData GetNewRandomLvl()
    {
        var qd = new TwentyFourData { nums = new List<int>() };
        setRandomQd(qd);
        return qd;
    }

    private static bool TryEachValues(float a, float b, float c, float d, out string expression)
    {
        var hit = TwentyFourSearch.FindFirst(a, b, c, d);
        if (hit < 0)
        {
            expression = NoSolution;
            return false;
        }
        var combination = hit / TwentyFourSearch.Shapes;
        expression = TwentyFourExpression.Write(a, b, c, d, hit % TwentyFourSearch.Shapes,
            combination / 36, combination % 36 / 6, combination % 6);
        return true;
    }

    private static bool SeenBefore(ReadOnlySpan<float> n, ReadOnlySpan<byte> order, int p)
    {
        for (var q = 0; q < p; q += 4)
            if (n[order[q]] == n[order[p]] && n[order[q + 1]] == n[order[p + 1]]
                && n[order[q + 2]] == n[order[p + 2]] && n[order[q + 3]] == n[order[p + 3]])
                return true;
        return false;
    }

    private static byte[] BuildOrderings()
    {
        var list = new List<byte>(96);
        for (byte i = 0; i < 4; i++)
        for (byte j = 0; j < 4; j++)
        for (byte k = 0; k < 4; k++)
        {
            if (i == j || j == k || i == k) continue;
            list.AddRange([i, j, k, (byte)(6 - i - j - k)]);
        }
        return list.ToArray();
    }
}
