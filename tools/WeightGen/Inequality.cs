namespace TwentyFour.WeightGen;

/// <summary>
/// A homogeneous linear condition on item weights: the sum of coefficient times weight is above 0
/// (<see cref="Strict"/>) or at least 0. Coefficients are whole numbers kept with no common factor.
/// </summary>
public readonly record struct Inequality(long[] Coefficients, bool Strict)
{
    public static Inequality Of(long[] coefficients, bool strict) => new(Reduced(coefficients), strict);

    public bool IsConstant => Array.TrueForAll(Coefficients, c => c == 0);

    public bool SameAs(Inequality other) => Strict == other.Strict && Coefficients.AsSpan().SequenceEqual(other.Coefficients);

    private static long[] Reduced(long[] coefficients)
    {
        long divisor = 0;
        foreach (var c in coefficients) divisor = Gcd(divisor, Math.Abs(c));
        if (divisor <= 1) return coefficients;
        var reduced = new long[coefficients.Length];
        for (var i = 0; i < reduced.Length; i++) reduced[i] = coefficients[i] / divisor;
        return reduced;
    }

    private static long Gcd(long a, long b) => b == 0 ? a : Gcd(b, a % b);
}
