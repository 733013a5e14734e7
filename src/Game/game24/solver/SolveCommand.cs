using System.Globalization;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The command-line solver: <c>--solve 3 3 8 8</c> prints the hand's distinct ways, one a line
/// (exit 0), or "no solution" (exit 1); a hand it cannot read is an error (exit 2).
/// <c>--solve -</c> reads hands from standard input, one a line, and prints for each
/// "A B C D: N" and its N ways, or "A B C D: error reason", and goes on (exit 0).
/// </summary>
public static class SolveCommand
{
    public const string Flag = "--solve";

    /// <summary>The exit code; <paramref name="args"/> are the words after the flag.</summary>
    public static int Run(IReadOnlyList<string> args, TextReader input, TextWriter output, TextWriter error)
    {
        if (args is ["-"]) return RunLines(input, output);
        var hand = HandText.Parse(string.Join(' ', args), faces: false, out var reason);
        if (hand is null)
        {
            error.WriteLine($"{Flag}: {reason} (for example: {Flag} 3 3 8 8, or {Flag} - to read hands from standard input)");
            return 2;
        }
        var solutions = Solve(hand);
        if (!solutions.Solvable)
        {
            output.WriteLine("no solution");
            return 1;
        }
        foreach (var s in solutions.Solutions) output.WriteLine(s.Text);
        return 0;
    }

    private static int RunLines(TextReader input, TextWriter output)
    {
        while (input.ReadLine() is { } line)
        {
            var text = line.Trim();
            if (text.Length == 0) continue;
            var hand = HandText.Parse(text, faces: false, out var reason);
            if (hand is null)
            {
                output.WriteLine($"{text}: error {reason}");
                continue;
            }
            var solutions = Solve(hand);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{hand[0]} {hand[1]} {hand[2]} {hand[3]}: {solutions.Count}"));
            foreach (var s in solutions.Solutions) output.WriteLine(s.Text);
        }
        return 0;
    }

    private static HandSolutions Solve(int[] hand) => TwentyFourSolver.Solve(hand[0], hand[1], hand[2], hand[3]);
}
