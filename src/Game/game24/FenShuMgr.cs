using System.Globalization;
using TwentyFour.Engine.Logging;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Game24;

/// <summary>
/// Exact arithmetic on <see cref="FenShu"/> values. Operands are never changed; every result is
/// written reduced into a caller-owned value. Works through scratch copies, so main thread only.
/// </summary>
public sealed class FenShuMgr : SingerObject<FenShuMgr>
{
    private FenShu? f1;
    private FenShu? f2;
    private readonly FenShu fsTemp = new();
    private readonly FenShu fsTemp2 = new();

    /// <summary>Writes <paramref name="a"/> op <paramref name="b"/> into <paramref name="ret"/>;
    /// any operator other than +, - and x divides.</summary>
    public FenShu Control(FenShu a, FenShu b, TFOpType op, FenShu ret)
    {
        switch (op)
        {
            case TFOpType.Add: add(a, b, ret); break;
            case TFOpType.Sub: sub(a, b, ret); break;
            case TFOpType.Mul: mul(a, b, ret); break;
            default: div(a, b, ret); break;
        }
        return ret;
    }

    public void add(FenShu a, FenShu b, FenShu ret)
    {
        var (x, y) = Prepare(a, b, ret);
        var l = maxCommonMultiple(x.fenmu, y.fenmu);
        ret.fenmu = l;
        ret.fenzi = l / x.fenmu * x.fenzi + l / y.fenmu * y.fenzi;
        direct(ret);
    }

    /// <summary><paramref name="a"/> minus <paramref name="b"/>.</summary>
    public void sub(FenShu a, FenShu b, FenShu ret)
    {
        var (x, y) = Prepare(a, b, ret);
        var l = maxCommonMultiple(x.fenmu, y.fenmu);
        ret.fenmu = l;
        ret.fenzi = l / x.fenmu * x.fenzi - l / y.fenmu * y.fenzi;
        direct(ret);
    }

    public void mul(FenShu a, FenShu b, FenShu ret)
    {
        var (x, y) = Prepare(a, b, ret);
        Multiply(x, y, ret);
    }

    /// <summary><paramref name="a"/> divided by <paramref name="b"/>; a zero on either side gives 0.</summary>
    public void div(FenShu a, FenShu b, FenShu ret)
    {
        // Tested before ret is cleared, so a result written over an operand still sees it.
        var either = isZero(a) || isZero(b);
        if (either)
        {
            FenShu.ReZero(ret);
            return;
        }
        var (x, y) = Prepare(a, b, ret);
        (y.fenzi, y.fenmu) = (y.fenmu, y.fenzi);
        Multiply(x, y, ret);
    }

    /// <summary>True when both values are equal once reduced.</summary>
    public bool IsSame(FenShu fs, FenShu fs2)
    {
        copy(fsTemp, fs);
        copy(fsTemp2, fs2);
        direct(fsTemp);
        direct(fsTemp2);
        return fsTemp.num == fsTemp2.num && fsTemp.fenmu == fsTemp2.fenmu && fsTemp.fenzi == fsTemp2.fenzi;
    }

    public bool isZero(FenShu fs) => fs.num == 0 && (fs.fenzi == 0 || fs.fenmu == 0);

    public bool isZhengShu(FenShu fs) => fs.fenzi == 0 || fs.fenmu == 0;

    /// <summary>Turns a whole value into the fraction num/1 in place; a fraction is left as it is.</summary>
    public void numToFenShu(FenShu fs)
    {
        if (!isZhengShu(fs)) return;
        fs.fenzi = fs.num;
        fs.fenmu = 1;
        fs.num = 0;
    }

    /// <summary>Reduces in place: whole form with fenzi = fenmu = 0, or a fraction in lowest terms
    /// with the sign on the numerator and a denominator of at least 2.</summary>
    public void direct(FenShu fs)
    {
        if (fs.fenzi == 0 || fs.fenmu == 0)
        {
            fs.fenzi = 0;
            fs.fenmu = 0;
            return;
        }
        var g = maxGongYueShu(fs.fenzi, fs.fenmu);
        fs.fenzi /= g;
        fs.fenmu /= g;
        if (fs.fenmu < 0)
        {
            fs.fenzi = -fs.fenzi;
            fs.fenmu = -fs.fenmu;
        }
        if (fs.fenmu == 1)
        {
            fs.num = fs.fenzi;
            fs.fenzi = 0;
            fs.fenmu = 0;
        }
    }

    /// <summary>Greatest common divisor of the absolute values (Euclid); gcd(n, 0) = |n|.</summary>
    public int maxGongYueShu(int a, int b)
    {
        // Unsigned magnitudes: |int.MinValue| has no int. The only gcd past the range, 2^31,
        // wraps to int.MinValue, and dividing int.MinValue by it still gives 1.
        var x = (uint)Math.Abs((long)a);
        var y = (uint)Math.Abs((long)b);
        while (y != 0) (x, y) = (y, x % y);
        return unchecked((int)x);
    }

    /// <summary>Least common multiple of two positive denominators; past the 32-bit range it
    /// wraps, as the products of the operations do.</summary>
    public int maxCommonMultiple(int d1, int d2)
    {
        // Through the gcd: stepping through the multiples of the larger one takes billions of
        // steps when the multiple passes the range.
        var g = maxGongYueShu(d1, d2);
        return unchecked(d1 / g * d2);
    }

    /// <summary>Copies the three fields of <paramref name="b"/> into <paramref name="a"/>.</summary>
    public void copy(FenShu a, FenShu b)
    {
        a.num = b.num;
        a.fenzi = b.fenzi;
        a.fenmu = b.fenmu;
    }

    /// <summary>A new value, from the plain-object pool when <paramref name="isPool"/> is true.</summary>
    public FenShu newFenShu(int num, int fenzi, int fenmu, bool isPool)
    {
        var fs = isPool ? ObjectPoolManager.inst.GetFromPool<FenShu>() : new FenShu();
        fs.num = num;
        fs.fenzi = fenzi;
        fs.fenmu = fenmu;
        return fs;
    }

    public FenShu newFenShu(FenShu fs, bool isPool) => newFenShu(fs.num, fs.fenzi, fs.fenmu, isPool);

    public void DebugFS(FenShu fs) =>
        Log.Error(string.Create(CultureInfo.InvariantCulture, $"{fs.num}|{fs.fenzi}/{fs.fenmu}"));

    // Copies both operands into the scratch values as fractions and clears the result.
    private (FenShu X, FenShu Y) Prepare(FenShu a, FenShu b, FenShu ret)
    {
        var x = f1 ??= new FenShu();
        var y = f2 ??= new FenShu();
        copy(x, a);
        copy(y, b);
        FenShu.ReZero(ret);
        numToFenShu(x);
        numToFenShu(y);
        return (x, y);
    }

    private void Multiply(FenShu x, FenShu y, FenShu ret)
    {
        ret.fenmu = x.fenmu * y.fenmu;
        ret.fenzi = x.fenzi * y.fenzi;
        direct(ret);
    }
}
