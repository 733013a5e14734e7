using System.Globalization;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>A multiplication of two numbers from six to nine, written in words: an adult answers
/// it at once, a young child who cannot read it or has not learnt the table cannot.</summary>
public sealed class GateQuestion
{
    public const int Smallest = 6;
    public const int Largest = 9;

    private static readonly string[] NumberWords = ["Gate.N6", "Gate.N7", "Gate.N8", "Gate.N9"];

    public GateQuestion(int a, int b)
    {
        if (a is < Smallest or > Largest || b is < Smallest or > Largest)
            throw new ArgumentOutOfRangeException(nameof(a), $"Gate factors go from {Smallest} to {Largest}; got {a} and {b}.");
        A = a;
        B = b;
    }

    public int A { get; }

    public int B { get; }

    public int Answer => A * B;

    /// <summary>A new question, never the same pair as <paramref name="last"/> so a wrong guess
    /// cannot simply be tried again.</summary>
    public static GateQuestion Draw(GateQuestion? last = null)
    {
        while (true)
        {
            var next = new GateQuestion(Rng.Range(Smallest, Largest + 1), Rng.Range(Smallest, Largest + 1));
            if (last is null || next.Answer != last.Answer) return next;
        }
    }

    /// <summary>The question in the current language, numbers as words.</summary>
    public string Text() =>
        string.Format(CultureInfo.InvariantCulture, LanguageManager.GetTxt("Gate.Question"), Word(A), Word(B));

    /// <summary>True when <paramref name="typed"/> is the product in plain digits, without a leading zero.</summary>
    public bool Accepts(string typed) =>
        typed.Length > 0 && typed[0] != '0'
        && int.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n == Answer;

    private static string Word(int n) => LanguageManager.GetTxt(NumberWords[n - Smallest]);
}
