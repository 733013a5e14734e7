using System.Globalization;

namespace TwentyFour.Game.Tests.Game24;

/// <summary>
/// The plain search the fast solver must match: every step formats its text, exactly as the
/// search is described, with nothing precomputed or skipped.
/// </summary>
internal static class ReferenceSolver
{
    private const string Abandoned = "Abandoned";

    public delegate bool Attempt(int a, int b, int c, int d, out string expression);

    public static bool Try24(int a, int b, int c, int d, out string expression) => Try24(a, b, c, d, TryEach, out expression);

    /// <summary>The search over the orders of the numbers, each order tried by <paramref name="each"/>
    /// (a sweep over every order hands in its remembered answers, so each order is searched once).</summary>
    public static bool Try24(int a, int b, int c, int d, Attempt each, out string expression)
    {
        int[] n = [a, b, c, d];
        for (var i = 0; i < 4; i++)
        for (var j = 0; j < 4; j++)
        for (var k = 0; k < 4; k++)
        {
            if (i == j || j == k || i == k) continue;
            var l = 6 - i - j - k;
            if (each(n[i], n[j], n[k], n[l], out expression)) return true;
        }
        expression = "error";
        return false;
    }

    public static bool TryEach(int ai, int bi, int ci, int di, out string expression)
    {
        float a = ai, b = bi, c = ci, d = di;
        for (var i = 0; i < 216; i++)
        {
            // Reads i as three base-6 digits, one operator for each gap between neighbouring
            // numbers: i = 47 gives 1, 1 and 5. An operator stays with its gap in every
            // bracketing.
            int op1 = i / 36, op2 = i % 36 / 6, op3 = i % 6;
            float r1, r2;
            string e1, e2;

            r1 = ResultOf(a, b, op1, out e1, "", "");
            r2 = ResultOf(r1, c, op2, out e2, e1, "");
            if (ResultOf(r2, d, op3, out expression, e2, "") == 24f) return true;

            // Splits into two pairs, so the third operator is applied before the second, which
            // joins the halves.
            r1 = ResultOf(a, b, op1, out e1, "", "");
            r2 = ResultOf(c, d, op3, out e2, "", "");
            if (ResultOf(r1, r2, op2, out expression, e1, e2) == 24f) return true;

            r1 = ResultOf(b, c, op2, out e1, "", "");
            r2 = ResultOf(a, r1, op1, out e2, "", e1);
            if (ResultOf(r2, d, op3, out expression, e2, "") == 24f) return true;

            r1 = ResultOf(b, c, op2, out e1, "", "");
            r2 = ResultOf(r1, d, op3, out e2, e1, "");
            if (ResultOf(a, r2, op1, out expression, "", e2) == 24f) return true;

            r1 = ResultOf(c, d, op3, out e1, "", "");
            r2 = ResultOf(b, r1, op2, out e2, "", e1);
            if (ResultOf(a, r2, op1, out expression, "", e2) == 24f) return true;
        }
        // Replaces the text left over from the last bracketing tried, which did not make 24.
        expression = "error";
        return false;
    }

    private static float ResultOf(float x, float y, int method, out string expression, string left, string right)
    {
        // An abandoned part spoils every step built on it. The -1 returned can never equal 24, so
        // such an expression is not reported.
        if (left == Abandoned || right == Abandoned || (method == 5 && x == 0) || (method == 4 && y == 0))
        {
            expression = Abandoned;
            return -1;
        }
        // C#'s float remainder is fmod: it takes the sign of the dividend.
        if ((method == 4 && x % y != 0) || (method == 5 && y % x != 0))
        {
            expression = Abandoned;
            return -1;
        }
        if (left == "") left = x.ToString(CultureInfo.InvariantCulture);
        if (right == "") right = y.ToString(CultureInfo.InvariantCulture);
        (float value, string format) = method switch
        {
            0 => (x + y, "({0}+{1})"),
            1 => (x - y, "({0}-{1})"),
            2 => (y - x, "({1}-{0})"),
            3 => (x * y, "({0})*({1})"),
            4 => (x / y, "({0})/({1})"),
            _ => (y / x, "({1})/({0})"),
        };
        expression = string.Format(CultureInfo.InvariantCulture, format, left, right);
        return value;
    }
}
