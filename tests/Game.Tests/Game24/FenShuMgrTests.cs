/*
 * Tests the fraction arithmetic of FenShuMgr, where a value is num plus fenzi over fenmu and a
 * whole number leaves the last two at zero. Fixed cases pin down signs, zeros, wrapping and
 * operand handling, while a random test compares Control with the exact Rational type. ValueOf,
 * Expected and IsReduced form the independent model for that random test. Each test gets its own
 * host and takes the manager from it.
 */
using System.Numerics;
using CsCheck;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Game24;

namespace TwentyFour.Game.Tests.Game24;

public sealed class FenShuMgrTests : IDisposable
{
    // A fresh host gives fresh singletons, so pool contents never leak between tests.
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Must stay below _host: field initializers run in textual order, and the manager has to come
    /// from this test's host.
    /// </summary>
    private readonly FenShuMgr _mgr = FenShuMgr.inst;

    public void Dispose() => _host.Dispose();

    private static FenShu F(int num, int fenzi = 0, int fenmu = 0) => new() { num = num, fenzi = fenzi, fenmu = fenmu };

    private static (int, int, int) Fields(FenShu fs) => (fs.num, fs.fenzi, fs.fenmu);

    /// <summary>
    /// Expected results are (num, fenzi, fenmu). An improper fraction is not split: 1/2 - 2 gives
    /// (0, -3, 2), with the sign on the numerator. A whole result moves into num, so 3/4 * 4 gives
    /// (3, 0, 0). Dividing by zero gives zero and does not throw.
    /// </summary>
    public static TheoryData<FenShu, TFOpType, FenShu, (int, int, int)> Operations => new()
    {
        { F(3), TFOpType.Div, F(4), (0, 3, 4) },
        { F(0, 3, 4), TFOpType.Mul, F(4), (3, 0, 0) },
        { F(1), TFOpType.Sub, F(5), (-4, 0, 0) },
        { F(0, 1, 2), TFOpType.Sub, F(2), (0, -3, 2) },
        { F(2), TFOpType.Div, F(-4), (0, -1, 2) },
        { F(0, 1, 6), TFOpType.Add, F(0, 1, 3), (0, 1, 2) },
        { F(0, 2, 3), TFOpType.Div, F(0, -4, 9), (0, -3, 2) },
        { F(5), TFOpType.Div, F(0), (0, 0, 0) },
        { F(0), TFOpType.Div, F(5), (0, 0, 0) },
        { F(0, 0, 7), TFOpType.Div, F(5), (0, 0, 0) }, // zero in fraction form
        { F(7), TFOpType.Sub, F(7), (0, 0, 0) },
        { F(0, 1, 2), TFOpType.Mul, F(0), (0, 0, 0) },
        // Any other operator value divides.
        { F(6), (TFOpType)7, F(4), (0, 3, 2) },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Control_gives_the_reduced_result_and_leaves_the_operands(FenShu a, TFOpType op, FenShu b, (int, int, int) expected)
    {
        var (before1, before2) = (Fields(a), Fields(b));
        // Starts the result with junk in all three fields, so a field that Control forgets to
        // write shows up in the comparison.
        var ret = F(99, 98, 97);

        Assert.Same(ret, _mgr.Control(a, b, op, ret));

        Assert.Equal(expected, Fields(ret));
        Assert.Equal(before1, Fields(a));
        Assert.Equal(before2, Fields(b));
    }

    /// <summary>
    /// Here a is both operand and result, so writing a field before its old value has been used
    /// would spoil the answer. The rows are 3/2 combined with 1/2: 2, 1, 3/4 and 3.
    /// </summary>
    [Theory]
    [InlineData(TFOpType.Add, 2, 0, 0)]
    [InlineData(TFOpType.Sub, 1, 0, 0)]
    [InlineData(TFOpType.Mul, 0, 3, 4)]
    [InlineData(TFOpType.Div, 3, 0, 0)]
    public void A_result_written_over_its_first_operand_is_still_right(TFOpType op, int num, int fenzi, int fenmu)
    {
        var a = F(0, 3, 2);
        _mgr.Control(a, F(0, 1, 2), op, a);
        Assert.Equal((num, fenzi, fenmu), Fields(a));
    }

    /// <summary>
    /// Operands may arrive unreduced: 48/2 equals 24, and 1/-2 equals -1/2. The final assertion
    /// makes sure that the first operand is not reduced in place.
    /// </summary>
    [Theory]
    [InlineData(24, 0, 0, 0, 48, 2, true)]
    [InlineData(0, 1, 2, 0, 2, 4, true)]
    [InlineData(0, -1, 2, 0, 1, -2, true)]
    [InlineData(0, 0, 0, 0, 0, 5, true)]
    [InlineData(0, 1, 2, 0, 1, 3, false)]
    [InlineData(24, 0, 0, 0, 24, 2, false)]
    public void IsSame_compares_reduced_values(int n1, int z1, int m1, int n2, int z2, int m2, bool same)
    {
        var (a, b) = (F(n1, z1, m1), F(n2, z2, m2));
        Assert.Equal(same, _mgr.IsSame(a, b));
        Assert.Equal((n1, z1, m1), Fields(a));
    }

    [Fact]
    public void Arithmetic_agrees_with_exact_rationals()
    {
        // Operands as the board meets them: dealt numbers and the results of one or two steps on them.
        var operand = Gen.Select(Gen.Int[-120, 120], Gen.Int[1, 100], Gen.Bool)
            .Select(t => t.Item2 == 1 || t.Item3 ? (t.Item1, 0, 0) : (0, t.Item1, t.Item2));
        var op = Gen.Int[0, 3].Select(i => (TFOpType)i);

        Gen.Select(operand, op, operand).Sample((a, o, b) =>
        {
            var ret = _mgr.Control(F(a.Item1, a.Item2, a.Item3), F(b.Item1, b.Item2, b.Item3), o, new FenShu());
            Assert.Equal(Expected(ValueOf(a), o, ValueOf(b)), ValueOf(ret));
            Assert.True(IsReduced(ret), $"{Fields(ret)} is not reduced");
        }, iter: 20_000, threads: 1); // the manager works through scratch values: one thread
    }

    // Values past the 32-bit range wrap, as there is no overflow check, but they must neither
    // throw nor stall the frame. A dealt 65536 times 32768 wraps to int.MinValue.
    [Fact]
    public void A_product_that_wraps_to_the_most_negative_int_is_reduced_without_failing() =>
        Assert.Equal((int.MinValue, 0, 0), Fields(_mgr.Control(F(65536), F(32768), TFOpType.Mul, new FenShu())));

    /// <summary>
    /// The int.MinValue rows matter because its absolute value does not fit in an int. The divisor
    /// is expected to be positive whatever the signs.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 1, 1)]
    [InlineData(int.MinValue, -6, 2)]
    [InlineData(12, -18, 6)]
    public void maxGongYueShu_takes_every_int(int a, int b, int gcd) => Assert.Equal(gcd, _mgr.maxGongYueShu(a, b));

    [Theory]
    [InlineData(4, 6, 12)]
    [InlineData(7, 7, 7)]
    [InlineData(65537, 65539, unchecked((int)(65537L * 65539)))] // wraps as products do
    public void maxCommonMultiple_of_two_denominators(int d1, int d2, int lcm) => Assert.Equal(lcm, _mgr.maxCommonMultiple(d1, d2));

    [Fact]
    public void Pooled_values_come_from_the_plain_object_pool()
    {
        var pool = ObjectPoolManager.inst;
        var first = _mgr.newFenShu(1, 2, 3, isPool: true);
        // Returning the object before the next request is what lets the pool hand the same
        // instance out again, with its old 1, 2, 3 overwritten.
        pool.ReturnPool(first);

        var reused = _mgr.newFenShu(F(0, 5, 7), isPool: true);
        var unpooled = _mgr.newFenShu(4, 0, 0, isPool: false);

        Assert.Same(first, reused);
        Assert.Equal((0, 5, 7), Fields(reused));
        Assert.Contains(reused, pool.useds[typeof(FenShu).FullName!]);
        Assert.DoesNotContain(unpooled, pool.useds[typeof(FenShu).FullName!]);
    }

    private static Rational ValueOf(FenShu fs) => ValueOf((fs.num, fs.fenzi, fs.fenmu));

    /// <summary>
    /// A zero numerator or denominator means there is no fraction part, which also avoids building
    /// a Rational over zero. Otherwise the parts add up: (1, 1, 2) is 3/2.
    /// </summary>
    private static Rational ValueOf((int Num, int Fenzi, int Fenmu) fs) =>
        fs.Fenzi == 0 || fs.Fenmu == 0 ? fs.Num : new Rational(fs.Fenzi, fs.Fenmu) + fs.Num;

    private static Rational Expected(Rational a, TFOpType op, Rational b) => op switch
    {
        TFOpType.Add => a + b,
        TFOpType.Sub => a - b,
        TFOpType.Mul => a * b,
        _ => b.Numerator.IsZero ? 0 : a / b,
    };

    /// <summary>
    /// Accepts two shapes: a whole number with both fraction fields zero, or a fraction with no
    /// whole part, a denominator of at least 2 and no common factor. So (0, 4, 2) and (1, 1, 2)
    /// both fail.
    /// </summary>
    private static bool IsReduced(FenShu fs) =>
        (fs.fenzi == 0 && fs.fenmu == 0)
        || (fs.num == 0 && fs.fenmu >= 2 && BigInteger.GreatestCommonDivisor(fs.fenzi, fs.fenmu).IsOne);
}
