using System.Globalization;

namespace TwentyFour.Game.Game24;

/// <summary>
/// An exact value for the solver: a reduced fraction with a positive denominator. A value type,
/// so a search over thousands of steps allocates nothing for its numbers.
/// </summary>
public readonly record struct Ratio
{
    public Ratio(long numerator, long denominator)
    {
        if (denominator == 0) throw new DivideByZeroException();
        if (denominator < 0) (numerator, denominator) = (-numerator, -denominator);
        var g = Gcd(numerator, denominator);
        Numerator = numerator / g;
        Denominator = denominator / g;
    }

    public long Numerator { get; }

    public long Denominator { get; }

    public bool IsWhole => Denominator == 1;

    public bool IsZero => Numerator == 0;

    public static implicit operator Ratio(long whole) => new(whole, 1);

    public static Ratio operator +(Ratio x, Ratio y) => new(x.Numerator * y.Denominator + y.Numerator * x.Denominator, x.Denominator * y.Denominator);

    public static Ratio operator -(Ratio x, Ratio y) => new(x.Numerator * y.Denominator - y.Numerator * x.Denominator, x.Denominator * y.Denominator);

    public static Ratio operator *(Ratio x, Ratio y) => new(x.Numerator * y.Numerator, x.Denominator * y.Denominator);

    /// <summary>x ÷ y; the caller rules out a zero divisor.</summary>
    public static Ratio operator /(Ratio x, Ratio y) => new(x.Numerator * y.Denominator, x.Denominator * y.Numerator);

    /// <summary>The board's exact value as a ratio (whole form or fenzi/fenmu plus num).</summary>
    public static Ratio From(FenShu value) =>
        value.fenzi == 0 || value.fenmu == 0 ? value.num : new Ratio((long)value.num * value.fenmu + value.fenzi, value.fenmu);

    public double ToDouble() => (double)Numerator / Denominator;

    public override string ToString() => IsWhole
        ? Numerator.ToString(CultureInfo.InvariantCulture)
        : string.Create(CultureInfo.InvariantCulture, $"{Numerator}/{Denominator}");

    private static long Gcd(long a, long b)
    {
        a = Math.Abs(a);
        while (b != 0) (a, b) = (b, a % b);
        return a == 0 ? 1 : a;
    }
}
