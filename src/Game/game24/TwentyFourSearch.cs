using System.Runtime.CompilerServices;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The solver's search on values alone. It walks the same combinations in the same order as the
/// text-building search (operators op1 slowest, then op2, op3, then the five bracket shapes) and
/// reports the first that makes 24, so the caller formats only that one. An abandoned step
/// (division by zero or with a remainder) is NaN, which spreads through every later step and
/// never equals 24, as the abandoned text does.
/// </summary>
internal static class TwentyFourSearch
{
    public const int Methods = 6;
    public const int Shapes = 5;
    public const int Combinations = Methods * Methods * Methods;

    /// <summary>The first hit as <c>combination * Shapes + shape</c>, or -1 when there is none.</summary>
    public static int FindFirst(float a, float b, float c, float d)
    {
        Span<float> ab = stackalloc float[Methods];
        Span<float> bc = stackalloc float[Methods];
        Span<float> cd = stackalloc float[Methods];
        for (var m = 0; m < Methods; m++)
        {
            ab[m] = Step(a, b, m);
            bc[m] = Step(b, c, m);
            cd[m] = Step(c, d, m);
        }

        // Second steps of each shape, indexed by the two operators they depend on.
        Span<float> abThenC = stackalloc float[Methods * Methods]; // (a op1 b) op2 c, by [op1, op2]
        Span<float> aThenBc = stackalloc float[Methods * Methods]; // a op1 (b op2 c), by [op1, op2]
        Span<float> bcThenD = stackalloc float[Methods * Methods]; // (b op2 c) op3 d, by [op2, op3]
        Span<float> bThenCd = stackalloc float[Methods * Methods]; // b op2 (c op3 d), by [op2, op3]
        for (var i = 0; i < Methods; i++)
        for (var j = 0; j < Methods; j++)
        {
            var k = i * Methods + j;
            abThenC[k] = Step(ab[i], c, j);
            aThenBc[k] = Step(a, bc[j], i);
            bcThenD[k] = Step(bc[i], d, j);
            bThenCd[k] = Step(b, cd[j], i);
        }

        if (!MayMake24(a, d, ab, cd, abThenC, aThenBc, bcThenD, bThenCd)) return -1;

        for (var op1 = 0; op1 < Methods; op1++)
        for (var op2 = 0; op2 < Methods; op2++)
        {
            var first = op1 * Methods + op2;
            var s1 = abThenC[first];
            var s3 = aThenBc[first];
            var left = ab[op1];
            for (var op3 = 0; op3 < Methods; op3++)
            {
                var last = op2 * Methods + op3;
                var shape = Step(s1, d, op3) == 24f ? 0
                    : Step(left, cd[op3], op2) == 24f ? 1
                    : Step(s3, d, op3) == 24f ? 2
                    : Step(a, bcThenD[last], op1) == 24f ? 3
                    : Step(a, bThenCd[last], op1) == 24f ? 4
                    : -1;
                if (shape >= 0) return (first * Methods + op3) * Shapes + shape;
            }
        }
        return -1;
    }

    // A cheap filter over every last step: false only when no combination can make 24. Most
    // orderings of most sets fail here, so the ordered search above runs only where a hit may be.
    private static bool MayMake24(float a, float d, ReadOnlySpan<float> ab, ReadOnlySpan<float> cd,
        ReadOnlySpan<float> abThenC, ReadOnlySpan<float> aThenBc, ReadOnlySpan<float> bcThenD, ReadOnlySpan<float> bThenCd)
    {
        for (var i = 0; i < Methods * Methods; i++)
        {
            if (AnyMethodMay24(abThenC[i], d) || AnyMethodMay24(aThenBc[i], d)
                || AnyMethodMay24(a, bcThenD[i]) || AnyMethodMay24(a, bThenCd[i])
                || AnyMethodMay24(ab[i / Methods], cd[i % Methods]))
                return true;
        }
        return false;
    }

    /// <summary>True when some method on x and y may give 24: exact for +, - and *, and for the
    /// divisions it ignores the remainder test, which can only turn a 24 into an abandoned step.
    /// NaN (an abandoned side) gives false.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool AnyMethodMay24(float x, float y) =>
        x + y == 24f || x - y == 24f || y - x == 24f || x * y == 24f || x / y == 24f || y / x == 24f;

    /// <summary>One step on values: x and y combined by the search method (0 to 5).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Step(float x, float y, int method) => method switch
    {
        0 => x + y,
        1 => x - y,
        2 => y - x,
        3 => x * y,
        4 => y == 0f || x % y != 0f ? float.NaN : x / y,
        _ => x == 0f || y % x != 0f ? float.NaN : y / x,
    };
}
