using System.Text;

namespace TwentyFour.Engine.Text;

/// <summary>
/// Where a line may end: after spaces, after a hyphen inside a word, and between Chinese or
/// Japanese characters except before closing and after opening punctuation (so a "。" never
/// starts a line). Korean, like the alphabetic scripts, breaks at spaces.
/// </summary>
internal static class LineBreaks
{
    private const string NoBreakBefore =
        "!%),.:;?]}¢°·'\"’”†‡›℃∶、。〃〆〕〗〞﹚﹜！＂％＇），．：；？］｝～〉》」』】〙〟ー々ゝゞヽヾぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ…‥";

    private const string NoBreakAfter = "([{£¥‘“‵〈《「『【〔〖〘〝﹙﹛＄（［｛￡￥";

    /// <summary>Sets <c>breakBefore[i]</c> when a line may start at UTF-16 index i.</summary>
    public static void Find(string text, bool[] breakBefore)
    {
        Array.Clear(breakBefore);
        var previous = Rune.ReplacementChar;
        var beforePrevious = Rune.ReplacementChar;
        for (var i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            if (i > 0) breakBefore[i] = CanBreak(beforePrevious, previous, rune);
            beforePrevious = previous;
            previous = rune;
            i += length;
        }
    }

    private static bool CanBreak(Rune beforePrevious, Rune previous, Rune current)
    {
        if (IsSpace(current)) return false;
        if (IsSpace(previous)) return true;
        if (previous.Value == '-' && Rune.IsLetter(beforePrevious) && Rune.IsLetterOrDigit(current)) return true;
        if (!IsIdeographic(previous.Value) && !IsIdeographic(current.Value)) return false;
        if (current.IsBmp && NoBreakBefore.Contains((char)current.Value)) return false;
        if (previous.IsBmp && NoBreakAfter.Contains((char)previous.Value)) return false;
        return true;
    }

    public static bool IsSpace(Rune r) => r.Value is ' ' or '\t' or 0x3000 || (r.Value is >= 0x2000 and <= 0x200A);

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000' || c is >= '\u2000' and <= '\u200A';

    /// <summary>Han, kana and the CJK punctuation and full-width forms.</summary>
    public static bool IsIdeographic(int c) =>
        c is >= 0x2E80 and <= 0x2FFF or >= 0x3000 and <= 0x30FF or >= 0x31C0 and <= 0x31FF
            or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60 or >= 0xFFE0 and <= 0xFFEF
            or >= 0x20000 and <= 0x3FFFF;
}
