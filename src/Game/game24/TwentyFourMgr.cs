using System.Globalization;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Game24;

/// <summary>
/// Decides whether four whole numbers make 24 with whole-number steps, deals random solvable
/// puzzles and holds the operator symbols of the board.
/// </summary>
public sealed class TwentyFourMgr
{
    public const string Abandoned = "Abandoned";
    public const string NoSolution = "error";

    private static readonly string[] Formats =
        ["({0}+{1})", "({0}-{1})", "({1}-{0})", "({0})*({1})", "({0})/({1})", "({1})/({0})"];

    // The 24 orderings of four positions, in lexicographic order.
    private static readonly byte[] Orderings = BuildOrderings();

    private static TwentyFourMgr? _inst;

    public List<string> optitle = ["+", "-", "x", "÷"];
    public int Count = 4;
    public (int x, int y) zone = (1, 10);

    public static TwentyFourMgr inst => _inst ??= new TwentyFourMgr();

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
            var hit = TwentyFourSearch.FindFirst(w, x, y, z);
            if (hit < 0) continue;
            expression = Express(w, x, y, z, hit);
            return true;
        }
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"{a}|{b}|{c}|{d}"));
        Log.Warning(NoSolution);
        expression = NoSolution;
        return false;
    }

    /// <summary>True when the numbers make 24 in exactly this order.</summary>
    public static bool TryEach(int a, int b, int c, int d, out string expression)
    {
        var hit = TwentyFourSearch.FindFirst(a, b, c, d);
        expression = hit < 0 ? NoSolution : Express(a, b, c, d, hit);
        return hit >= 0;
    }

    /// <summary>One step of the search with its text: x and y combined by <paramref name="method"/>
    /// (0 +, 1 -, 2 reversed -, 3 *, 4 /, 5 reversed /). An empty side text stands for the number
    /// itself. A division by zero or with a remainder, or an abandoned side, abandons the step
    /// (-1, "Abandoned").</summary>
    public static float ResultOf(float x, float y, int method, out string expression, string expressionLeft, string expressionRight)
    {
        if (expressionLeft == Abandoned || expressionRight == Abandoned
            || (method == 5 && x == 0f) || (method == 4 && y == 0f)
            || (method == 4 && x % y != 0f) || (method == 5 && y % x != 0f))
        {
            expression = Abandoned;
            return -1f;
        }
        if (expressionLeft.Length == 0) expressionLeft = x.ToString(CultureInfo.InvariantCulture);
        if (expressionRight.Length == 0) expressionRight = y.ToString(CultureInfo.InvariantCulture);
        expression = string.Format(CultureInfo.InvariantCulture, Formats[method], expressionLeft, expressionRight);
        return TwentyFourSearch.Step(x, y, method);
    }

    /// <summary>Solves <paramref name="qd"/>'s first four numbers and logs the expression.</summary>
    public bool isRightQd(TwentyFourData qd)
    {
        var ok = Try24(qd.nums[0], qd.nums[1], qd.nums[2], qd.nums[3], out var expression);
        Log.Error(expression);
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

    // Replays the one combination the value search found, with the text of every step.
    private static string Express(float a, float b, float c, float d, int hit)
    {
        var shape = hit % TwentyFourSearch.Shapes;
        var combination = hit / TwentyFourSearch.Shapes;
        var op1 = combination / 36;
        var op2 = combination % 36 / 6;
        var op3 = combination % 6;
        string e1, e2, e3;
        float v1, v2;
        switch (shape)
        {
            case 0: // ((a op1 b) op2 c) op3 d
                v1 = ResultOf(a, b, op1, out e1, "", "");
                v2 = ResultOf(v1, c, op2, out e2, e1, "");
                ResultOf(v2, d, op3, out e3, e2, "");
                break;
            case 1: // (a op1 b) op2 (c op3 d)
                v1 = ResultOf(a, b, op1, out e1, "", "");
                v2 = ResultOf(c, d, op3, out e2, "", "");
                ResultOf(v1, v2, op2, out e3, e1, e2);
                break;
            case 2: // (a op1 (b op2 c)) op3 d
                v1 = ResultOf(b, c, op2, out e1, "", "");
                v2 = ResultOf(a, v1, op1, out e2, "", e1);
                ResultOf(v2, d, op3, out e3, e2, "");
                break;
            case 3: // a op1 ((b op2 c) op3 d)
                v1 = ResultOf(b, c, op2, out e1, "", "");
                v2 = ResultOf(v1, d, op3, out e2, e1, "");
                ResultOf(a, v2, op1, out e3, "", e2);
                break;
            default: // a op1 (b op2 (c op3 d))
                v1 = ResultOf(c, d, op3, out e1, "", "");
                v2 = ResultOf(b, v1, op2, out e2, "", e1);
                ResultOf(a, v2, op1, out e3, "", e2);
                break;
        }
        return e3;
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
