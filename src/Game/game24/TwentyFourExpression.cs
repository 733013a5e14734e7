using System.Globalization;

namespace TwentyFour.Game.Game24;

/// <summary>
/// Writes the text of one solution straight into a stack buffer, character for character what the
/// step-by-step <see cref="TwentyFourMgr.ResultOf"/> chain gives, so a found solution costs one
/// string and nothing else.
/// </summary>
internal static class TwentyFourExpression
{
    // Each bracket shape as a prefix tree: '1' to '3' are the operators op1 to op3 (each takes the
    // next two subtrees as x and y), 'a' to 'd' the four numbers.
    private static readonly string[] ShapeTrees = ["321abcd", "21ab3cd", "31a2bcd", "1a32bcd", "1a2b3cd"];

    // Longest text: four numbers of at most 15 characters in exponent form ("-1.23456789E+09")
    // and three operators of at most five characters.
    private const int MaxLength = 80;

    /// <summary>The text of <paramref name="shape"/> with the three search methods, on a, b, c, d.</summary>
    public static string Write(float a, float b, float c, float d, int shape, int op1, int op2, int op3)
    {
        Span<char> buffer = stackalloc char[MaxLength];
        var context = new Context(ShapeTrees[shape], a, b, c, d, op1, op2, op3);
        var length = 0;
        WriteTree(in context, 0, buffer, ref length);
        return new string(buffer[..length]);
    }

    private static int WriteTree(in Context context, int at, Span<char> buffer, ref int length)
    {
        var token = context.Tree[at];
        if (token is >= 'a' and <= 'd')
        {
            context.Number(token).TryFormat(buffer[length..], out var written, default, CultureInfo.InvariantCulture);
            length += written;
            return at + 1;
        }

        var method = context.Method(token);
        var x = at + 1;
        var y = Skip(context.Tree, x);
        var end = Skip(context.Tree, y);
        // Methods 2 and 5 write the right operand first: "({1}-{0})" and "({1})/({0})".
        var (first, second) = method is 2 or 5 ? (y, x) : (x, y);
        var bracketed = method >= 3;
        var symbol = method switch { 0 => '+', 1 or 2 => '-', 3 => '*', _ => '/' };

        buffer[length++] = '(';
        WriteTree(in context, first, buffer, ref length);
        if (bracketed) buffer[length++] = ')';
        buffer[length++] = symbol;
        if (bracketed) buffer[length++] = '(';
        WriteTree(in context, second, buffer, ref length);
        buffer[length++] = ')';
        return end;
    }

    private static int Skip(string tree, int at) => tree[at] is >= 'a' and <= 'd' ? at + 1 : Skip(tree, Skip(tree, at + 1));

    private readonly ref struct Context(string tree, float a, float b, float c, float d, int op1, int op2, int op3)
    {
        public readonly string Tree = tree;

        public float Number(char leaf) => leaf switch { 'a' => a, 'b' => b, 'c' => c, _ => d };

        public int Method(char op) => op switch { '1' => op1, '2' => op2, _ => op3 };
    }
}
