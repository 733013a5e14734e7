/*
 * Parses arithmetic text by recursive descent: Read calls Sum, Sum calls Product, Product calls
 * Factor, and Factor calls Sum again for a bracket. They share _pos, which moves forward and is
 * left on the first character a method did not use. Forms are combined while reading.
 */
using System.Globalization;
using TwentyFour.Game.Game24;

namespace TwentyFour.Game.Tests.Game24;

/// <summary>Reads "a + b × (c − d)" (spaces optional, + − × ÷ or + - * /) into the solver's
/// flattened form, with ordinary precedence, left to right.</summary>
internal sealed class FormReader
{
    private readonly string _text;
    private int _pos;

    private FormReader(string text) => _text = text.Replace(" ", "", StringComparison.Ordinal);

    public static SolutionForm Read(string text)
    {
        var reader = new FormReader(text);
        var form = reader.Sum();
        // Sum stops quietly at a character it cannot use, so "1+2)" gets here with ")" left over
        // and is refused.
        if (reader._pos != reader._text.Length) throw new FormatException($"unexpected '{reader._text[reader._pos]}' in {text}");
        return form;
    }

    /// <summary>The text in the plain signs the <see cref="ExpressionEvaluator"/> reads.</summary>
    public static string Plain(string text) => text.Replace(" ", "", StringComparison.Ordinal)
        .Replace('\u2212', '-').Replace('\u00D7', '*').Replace('\u00F7', '/');

    private SolutionForm Sum()
    {
        var form = Product();
        while (Next() is { } op && op is TFOpType.Add or TFOpType.Sub)
        {
            _pos++;
            // The form so far becomes the left operand: 8-3-2 is read as (8-3)-2, which is 3, not
            // 8-(3-2), which is 7.
            form = SolutionForm.Combine(form, op, Product());
        }
        return form;
    }

    private SolutionForm Product()
    {
        var form = Factor();
        while (Next() is { } op && op is TFOpType.Mul or TFOpType.Div)
        {
            _pos++;
            form = SolutionForm.Combine(form, op, Factor());
        }
        return form;
    }

    private SolutionForm Factor()
    {
        if (_text[_pos] == '(')
        {
            _pos++;
            var inner = Sum();
            if (_text[_pos++] != ')') throw new FormatException($"missing ')' in {_text}");
            return inner;
        }
        var start = _pos;
        while (_pos < _text.Length && char.IsAsciiDigit(_text[_pos])) _pos++;
        return SolutionForm.Number(long.Parse(_text.AsSpan(start, _pos - start), CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Looks without moving _pos; the caller steps over the sign once it accepts it. Null ends both
    /// loops, at the end of the text or at a bracket.
    /// </summary>
    private TFOpType? Next() => _pos >= _text.Length ? null : _text[_pos] switch
    {
        '+' => TFOpType.Add,
        '-' or '\u2212' => TFOpType.Sub,
        '*' or '\u00D7' => TFOpType.Mul,
        '/' or '\u00F7' => TFOpType.Div,
        _ => null,
    };
}
