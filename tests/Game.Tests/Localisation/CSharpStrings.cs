/*
 * Walks the source once with a single cursor, i, that the methods share by reference. Scan
 * recognises what starts at the cursor and hands over to a reader or skipper, which begins on the
 * opening quote and moves the cursor past what it consumed. Scan and SkipInterpolated call each
 * other, so literals in nested holes land in the same list. Input that ends inside a literal or
 * comment ends the scan without an error.
 */
using System.Text;

namespace TwentyFour.Game.Tests.Localisation;

/// <summary>
/// A small lexer for the string literals of C# source: plain and verbatim literals are returned
/// with their escapes resolved; comments, character literals and raw literals are skipped; the
/// text of interpolated literals is skipped but the literals inside their holes are returned.
/// </summary>
internal static class CSharpStrings
{
    /// <summary>
    /// Start is the index of the opening quote, or of the @ before a verbatim literal, so the
    /// source before Start shows what the literal is passed to.
    /// </summary>
    public readonly record struct Literal(int Start, string Text);

    public static List<Literal> Literals(string source)
    {
        var found = new List<Literal>();
        var i = 0;
        Scan(source, ref i, found, insideHole: false);
        return found;
    }

    private static void Scan(string s, ref int i, List<Literal> found, bool insideHole)
    {
        // Counts braces opened inside a hole, as in {new[] { "a" }}. Only a closing brace at depth
        // 0 ends the hole, and the cursor stays on it for the caller to step over.
        var depth = 0;
        while (i < s.Length)
        {
            var c = s[i];
            if (c == '/' && At(s, i + 1, '/')) { SkipTo(s, ref i, "\n"); continue; }
            if (c == '/' && At(s, i + 1, '*')) { i += 2; SkipTo(s, ref i, "*/"); continue; }
            if (c == '\'') { SkipChar(s, ref i); continue; }
            if (insideHole && c == '{') { depth++; i++; continue; }
            if (insideHole && c == '}')
            {
                if (depth == 0) return;
                depth--; i++; continue;
            }
            // Must come before the plain case, which would read three quotes as an empty literal
            // followed by the start of another.
            if (c == '"' && At(s, i + 1, '"') && At(s, i + 2, '"')) { SkipRaw(s, ref i); continue; }
            // Arguments are evaluated left to right, so Start takes the cursor before ReadPlain
            // advances it.
            if (c == '"') { found.Add(new Literal(i, ReadPlain(s, ref i))); continue; }
            if (c == '@' && At(s, i + 1, '"')) { var start = i++; found.Add(new Literal(start, ReadVerbatim(s, ref i))); continue; }
            if (c == '$' || (c == '@' && At(s, i + 1, '$')))
            {
                // Looks ahead with j because @ also begins identifiers; the cursor moves only if a
                // quote follows the prefix.
                var j = i;
                var verbatim = false;
                while (j < s.Length && s[j] is '$' or '@') verbatim |= s[j++] == '@';
                if (At(s, j, '"'))
                {
                    i = j;
                    if (At(s, i + 1, '"') && At(s, i + 2, '"')) SkipRaw(s, ref i);
                    else SkipInterpolated(s, ref i, verbatim, found);
                    continue;
                }
            }
            i++;
        }
    }

    private static bool At(string s, int i, char c) => i < s.Length && s[i] == c;

    private static void SkipTo(string s, ref int i, string end)
    {
        var at = s.IndexOf(end, i, StringComparison.Ordinal);
        i = at < 0 ? s.Length : at + end.Length;
    }

    private static void SkipChar(string s, ref int i)
    {
        i++;
        // Steps over an escaped character first, so the quote in '\'' is not taken for the closing
        // one.
        if (At(s, i, '\\')) i++;
        i++;
        SkipTo(s, ref i, "'");
    }

    private static void SkipRaw(string s, ref int i)
    {
        // The closing run must be as long as the opening one, so a literal opened with four quotes
        // may contain three.
        var quotes = 0;
        while (At(s, i, '"')) { quotes++; i++; }
        SkipTo(s, ref i, new string('"', quotes));
    }

    private static string ReadPlain(string s, ref int i)
    {
        var text = new StringBuilder();
        i++;
        // A plain literal cannot span lines, so a line break ends it and a stray quote spoils no
        // more than its own line.
        while (i < s.Length && s[i] != '"' && s[i] != '\n')
        {
            if (s[i] == '\\' && i + 1 < s.Length) text.Append(Escape(s, ref i));
            else text.Append(s[i++]);
        }
        i++;
        return text.ToString();
    }

    private static string ReadVerbatim(string s, ref int i)
    {
        var text = new StringBuilder();
        i++;
        while (i < s.Length)
        {
            if (s[i] == '"' && At(s, i + 1, '"')) { text.Append('"'); i += 2; continue; }
            if (s[i] == '"') break;
            text.Append(s[i++]);
        }
        i++;
        return text.ToString();
    }

    private static void SkipInterpolated(string s, ref int i, bool verbatim, List<Literal> found)
    {
        i++;
        while (i < s.Length)
        {
            var c = s[i];
            if (!verbatim && c == '\\') { i += 2; continue; }
            if (!verbatim && c == '\n') return;
            if (c == '"' && verbatim && At(s, i + 1, '"')) { i += 2; continue; }
            if (c == '"') { i++; return; }
            // A doubled opening brace is text, not a hole. A doubled closing brace needs no case,
            // as it is passed over one character at a time.
            if (c == '{' && At(s, i + 1, '{')) { i += 2; continue; }
            if (c == '{')
            {
                i++;
                Scan(s, ref i, found, insideHole: true);
                i++;
                continue;
            }
            i++;
        }
    }

    private static string Escape(string s, ref int i)
    {
        var e = s[i + 1];
        i += 2;
        switch (e)
        {
            case 'n': return "\n";
            case 't': return "\t";
            case 'r': return "\r";
            case '0': return "\0";
            case 'u' when i + 4 <= s.Length: { var hex = s.Substring(i, 4); i += 4; return ((char)Convert.ToInt32(hex, 16)).ToString(); }
            default: return e.ToString();
        }
    }
}
