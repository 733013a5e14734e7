using System.Text;

namespace TwentyFour.Game.Game24;

/// <summary>
/// An expression in flattened form: a chain of + and − is a multiset of added and subtracted
/// terms, a chain of × and ÷ a multiset of factors above and below the line, recursively. Two
/// expressions are the same way to make a number exactly when their <see cref="Key"/>s are equal;
/// nothing else (x × 1 against x ÷ 1, a − a, ...) is merged.
/// </summary>
public sealed class SolutionForm
{
    private enum Kind : byte { Number, Sum, Product }

    private static readonly IReadOnlyList<SolutionForm> NoTerms = [];

    private readonly Kind _kind;
    // Added terms or factors above the line, and subtracted terms or factors below it, each
    // sorted by key; a number has neither.
    private readonly IReadOnlyList<SolutionForm> _up;
    private readonly IReadOnlyList<SolutionForm> _down;
    private string? _text;

    private SolutionForm(Kind kind, Ratio value, IReadOnlyList<SolutionForm> up, IReadOnlyList<SolutionForm> down, string key)
    {
        _kind = kind;
        Value = value;
        _up = up;
        _down = down;
        Key = key;
    }

    public Ratio Value { get; }

    public string Key { get; }

    /// <summary>The expression with the fewest parentheses: added terms before subtracted ones,
    /// factors above the line before those below, each group largest first.</summary>
    public string Text => _text ??= Write(new StringBuilder()).ToString();

    public static SolutionForm Number(Ratio value) => new(Kind.Number, value, NoTerms, NoTerms, value.ToString());

    /// <summary>x op y; a division by zero is the caller's to rule out.</summary>
    public static SolutionForm Combine(SolutionForm x, TFOpType op, SolutionForm y)
    {
        var kind = op is TFOpType.Add or TFOpType.Sub ? Kind.Sum : Kind.Product;
        var value = op switch
        {
            TFOpType.Add => x.Value + y.Value,
            TFOpType.Sub => x.Value - y.Value,
            TFOpType.Mul => x.Value * y.Value,
            _ => x.Value / y.Value,
        };
        var up = new List<SolutionForm>(4);
        var down = new List<SolutionForm>(4);
        x.Spread(kind, up, down);
        if (op is TFOpType.Add or TFOpType.Mul) y.Spread(kind, up, down);
        else y.Spread(kind, down, up);
        up.Sort(ByKey);
        down.Sort(ByKey);

        var key = new StringBuilder(32).Append(kind == Kind.Sum ? '(' : '[');
        AppendKeys(key, up);
        key.Append(kind == Kind.Sum ? '-' : '/');
        AppendKeys(key, down);
        key.Append(kind == Kind.Sum ? ')' : ']');
        return new SolutionForm(kind, value, up, down, key.ToString());
    }

    public override string ToString() => Text;

    // Puts this form's terms into a chain of the given kind: its own terms when it is such a
    // chain (the lower ones swapping sides), else itself as one term.
    private void Spread(Kind chain, List<SolutionForm> same, List<SolutionForm> other)
    {
        if (_kind != chain)
        {
            same.Add(this);
            return;
        }
        same.AddRange(_up);
        other.AddRange(_down);
    }

    private static int ByKey(SolutionForm a, SolutionForm b) => string.CompareOrdinal(a.Key, b.Key);

    // Largest first reads the way a child sums up; equal values keep the key order.
    private static int ForReading(SolutionForm a, SolutionForm b)
    {
        var byValue = b.Value.ToDouble().CompareTo(a.Value.ToDouble());
        return byValue != 0 ? byValue : ByKey(a, b);
    }

    private static void AppendKeys(StringBuilder key, List<SolutionForm> terms)
    {
        for (var i = 0; i < terms.Count; i++)
        {
            if (i > 0) key.Append(',');
            key.Append(terms[i].Key);
        }
    }

    private StringBuilder Write(StringBuilder text)
    {
        if (_kind == Kind.Number) return text.Append(Value.ToString());
        var (join, against) = _kind == Kind.Sum ? (" + ", " \u2212 ") : (" \u00D7 ", " \u00F7 ");
        var up = new List<SolutionForm>(_up);
        var down = new List<SolutionForm>(_down);
        up.Sort(ForReading);
        down.Sort(ForReading);
        for (var i = 0; i < up.Count; i++)
        {
            if (i > 0) text.Append(join);
            WritePart(up[i], text);
        }
        foreach (var part in down)
        {
            text.Append(against);
            WritePart(part, text);
        }
        return text;
    }

    // A term of a sum is a product or a number and needs no brackets; a factor that is a sum
    // does, and so does a fraction standing as a number among factors.
    private void WritePart(SolutionForm part, StringBuilder text)
    {
        var bracket = _kind == Kind.Product && (part._kind == Kind.Sum || (part._kind == Kind.Number && !part.Value.IsWhole));
        if (bracket) text.Append('(');
        part.Write(text);
        if (bracket) text.Append(')');
    }
}
