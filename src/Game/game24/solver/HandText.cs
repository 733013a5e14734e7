using System.Globalization;

namespace TwentyFour.Game.Game24;

/// <summary>Reads a hand of four numbers from 1 to 13 written with spaces or commas; with faces,
/// a deck's A, J, Q and K count as 1, 11, 12 and 13.</summary>
public static class HandText
{
    public const int Lowest = 1;
    public const int Highest = 13;

    private static readonly char[] Separators = [' ', ',', '\t'];

    /// <summary>The hand, or null with the reason in plain English.</summary>
    public static int[]? Parse(string text, bool faces, out string reason)
    {
        var parts = text.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4)
        {
            reason = string.Create(CultureInfo.InvariantCulture, $"a hand is four numbers, this has {parts.Length}");
            return null;
        }
        var hand = new int[4];
        for (var i = 0; i < 4; i++)
        {
            if (ReadCard(parts[i], faces) is not { } n)
            {
                reason = $"'{parts[i]}' is not a whole number from {Lowest} to {Highest}";
                return null;
            }
            hand[i] = n;
        }
        reason = "";
        return hand;
    }

    /// <summary>One card's number, or null when it is not one.</summary>
    public static int? ReadCard(string text, bool faces)
    {
        if (faces && text.Length == 1)
        {
            switch (char.ToUpperInvariant(text[0]))
            {
                case 'A': return 1;
                case 'J': return 11;
                case 'Q': return 12;
                case 'K': return 13;
            }
        }
        // Digits only: no sign, no spaces, no decimal point, nothing a culture might read.
        if (text.Length is 0 or > 2) return null;
        foreach (var ch in text)
            if (!char.IsAsciiDigit(ch)) return null;
        var n = int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
        return n is >= Lowest and <= Highest ? n : null;
    }
}
