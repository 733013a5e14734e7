using System.Globalization;
using System.Text;

namespace TwentyFour.Engine.Text;

/// <summary>
/// Embedding levels of one paragraph without explicit embeddings: the weak and neutral rules of
/// the Unicode bidirectional algorithm over a small character classification that covers the
/// scripts the game shows (Arabic and Hebrew right to left, everything else left to right).
/// Even levels run left to right, odd ones right to left.
/// </summary>
internal static class Bidi
{
    public static BidiClass Classify(int c)
    {
        if (c is >= '0' and <= '9') return BidiClass.EN;
        if (c is >= 0x0660 and <= 0x0669 or 0x066B or 0x066C) return BidiClass.AN;
        if (c is >= 0x06F0 and <= 0x06F9) return BidiClass.EN;
        // The directional marks are invisible strong characters: they pin a neutral's side.
        if (c == 0x200E) return BidiClass.L;
        if (c == 0x200F) return BidiClass.R;
        var category = CharUnicodeInfo.GetUnicodeCategory(c);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format)
            return BidiClass.NSM;
        if (c is >= 0x0590 and <= 0x05FF or >= 0x07C0 and <= 0x085F or >= 0xFB1D and <= 0xFB4F) return BidiClass.R;
        if (c is >= 0x0600 and <= 0x07BF or >= 0x0860 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF)
            return c == 0x060C ? BidiClass.CS : BidiClass.AL;
        switch (c)
        {
            case '+' or '-' or 0x2212:
                return BidiClass.ES;
            case '#' or '$' or '%' or 0x00B0 or 0x2030 or 0x2031:
                return BidiClass.ET;
            case ',' or '.' or ':' or '/' or 0x00A0:
                return BidiClass.CS;
        }
        if (category == UnicodeCategory.CurrencySymbol) return BidiClass.ET;
        if (category is UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
            || c is '\t')
            return BidiClass.WS;
        return category switch
        {
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.LetterNumber or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.OtherNumber
                or UnicodeCategory.PrivateUse => BidiClass.L,
            _ => BidiClass.ON,
        };
    }

    /// <summary>The paragraph's base level: 1 when its first strong character is right to left.</summary>
    public static int ParagraphLevel(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            var type = Classify(rune.Value);
            if (type == BidiClass.L) return 0;
            if (type is BidiClass.R or BidiClass.AL) return 1;
        }
        return 0;
    }

    /// <summary>Fills <paramref name="levels"/> (one per UTF-16 unit of <paramref name="text"/>).</summary>
    public static void Resolve(string text, int paragraphLevel, byte[] levels)
    {
        var n = text.Length;
        var types = new BidiClass[n];
        for (var i = 0; i < n;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            types[i] = Classify(rune.Value);
            if (length == 2) types[i + 1] = BidiClass.NSM;
            i += length;
        }
        var sos = paragraphLevel == 0 ? BidiClass.L : BidiClass.R;

        // W1: marks take the type of what they follow.
        var prev = sos;
        for (var i = 0; i < n; i++)
        {
            if (types[i] == BidiClass.NSM) types[i] = prev;
            else prev = types[i];
        }
        // W2, W3: digits after Arabic letters are Arabic numbers; Arabic letters are right to left.
        var strong = sos;
        for (var i = 0; i < n; i++)
        {
            var t = types[i];
            if (t is BidiClass.L or BidiClass.R or BidiClass.AL) strong = t;
            else if (t == BidiClass.EN && strong == BidiClass.AL) types[i] = BidiClass.AN;
        }
        for (var i = 0; i < n; i++)
            if (types[i] == BidiClass.AL) types[i] = BidiClass.R;
        // W4: one separator between two numbers of a kind joins them.
        for (var i = 1; i + 1 < n; i++)
        {
            var (before, t, after) = (types[i - 1], types[i], types[i + 1]);
            if (t == BidiClass.ES && before == BidiClass.EN && after == BidiClass.EN) types[i] = BidiClass.EN;
            else if (t == BidiClass.CS && before == after && before is BidiClass.EN or BidiClass.AN) types[i] = before;
        }
        // W5: terminators (%, $) next to European numbers belong to them.
        for (var i = 0; i < n; i++)
        {
            if (types[i] != BidiClass.ET) continue;
            var end = i;
            while (end < n && types[end] == BidiClass.ET) end++;
            var joins = (i > 0 && types[i - 1] == BidiClass.EN) || (end < n && types[end] == BidiClass.EN);
            for (var k = i; k < end; k++) types[k] = joins ? BidiClass.EN : BidiClass.ON;
            i = end - 1;
        }
        // W6, W7: other separators are neutral; European numbers in left-to-right context are left to right.
        strong = sos;
        for (var i = 0; i < n; i++)
        {
            var t = types[i];
            if (t is BidiClass.ES or BidiClass.CS or BidiClass.ET) types[i] = BidiClass.ON;
            else if (t is BidiClass.L or BidiClass.R) strong = t;
            else if (t == BidiClass.EN && strong == BidiClass.L) types[i] = BidiClass.L;
        }
        // N1, N2: neutrals between two runs of one direction take it, others the paragraph's.
        for (var i = 0; i < n; i++)
        {
            if (!IsNeutral(types[i])) continue;
            var end = i;
            while (end < n && IsNeutral(types[end])) end++;
            var before = i == 0 ? sos : Direction(types[i - 1]);
            var after = end == n ? sos : Direction(types[end]);
            var resolved = before == after ? before : sos;
            for (var k = i; k < end; k++) types[k] = resolved;
            i = end - 1;
        }
        // I1, I2.
        for (var i = 0; i < n; i++)
        {
            var t = types[i];
            levels[i] = (byte)(paragraphLevel % 2 == 0
                ? t switch { BidiClass.R => paragraphLevel + 1, BidiClass.EN or BidiClass.AN => paragraphLevel + 2, _ => paragraphLevel }
                : t switch { BidiClass.R => paragraphLevel, _ => paragraphLevel + 1 });
        }
    }

    private static bool IsNeutral(BidiClass t) => t is BidiClass.WS or BidiClass.ON;

    private static BidiClass Direction(BidiClass t) => t == BidiClass.L ? BidiClass.L : BidiClass.R;

    /// <summary>Visual order of items with the given levels (rule L2): the indices of
    /// <paramref name="levels"/> left to right, written into <paramref name="order"/>.</summary>
    public static void Reorder(ReadOnlySpan<byte> levels, Span<int> order)
    {
        for (var i = 0; i < order.Length; i++) order[i] = i;
        if (levels.Length == 0) return;
        byte highest = 0, lowestOdd = byte.MaxValue;
        foreach (var level in levels)
        {
            highest = Math.Max(highest, level);
            if (level % 2 == 1) lowestOdd = Math.Min(lowestOdd, level);
        }
        for (int level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (var i = 0; i < order.Length; i++)
            {
                if (levels[order[i]] < level) continue;
                var end = i;
                while (end < order.Length && levels[order[end]] >= level) end++;
                order[i..end].Reverse();
                i = end;
            }
        }
    }
}
