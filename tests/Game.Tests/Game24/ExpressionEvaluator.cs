/*
 * Parses by recursive descent, with one method per precedence level. Evaluate starts Sum, which
 * calls Product, which calls Factor, and Factor returns to Sum inside brackets. The methods share
 * _pos, and each leaves it on the first character it did not consume. The reader goes back to the
 * caller along with the value, so a test can inspect what was read.
 */
using System.Globalization;

namespace TwentyFour.Game.Tests.Game24;

/// <summary>
/// Reads a solver expression back with ordinary precedence and brackets, evaluates it exactly and
/// records every number it uses and whether every step stayed a whole number.
/// </summary>
internal sealed class ExpressionEvaluator
{
    private readonly string _text;
    private int _pos;

    private ExpressionEvaluator(string text) => _text = text;

    public List<long> Numbers { get; } = new();

    public bool AllStepsWhole { get; private set; } = true;

    public int Steps { get; private set; }

    public static (Rational Value, ExpressionEvaluator Reading) Evaluate(string text)
    {
        var reader = new ExpressionEvaluator(text);
        var value = reader.Sum();
        // Sum stops at the first character it cannot use, so leftover text such as the last
        // bracket in "1+2)" has to be rejected here.
        if (reader._pos != text.Length) throw new FormatException($"unexpected '{text[reader._pos]}' at {reader._pos} in {text}");
        return (value, reader);
    }

    private Rational Sum()
    {
        var value = Product();
        while (_pos < _text.Length && _text[_pos] is '+' or '-')
        {
            var op = _text[_pos++];
            var right = Product();
            value = Record(op == '+' ? value + right : value - right);
        }
        return value;
    }

    private Rational Product()
    {
        var value = Factor();
        while (_pos < _text.Length && _text[_pos] is '*' or '/')
        {
            var op = _text[_pos++];
            var right = Factor();
            value = Record(op == '*' ? value * right : value / right);
        }
        return value;
    }

    private Rational Factor()
    {
        if (_text[_pos] == '(')
        {
            _pos++;
            var inner = Sum();
            if (_text[_pos++] != ')') throw new FormatException($"missing ')' in {_text}");
            return inner;
        }
        var start = _pos;
        // A minus sign reaching this point belongs to the number, because Sum and Product have
        // already consumed binary operators: "3--2" gives 5.
        if (_text[_pos] == '-') _pos++;
        while (_pos < _text.Length && char.IsAsciiDigit(_text[_pos])) _pos++;
        var number = long.Parse(_text.AsSpan(start, _pos - start), CultureInfo.InvariantCulture);
        Numbers.Add(number);
        return number;
    }

    private Rational Record(Rational step)
    {
        Steps++;
        // One fractional step keeps this false for good, even when a later step is whole again, as
        // in 1/2*2.
        AllStepsWhole &= step.IsWhole;
        return step;
    }
}
