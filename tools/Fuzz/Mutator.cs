/*
 * Makes one random change to a byte array and returns the result with a short label saying what
 * was done. Mutate draws a kind and hands over to one helper; kinds from 8 up treat the input as
 * JSON text, find literals with JsonToken and splice a replacement in. Helpers that find nothing
 * to work on fall back to Flip or Repeat, or return the input as it is. No helper writes to the
 * caller's array. All randomness comes from the Random passed in, so the same input and generator
 * state give the same change.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace TwentyFour.Fuzz;

/// <summary>Changes a file the way damage, a bad download or a hostile hand would: bytes flipped,
/// cut, inserted, repeated or zeroed, header words set to extremes, and for JSON values swapped
/// for null, extremes, other types, paths out of the folder or very deep nesting.</summary>
public static partial class Mutator
{
    /// <summary>
    /// Raw JSON source spliced in as text, so string entries carry their own quotes. 2147483648 and
    /// -2147483649 lie one step outside the int range.
    /// </summary>
    private static readonly string[] JsonValues =
    [
        "null", "-1", "0", "1e308", "-1e308", "2147483648", "-2147483649", "1.5", "true", "\"\"", "[]", "{}",
        "\"../../../../etc/passwd\"", "\"/dev/zero\"", "\"\\u0000\"", "[null]", "{\"x\": null}",
    ];

    /// <summary>
    /// The returned array can be the input itself, when there is nothing to delete, repeat or zero,
    /// so copy it before writing to it.
    /// </summary>
    public static (byte[] Bytes, string How) Mutate(byte[] input, bool json, Random rng)
    {
        // JSON files draw from 0 to 11 and so also get the eight byte-level changes; other files
        // stop at 7. Value replacement holds two of the twelve numbers, twice the chance of any
        // other kind.
        var kinds = json ? 12 : 8;
        var kind = rng.Next(kinds);
        return kind switch
        {
            0 => Flip(input, rng),
            1 => Truncate(input, rng),
            2 => Insert(input, rng),
            3 => DeleteRange(input, rng),
            4 => Repeat(input, rng),
            5 => SetWord(input, rng),
            6 => Zero(input, rng),
            7 => (rng.Next(2) == 0 ? [] : input[..Math.Min(input.Length, rng.Next(1, 16))], "almost empty"),
            8 or 9 => ReplaceValue(input, rng),
            10 => Nest(input, rng),
            _ => HugeString(input, rng),
        };
    }

    private static (byte[], string) Flip(byte[] input, Random rng)
    {
        var b = (byte[])input.Clone();
        var n = rng.Next(1, 9);
        // The mask is 1 to 255, never 0, so each step changes the byte it hits, though a later
        // step may hit the same byte again.
        for (var i = 0; i < n && b.Length > 0; i++) b[rng.Next(b.Length)] ^= (byte)rng.Next(1, 256);
        return (b, $"{n} bytes flipped");
    }

    private static (byte[], string) Truncate(byte[] input, Random rng)
    {
        var at = input.Length == 0 ? 0 : rng.Next(input.Length);
        return (input[..at], $"cut at {at} of {input.Length}");
    }

    private static (byte[], string) Insert(byte[] input, Random rng)
    {
        // The + 1 lets the junk land after the last byte, and keeps the draw valid for empty
        // input.
        var at = rng.Next(input.Length + 1);
        var junk = new byte[rng.Next(1, 65)];
        rng.NextBytes(junk);
        return ([.. input[..at], .. junk, .. input[at..]], $"{junk.Length} bytes inserted at {at}");
    }

    private static (byte[], string) DeleteRange(byte[] input, Random rng)
    {
        if (input.Length < 2) return (input, "nothing to delete");
        var at = rng.Next(input.Length);
        // Next excludes its upper bound, hence the + 1. With 10 bytes and at = 7, n is 1 to 3, so
        // the cut never runs past the end.
        var n = rng.Next(1, Math.Min(256, input.Length - at) + 1);
        return ([.. input[..at], .. input[(at + n)..]], $"{n} bytes deleted at {at}");
    }

    private static (byte[], string) Repeat(byte[] input, Random rng)
    {
        if (input.Length == 0) return (input, "nothing to repeat");
        var at = rng.Next(input.Length);
        var slice = input[at..Math.Min(input.Length, at + rng.Next(1, 64))];
        var times = rng.Next(2, 200);
        var grown = new List<byte>(input[..at]);
        for (var i = 0; i < times; i++) grown.AddRange(slice);
        // The tail starts at the slice itself, so it appears times + 1 times in a row: "abcd" with
        // slice "b" and times 2 gives "abbbcd".
        grown.AddRange(input[at..]);
        return (grown.ToArray(), $"{slice.Length} bytes at {at} repeated {times} times");
    }

    /// <summary>A 1, 2 or 4 byte field (a size, a count, a dimension) set to an extreme.</summary>
    private static (byte[], string) SetWord(byte[] input, Random rng)
    {
        if (input.Length < 4) return Flip(input, rng);
        var b = (byte[])input.Clone();
        // Keeps the start within offsets 0 to 512 and leaves room for the widest field: with 6
        // bytes, at is 0 to 2, and four bytes from 2 end exactly at the end.
        var at = rng.Next(Math.Min(b.Length - 4, 512) + 1);
        uint[] extremes = [0, 1, 0xFF, 0xFFFF, 0x7FFFFFFF, 0x80000000, 0xFFFFFFFF];
        var value = extremes[rng.Next(extremes.Length)];
        var width = new[] { 1, 2, 4 }[rng.Next(3)];
        for (var i = 0; i < width; i++) b[at + i] = (byte)(value >> (8 * (rng.Next(2) == 0 ? i : width - 1 - i)));
        return (b, $"{width}-byte field at {at} set to 0x{value:X}");
    }

    private static (byte[], string) Zero(byte[] input, Random rng)
    {
        if (input.Length == 0) return (input, "nothing to zero");
        var b = (byte[])input.Clone();
        var at = rng.Next(b.Length);
        var n = Math.Min(b.Length - at, rng.Next(1, 128));
        Array.Clear(b, at, n);
        return (b, $"{n} bytes zeroed at {at}");
    }

    /// <summary>
    /// A string is matched whole, escaped quotes included, so digits inside it are not tokens of
    /// their own. Property names match too and can be replaced like values.
    /// </summary>
    [GeneratedRegex("""-?\d+(\.\d+)?([eE][+-]?\d+)?|"(?:[^"\\]|\\.)*"|true|false|null""")]
    private static partial Regex JsonToken();

    private static (byte[], string) ReplaceValue(byte[] input, Random rng)
    {
        var text = Encoding.UTF8.GetString(input);
        var tokens = JsonToken().Matches(text);
        if (tokens.Count == 0) return Flip(input, rng);
        var token = tokens[rng.Next(tokens.Count)];
        var value = JsonValues[rng.Next(JsonValues.Length)];
        // Token positions count characters of the decoded text, not bytes, so the splice is done
        // on the string before encoding it again.
        var changed = text[..token.Index] + value + text[(token.Index + token.Length)..];
        return (Encoding.UTF8.GetBytes(changed), $"{Shorten(token.Value)} at {token.Index} set to {value}");
    }

    private static (byte[], string) Nest(byte[] input, Random rng)
    {
        var text = Encoding.UTF8.GetString(input);
        var tokens = JsonToken().Matches(text);
        // Half the draws give 60 to 69 levels, the others 1000 to 19999.
        var depth = rng.Next(2) == 0 ? rng.Next(60, 70) : rng.Next(1000, 20000);
        var nested = new string('[', depth) + new string(']', depth);
        if (tokens.Count == 0) return (Encoding.UTF8.GetBytes(nested), $"arrays {depth} deep");
        var token = tokens[rng.Next(tokens.Count)];
        return (Encoding.UTF8.GetBytes(text[..token.Index] + nested + text[(token.Index + token.Length)..]), $"{Shorten(token.Value)} at {token.Index} set to arrays {depth} deep");
    }

    private static (byte[], string) HugeString(byte[] input, Random rng)
    {
        var text = Encoding.UTF8.GetString(input);
        var strings = JsonToken().Matches(text).Where(m => m.Value.StartsWith('"')).ToList();
        if (strings.Count == 0) return Repeat(input, rng);
        var token = strings[rng.Next(strings.Count)];
        var length = rng.Next(2) == 0 ? 5000 : 2_000_000;
        var huge = "\"" + new string((char)rng.Next('a', 'z' + 1), length) + "\"";
        return (Encoding.UTF8.GetBytes(text[..token.Index] + huge + text[(token.Index + token.Length)..]), $"{Shorten(token.Value)} at {token.Index} set to a text of {length} characters");
    }

    /// <summary>
    /// A longer text keeps 21 characters plus three dots, so the result never exceeds 24.
    /// </summary>
    private static string Shorten(string s) => s.Length <= 24 ? s : s[..21] + "...";
}
