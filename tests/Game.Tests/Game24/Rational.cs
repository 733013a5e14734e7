/*
 * Gives the tests exact arithmetic to compare with, using BigInteger so that nothing overflows or
 * rounds. All operators build their result through the constructor, which brings it to lowest
 * terms, so the record's generated equality compares values and 2/4 equals 1/2.
 */
using System.Numerics;

namespace TwentyFour.Game.Tests.Game24;

/// <summary>An exact rational, always reduced with a positive denominator.</summary>
internal readonly record struct Rational
{
    public Rational(BigInteger numerator, BigInteger denominator)
    {
        if (denominator.IsZero) throw new DivideByZeroException();
        // Moves the sign to the numerator before reducing: 6/-4 becomes -6/4 and then -3/2. Zero
        // over 5 has the divisor 5 and becomes 0/1, so zero has a single form.
        if (denominator.Sign < 0) (numerator, denominator) = (-numerator, -denominator);
        var g = BigInteger.GreatestCommonDivisor(numerator, denominator);
        if (!g.IsZero && !g.IsOne) (numerator, denominator) = (numerator / g, denominator / g);
        Numerator = numerator;
        Denominator = denominator.IsZero ? BigInteger.One : denominator;
    }

    public BigInteger Numerator { get; }

    public BigInteger Denominator { get; }

    public bool IsWhole => Denominator.IsOne;

    public static implicit operator Rational(long n) => new(n, 1);

    public static Rational operator +(Rational x, Rational y) => new(x.Numerator * y.Denominator + y.Numerator * x.Denominator, x.Denominator * y.Denominator);

    public static Rational operator -(Rational x, Rational y) => new(x.Numerator * y.Denominator - y.Numerator * x.Denominator, x.Denominator * y.Denominator);

    public static Rational operator *(Rational x, Rational y) => new(x.Numerator * y.Numerator, x.Denominator * y.Denominator);

    /// <summary>
    /// A zero divisor puts zero in the denominator, so the constructor throws
    /// DivideByZeroException.
    /// </summary>
    public static Rational operator /(Rational x, Rational y) => new(x.Numerator * y.Denominator, x.Denominator * y.Numerator);

    public override string ToString() => IsWhole ? $"{Numerator}" : $"{Numerator}/{Denominator}";
}
